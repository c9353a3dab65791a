namespace VH.View;

public sealed partial class ArenaRankUpScreen
{
    const float ItemSize = 148;

    readonly SceneObject rankHolder;
    readonly TamselText rankNumber = Title().Sized(96).Golden();
    readonly TamselText rankExp = Number();
    readonly Image barFill = BarFill(Art.Ui.FillGold);
    readonly CanvasGroup itemHolder = new();
    readonly List<ItemSlot> items;
    readonly SceneObject itemRow;
    readonly SceneObject glow = Box(Glow(Palette.Gold, 900), Sparkles(Palette.GoldLight, count: 28, speed: 900));

    public ArenaRankUpScreen()
    {
        rankHolder = Box(Icon(Art.Ui.BadgeRank, 260), rankNumber);
        itemRow = ItemRow(out items, ItemSize);
    }

    protected override SceneObject Build() =>
        Page(
            Art.Backdrops.Violet,
            Box(glow, rankHolder).At(0, 300),
            Ribbon(Title("arena_rank_up"), width: 900).At(0, 660),
            Bar(barFill, rankExp).Width(700).At(0, 20),
            Panel(Column(gap: Space.M, Heading("arena_first_reward"), itemRow).Height(300))
                .Width(900)
                .At(0, -300)
                .With(itemHolder),
            Button(Tone.Go, "continue", OnContinueClicked).Width(420).Anchor(Anchors.Bottom, 0, 160)
        );
}
