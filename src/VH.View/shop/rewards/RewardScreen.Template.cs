namespace VH.View;

public sealed partial class RewardScreen
{
    const int Columns = 4;
    const float CellSize = 196;
    const float CellGap = Space.S;

    readonly SceneObject itemGrid = CardGrid(Columns, CellSize).Padding(Space.S);
    readonly SceneObject viewport = Box();

    protected override SceneObject Build() =>
        Box(
            Veil(OnScreenTapped),
            Picture(Art.Ui.GlowWarm).Size(1700),
            Picture(Art.Ui.RaysGold).Size(1900),
            PopupFrame(width: 980, viewport.Containing(Scroll(itemGrid)), Title("rewards").Golden())
                .Containing(
                    Twinkles(Palette.GoldLight, new(Space.Page, 240), size: 64).Anchor(Anchors.Top, 0, Space.XXL)
                )
                .As(new TamselButton { Transition = Transition.None })
                .Clicked(OnScreenTapped),
            ContinueHint()
        );

    // Half a line peeps out when there is more below.
    void FitGrid(int count)
    {
        var isLong = count > MaxRewardsWithoutScrolling;
        var lines = isLong
            ? MaxRewardsWithoutScrolling / Columns + 0.5f
            : Math.Max(1, MathF.Ceiling(count / (float)Columns));
        viewport.Height = lines * (CellSize + CellGap) + CellGap;
        viewport.GetComponentInChildren<ScrollView>()!.Enabled = isLong;
    }
}
