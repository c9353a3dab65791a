namespace VH.View;

/// <summary>An entry of the world map: a framed picture with a name on it, grey and padlocked while it is closed.</summary>
public abstract class ARegistryCard : Component
{
    const float Width = 836;
    const float CornerRadius = 24;
    const float FrameThickness = 8;

    protected Image Frame { get; } = Fill(Palette.Rim, CornerRadius);
    protected Image Background { get; } = new();
    protected Image LockIcon { get; } = Icon(Art.Ui.Lock, 110);
    protected TamselText NameText { get; } = Title().Sized(56).Left();

    public TamselButton Button { get; private set; } = null!;

    /// <param name="details">Lie over the picture, anchored to the card.</param>
    protected void Build(float height, Action onClick, params ReadOnlySpan<SceneElement?> details)
    {
        var picture = Box(
                Background.Floating().With(new CoverParent()),
                Fill(Palette.Ink)
                    .Stretch()
                    .With(new GradientEffect { From = Color.White.WithAlpha(0), To = Color.White.WithAlpha(0.8f) })
            )
            .Masked(CornerRadius - FrameThickness)
            .Stretch(FrameThickness);
        Object
            .Size(Width, height)
            .Containing(
                Fill(Palette.Ink, CornerRadius + 4).Stretch(-4),
                Frame.Stretch(),
                picture,
                Box(details).Stretch(),
                NameText.Size(560, 80).Anchor(Anchors.BottomLeft, Space.L, Space.M),
                LockIcon.Hidden()
            );
        Button = Tappable(Object, onClick);
    }

    /// <summary>Shows the frame, the name and these pictures as open or as closed.</summary>
    protected void ShowAs(bool isOpen, params ReadOnlySpan<Graphic> pictures)
    {
        Frame.Color = isOpen ? ColorProvider.BackgroundHighlighted : ColorProvider.BackgroundLocked;
        NameText.Outline = isOpen ? MaterialProvider.TitleDefault : MaterialProvider.TitleDisabled;
        foreach (var picture in pictures)
            picture.Material = isOpen ? MaterialProvider.UIDefault : MaterialProvider.UIGrayscale;
    }
}
