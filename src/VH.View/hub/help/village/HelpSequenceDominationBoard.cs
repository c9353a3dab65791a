/*
 * Plays a tour over a mock-up ranking row: the spotlight fades in over a column, its tip appears,
 * and both go before the next column's turn. The static positions place the cells in the
 * constructor and the spotlight in Play, so a cell and its hole move together when a position is
 * changed. The order of the columns array is the order of the tour.
 */
using static VH.View.HelpMockups;

namespace VH.View;

/// <summary>Points out the columns of a row of the ranking, one after another.</summary>
public sealed class HelpSequenceDominationBoard : AHelpSequence
{
    static readonly Vector2 MedalPos = new(314, 26);
    static readonly Vector2 WinPos = new(-26, -52);
    static readonly Vector2 LosePos = new(145, -52);
    static readonly Vector2 StreakPos = new(324, -52);

    readonly CanvasGroup highlight = Spotlight(190, 90);
    /// <summary>
    /// The tips are built once and kept, because Play must show and hide the same objects that the
    /// constructor mounts.
    /// </summary>
    readonly (Vector2 Position, SceneObject Tip)[] columns =
    [
        (MedalPos, Tip("help_board_medals")),
        (WinPos, Tip("help_board_wins")),
        (LosePos, Tip("help_board_losses")),
        (StreakPos, Tip("help_board_streak")),
    ];

    public HelpSequenceDominationBoard() =>
        Mount(
            Stage(
                Art.Backdrops.Gold,
                Icon(Art.Icons.Crown, 150).At(0, 185),
                Box().Size(870, 200).At(0, -16).Background(Art.Ui.RowGold),
                Icon(Art.Ui.MedalGold, 96).Containing(Figures("1").At(0, Space.XS)).At(-365, -12),
                Portrait(UnitType.Duzuver, 150).At(-225, -12),
                Heading("unit_Duzuver").Left().Width(300).At(30, MedalPos.Y),
                Cell(SpriteProvider.ResourceArt(ResType.ArenaMedals), "2,840", MedalPos),
                Cell(Art.Icons.Trophy, "41", WinPos),
                Cell(Art.Menu.Skull, "9", LosePos),
                Cell(Art.Elements.FireMark, "7", StreakPos),
                highlight,
                Box([.. columns.Select(column => column.Tip)])
            )
        );

    protected override void Play()
    {
        // The loop below extends this one sequence and ignores what the chain returns. A column
        // takes 0.3 + 1 + 0.15 + 0.5 = 1.95 seconds, so the four end 8.3 seconds in.
        var timeline = Loop().Wait(0.5f);
        foreach (var (position, tip) in columns)
            timeline
                .Place(highlight.Object, position)
                .Append(highlight.TweenAlpha(0.85f, 0.3f))
                .Show(tip)
                .Wait(1)
                .Hide(tip)
                .Append(highlight.TweenAlpha(0, 0.15f))
                .Wait(0.5f);
    }

    /// <summary>
    /// The tips share one place, so one has to be hidden before the next is shown.
    /// </summary>
    static SceneObject Tip(string key) => Callout(key).At(100, -200);

    static SceneObject Cell(AssetReference icon, string value, Vector2 position) =>
        Amount(icon, Figures(value)).At(position.X, position.Y);
}
