/*
 * Shows a target level on a tinted tag.
 */
namespace VH.View;

/// <summary>The badge that shows the level to which a hero is aligned.</summary>
public sealed class LevelAlignmentTargetLevel : Component
{
    readonly Image backgroundImage;
    readonly TamselText levelText;

    public LevelAlignmentTargetLevel() =>
        Object
            .Size(96, 46)
            .Containing(
                backgroundImage = Picture(Art.Ui.TagWhite).Stretch(),
                levelText = Number().Sized(32).Stretch(new(Space.XS, 0))
            );

    public void SetLevel(int level)
    {
        // The number is written even for level 0; only the colour tells the states apart. Level 1
        // and above counts as selected, 0 or less as deactivated.
        levelText.Text = $"{level}";
        backgroundImage.Color = ColorProvider.GetLevelAlignmentStatusColor(
            level > 0 ? LevelAlignmentUiStatus.Selected : LevelAlignmentUiStatus.Deactivated
        );
    }
}
