namespace VH.View;

public sealed partial class RewardScreen
{
    const int Columns = 4;
    const float CellSize = 196;
    const float CellGap = Space.S;

    readonly SceneObject itemGrid = CardGrid(Columns, CellSize).Padding(Space.S);
    readonly SceneObject viewport = Box();

    /// <summary>Lies over the whole card while it is too new to have been seen, and does nothing with the taps it takes.</summary>
    readonly NonDrawingGraphic unseen = new NonDrawingGraphic().Named("Unseen").Stretch();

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
            ContinueHint(),
            unseen
        );

    // The frame's own top and bottom, and what it keeps clear of at each edge: the title ribbon above, the hint below.
    const float FrameChrome = 120 + 56;
    const float ClearOfEdges = 240;

    /// <summary>The whole lines of cells that the window's height has room for.</summary>
    static int LinesWithRoom() =>
        Math.Max(
            2,
            (int)((ScalingConsts.MainSize.Y - 2 * ClearOfEdges - FrameChrome - CellGap) / (CellSize + CellGap))
        );

    // All the lines show while there is room for them; past that, half a line peeps out to say there is more below.
    void FitGrid(int count)
    {
        var (needed, room) = (Math.Max(1, (count + Columns - 1) / Columns), LinesWithRoom());
        var isLong = needed > room;
        var lines = isLong ? room - 0.5f : needed;
        viewport.Height = lines * (CellSize + CellGap) + CellGap;
        viewport.GetComponentInChildren<ScrollView>()!.Enabled = isLong;
    }
}
