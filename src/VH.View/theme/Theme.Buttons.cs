namespace VH.View;

public static partial class Theme
{
    public const float ButtonHeight = 124;
    const float ButtonMinWidth = 300;

    // A button's face lies above its lip, and sinks onto it when pressed.
    const float FaceLift = 6;
    const float PressDepth = 10;

    static readonly ColorBlock Shading = ColorBlock.Default with { Disabled = new(0.55f, 0.52f, 0.62f) };

    /// <summary>A button whose caption is set by code.</summary>
    public static TamselButton Button(Tone tone, Action? onClick = null) => Button(tone, (string?)null, onClick);

    public static TamselButton Button(Tone tone, string? key, Action? onClick = null, AssetReference? icon = null) =>
        ButtonOf(tone, onClick, icon is null ? null : Icon(icon, 64), Heading(key).WrappingWhenTight());

    /// <summary>A button with any row on its face, such as a caption and a price.</summary>
    public static TamselButton ButtonOf(Tone tone, Action? onClick, params ReadOnlySpan<SceneElement?> face)
    {
        var art = ToneArt.Of(tone);
        var row = Row(gap: Space.S, face);
        return Raised(Stack(row).Padding(Space.L + Space.XS, 0), row, art.Wide, art.WidePressed, Art.Ui.ButtonLocked)
            .Height(ButtonHeight)
            .MinWidth(ButtonMinWidth)
            .Sounding(tone == Tone.Go ? TamselButtonFx.Confirm : TamselButtonFx.Default)
            .Clicked(onClick);
    }

    public static TamselButton SquareButton(Tone tone, AssetReference? icon, Action? onClick = null) =>
        Glyphed(icon, ToneArt.Of(tone).Square, ToneArt.Of(tone).SquarePressed, Art.Ui.SquareLocked).Clicked(onClick);

    public static TamselButton RoundButton(Tone tone, AssetReference? icon, Action? onClick = null) =>
        Glyphed(icon, ToneArt.Of(tone).Round, ToneArt.Of(tone).RoundPressed, Art.Ui.RoundLocked).Clicked(onClick);

    /// <summary>A gold-ringed button for a menu's glyph.</summary>
    public static TamselButton MenuButton(Tone tone, AssetReference icon, Action? onClick = null) =>
        PictureButton(ToneArt.Of(tone).Ring, onClick).Containing(Icon(icon, 84).At(0, FaceLift));

    /// <summary>A button that is one finished picture, such as an arrow.</summary>
    public static TamselButton PictureButton(AssetReference art, Action? onClick = null) =>
        Tappable(Picture(art).Size(SpriteOf(art).Size.X, SpriteOf(art).Size.Y), onClick)
            .Configure(button => (button.Transition, button.Colors) = (Transition.ColorTint, Shading));

    /// <summary>Makes anything a button. It gives a little under the finger.</summary>
    public static TamselButton Tappable(SceneElement face, Action? onClick = null) =>
        face.With(new PressSquash()).As(new TamselButton { Transition = Transition.None }).Clicked(onClick);

    /// <summary>In the bottom left corner of its parent, where it always is.</summary>
    public static TamselButton BackButton(Action? onClick) =>
        PictureButton(Art.Ui.Back, onClick)
            .Named("Back")
            .Sounding(TamselButtonFx.Back)
            .Floating()
            .Anchor(Anchors.BottomLeft, Space.Edge, Space.Edge);

    /// <summary>On the top right corner of its parent.</summary>
    public static TamselButton CloseButton(Action? onClick) =>
        PictureButton(Art.Ui.Close, onClick)
            .Named("Close")
            .Sounding(TamselButtonFx.Back)
            .Floating()
            .Anchor(Anchors.TopRight, Space.M, Space.L);

    extension(TamselButton button)
    {
        public TamselButton Sounding(TamselButtonFx fx) => button.Configure(it => it.Fx = fx);

        /// <summary>For buttons side by side: their captions show at one size.</summary>
        public TamselButton SharingCaptionSize(SharedTextSize shared) =>
            button.Configure(it => it.Text?.SharesSizeWith = shared);

        /// <summary>Gives a wide button another colour.</summary>
        public void SetTone(Tone tone)
        {
            button.Image?.Sprite = SpriteOf(ToneArt.Of(tone).Wide);
            button.Sprites = button.Sprites with { Pressed = SpriteOf(ToneArt.Of(tone).WidePressed) };
        }

        /// <summary>Adds the padlock that shows while the button is locked.</summary>
        public TamselButton WithLock() =>
            button.Containing(
                button.LockImage = Icon(Art.Ui.Lock, 64).Floating().Anchor(Anchors.TopLeft, -Space.XS, Space.M).Hidden()
            );

        /// <summary>Adds the marker that calls for attention.</summary>
        public TamselButton WithMarker() => button.Containing(button.CtaIndicator = Marker().Hidden());
    }

    static TamselButton Glyphed(AssetReference? icon, AssetReference up, AssetReference down, AssetReference locked)
    {
        var glyph = Icon(icon, 68);
        return Raised(Box(glyph), glyph.Object, up, down, locked).Size(SpriteOf(up).Size.X, SpriteOf(up).Size.Y);
    }

    static TamselButton Raised(
        SceneObject body,
        SceneObject face,
        AssetReference up,
        AssetReference down,
        AssetReference locked
    )
    {
        var button = new TamselButton
        {
            Transition = Transition.SpriteSwap,
            Sprites = new(Pressed: SpriteOf(down), Disabled: SpriteOf(locked)),
        };
        button.StateShown += state => face.SetY(state == SelectionState.Pressed ? FaceLift - PressDepth : FaceLift);
        return body.Background(up).As(button);
    }
}
