namespace VH.View;

public static partial class Theme
{
    const float RibbonHeight = 172;
    const float RibbonTail = 150;

    /// <summary>A page's title ribbon spans most of the page, as a hero's name does, so that two words fit at full size.</summary>
    public const float PageRibbonWidth = 920;

    /// <summary>
    /// The ribbon of a screen that celebrates, such as a new rank, reaches almost from edge to edge, as a victory's does.
    /// </summary>
    public const float AwardRibbonWidth = 1000;

    /// <summary>The ribbon over a place's own picture, whose name may run to three words.</summary>
    public const float NameRibbonWidth = 960;

    /// <summary>The width of a window's ribbon in a window as wide as a dialog, and the least in any wider one.</summary>
    const float WindowRibbonWidth = 752;

    /// <summary>How far into a window its cross reaches from either side, with the room that it keeps from the ribbon.</summary>
    const float WindowCrossReach = 84;

    public static SceneObject Panel(SceneElement content) => Surface(Art.Ui.Panel, content, Space.XL - Space.XS);

    /// <summary>A sunken area within a panel.</summary>
    public static SceneObject Well(SceneElement content) => Surface(Art.Ui.Well, content, Space.M);

    /// <summary>A raised strip, for one entry of a list.</summary>
    public static SceneObject Strip(SceneElement content) =>
        Surface(Art.Ui.Row, content, new(Space.M, Space.S, Space.M, Space.M));

    public static SceneObject Parchment(SceneElement content) => Surface(Art.Ui.Parchment, content, new(96, 88));

    public static SceneObject Paper(SceneElement content) => Surface(Art.Ui.Paper, content, Space.XL - Space.XS);

    public static SceneObject Tooltip(SceneElement content) => Surface(Art.Ui.Tooltip, content, Space.L);

    public static SceneObject Speech(SceneElement content) =>
        Surface(Art.Ui.Speech, content, new(Space.XL, Space.XL - Space.XS));

    /// <summary>A sliced picture that hugs its content, or hands its own width on to it.</summary>
    public static SceneObject Surface(AssetReference art, SceneElement content, Insets padding) =>
        Column(content).FillAcross().Padding(padding).Background(art);

    public static SceneObject Ribbon(TamselText title, float width = 752, AssetReference? art = null) =>
        Box(
                title
                    .Anchor(new(0.5f, SpriteOf(art ?? Art.Ui.RibbonRed).Pivot.Y))
                    .Pivot(Anchors.Center)
                    .StretchX(RibbonTail, RibbonTail)
                    .Height(96)
            )
            .Size(width, RibbonHeight)
            .Background(art ?? Art.Ui.RibbonRed);

    /// <summary>A small coloured label, as on the edge of a frame.</summary>
    public static SceneObject Tag(Tone tone, TamselText text) =>
        Stack(text.Sized(TextSize.Small)).Padding(Space.S, 0).Height(46).Background(ToneArt.Of(tone).Tag);

    /// <summary>The "!" on the top right corner of its parent.</summary>
    public static Image Marker() => Picture(Art.Ui.MarkerAlert).Floating().Anchor(Anchors.TopRight, 12, 12);

    public static Image Divider() => Picture(Art.Ui.Divider).Height(24).StretchX();

    /// <summary>Darkens the whole screen and takes its clicks.</summary>
    public static SceneObject Veil(Action? onClick = null)
    {
        var veil = Fill(Palette.Veil).Stretch().Named("Veil").Configure(it => it.RaycastTarget = true);
        return onClick is null
            ? veil.Object
            : veil.As(new TamselButton { Transition = Transition.None, Fx = TamselButtonFx.Back })
                .Clicked(onClick)
                .Object;
    }

    /// <summary>A framed window that pops up over a veil. With <paramref name="onClose"/> the veil and a cross close it.</summary>
    public static SceneObject Popup(
        float width,
        SceneElement content,
        TamselText? title = null,
        Action? onClose = null
    ) => Box(Veil(onClose), PopupFrame(width, content, title, onClose)).Stretch();

    /// <summary>The window of a <see cref="Popup"/>, without its veil.</summary>
    public static SceneObject PopupFrame(
        float width,
        SceneElement content,
        TamselText? title = null,
        Action? onClose = null
    ) =>
        Surface(Art.Ui.Popup, content, new(56, title is null ? 64 : 120, 56, 56))
            .Width(width)
            .With(new NonDrawingGraphic(), new DialogPopUp())
            .Containing(
                title is null ? null : WindowRibbon(title, width),
                onClose is null ? null : CloseButton(onClose)
            );

    /// <summary>
    /// The title ribbon on the top edge of a window. A wider window gives its ribbon all the room that its cross leaves,
    /// so that its title stands at the size of the others in the longer words of some languages.
    /// </summary>
    public static SceneObject WindowRibbon(TamselText title, float windowWidth) =>
        Ribbon(title, Math.Min(windowWidth - 120, Math.Max(WindowRibbonWidth, windowWidth - 2 * WindowCrossReach)))
            .Floating()
            .Anchor(Anchors.Top, 0, 76);

    /// <summary>A picture that covers its parent at any aspect.</summary>
    public static Image Backdrop(AssetReference art) =>
        Picture(art).Floating().With(new CoverParent()).Configure(it => it.RaycastTarget = true);

    /// <summary>A full screen: a backdrop, and a column of the designed width and the full height for everything else.</summary>
    public static SceneObject Page(AssetReference backdrop, params ReadOnlySpan<SceneElement?> children) =>
        Box(Backdrop(backdrop), Box(children).Named("Page").Width(Space.Page).StretchY()).Stretch();

    /// <summary>A page's title, hung below the top bar.</summary>
    public static SceneObject PageTitle(TamselText title) =>
        Ribbon(title, PageRibbonWidth, Art.Ui.RibbonViolet).Anchor(Anchors.Top, 0, -Space.TopBar);
}
