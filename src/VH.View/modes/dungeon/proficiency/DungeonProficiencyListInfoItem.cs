/*
 * Draws one row of the level list: the level number, its benefit and the cumulated xp that it
 * takes. The constructor builds the layout once, and Setup fills it and sets both states of each
 * flag, so an item can be set up again for another level.
 */
namespace VH.View;

/// <summary>One proficiency level in the list.</summary>
public sealed class DungeonProficiencyListInfoItem : TamselListItem
{
    /// <summary>
    /// The info screen also sizes the box around its list by this.
    /// </summary>
    public const float Width = 848;

    const float LockedAlpha = 0.4f;

    /// <summary>
    /// It sits on the row and not on the frame beside it, so a locked row is dimmed without dimming
    /// the gold outline.
    /// </summary>
    readonly CanvasGroup canvasGroup = new();
    readonly Image frame = Picture(Art.Ui.RoundedOutline).Colored(Palette.Gold).Stretch();
    readonly TamselText levelText = Number();
    readonly TamselText requiredXpText = Number().Golden();
    readonly TamselText benefitText = Paragraph().Left();

    public DungeonProficiencyListInfoItem() =>
        Object
            .Size(Width, 140)
            .Containing(
                Row(
                        gap: Space.M,
                        Icon(Art.Ui.BadgeHex, 96).Containing(levelText),
                        benefitText.Size(0, 100).Flexible(),
                        Column(requiredXpText, Caption("dungeon_proficiency_xp")).Width(120)
                    )
                    .Padding(new Insets(Space.M, 0, Space.M, Space.XS))
                    .Background(Art.Ui.Row)
                    .Stretch()
                    .With(canvasGroup),
                frame
            );

    public void Setup(StaticDungeonLevel level, bool isLocked, bool isFramed)
    {
        canvasGroup.Alpha = isLocked ? LockedAlpha : 1;
        frame.SetActive(isFramed);
        levelText.Text = $"{level.Id}";
        requiredXpText.Text = $"{level.RequiredXpCumulated}";
        benefitText.TextID = level.Benefit.GetDescriptionLocaKey();
    }
}
