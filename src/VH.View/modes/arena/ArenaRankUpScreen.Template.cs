/*
 * Lays out the rank-up page and holds the nodes that the rest of the class animates. The
 * constructor makes the badge and the reward slots, and Build places them. OnOpen then hides
 * badge, glow and rewards until its sequence reveals them.
 */
namespace VH.View;

public sealed partial class ArenaRankUpScreen
{
    const float ItemSize = 148;
    const float BadgeSize = 340;
    /// <summary>
    /// The horn sits at x = -300; the mirrored box turns that into +300, so the pair stands evenly
    /// around the badge.
    /// </summary>
    const float HornReach = 300;
    const float HornLift = -20;

    readonly SceneObject rankHolder;
    readonly TamselText rankNumber = Title().Sized(120).Golden();
    readonly TamselText rankExp = Number();
    readonly Image barFill = BarFill(Art.Ui.FillGold);
    readonly CanvasGroup itemHolder = new();
    readonly List<ItemSlot> items;
    readonly SceneObject itemRow;
    readonly SceneObject glow = Box(Glow(Palette.Gold, 900), Sparkles(Palette.GoldLight, count: 28, speed: 900));

    /// <summary>
    /// These fields are readonly, so they are filled here and not in Build. ItemRow returns the row
    /// and hands out its slots, which ShowRewards fills later.
    /// </summary>
    public ArenaRankUpScreen()
    {
        rankHolder = Box(Icon(Art.Ui.BadgeRank, BadgeSize), rankNumber);
        itemRow = ItemRow(out items, ItemSize);
    }

    protected override SceneObject Build() =>
        Page(
            Art.Backdrops.Dusk,
            Confetti(),
            Box(glow, Horn(1), Horn(-1), rankHolder).At(0, 240),
            Ribbon(Title("arena_rank_up"), AwardRibbonWidth).At(0, 660),
            Bar(barFill, rankExp).Width(700).At(0, -60),
            Panel(Column(gap: Space.M, Heading("arena_first_reward"), itemRow).Height(300))
                .Width(900)
                .At(0, -340)
                .With(itemHolder),
            Button(Tone.Go, "continue", OnContinueClicked).Width(420).Anchor(Anchors.Bottom, 0, 160)
        );

    // The horn is drawn for the left side; a side of -1 mirrors it.
    static SceneObject Horn(int side) => Box(Picture(Art.RankUp.Horn).At(-HornReach, HornLift)).Scaled(side, 1);
}
