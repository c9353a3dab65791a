/*
 * Shows a level badge on a progress bar and opens the list of levels on a tap. SetXp works out
 * both through DungeonProficiency and keeps the amount that OnClicked later hands to the list
 * screen, which is 0 until SetXp has run.
 */
namespace VH.View;

/// <summary>A dungeon's proficiency level and the way to the next. A tap lists all levels.</summary>
public sealed class DungeonProficiencyIndicator : Component
{
    public const float Height = 104;

    readonly TamselText levelText = Number();
    readonly Image fill = BarFill(Art.Ui.FillViolet);
    int currentXp;
    bool isClickAllowed = true;

    public DungeonProficiencyIndicator() =>
        Tappable(
            Object
                .Size(400, Height)
                .Containing(
                    Bar(fill, Number("dungeon_proficiency").Sized(TextSize.Small).StretchX(Space.L, Space.XS))
                        .StretchX(64, 0),
                    Icon(Art.Ui.BadgeHex, Height).Anchor(Anchors.Left).Containing(levelText)
                ),
            OnClicked
        );

    /// <summary>Takes fractions, so that a gain can be animated.</summary>
    public void SetXp(float currentXp)
    {
        // Only the kept copy loses its fraction: for 150.7 the list screen gets 150, while the bar
        // is filled from 150.7 and so moves smoothly.
        this.currentXp = (int)currentXp;
        var proficiency = DungeonProficiency.Of(currentXp);
        fill.FillAmount = proficiency.Progress;
        levelText.Text = proficiency.Level.ToNumberString();
    }

    public void SetIsClickAllowed(bool isAllowed) => isClickAllowed = isAllowed;

    public void OnClicked()
    {
        if (isClickAllowed)
            new OpenScreenAction<DungeonProficiencyInfoScreenProps>(ScreenType.DungeonProficiencyInfo, new(currentXp))
            {
                Parameters = new(showLoadingOverlay: false),
            }.Execute();
    }
}
