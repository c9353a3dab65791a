namespace VH.View;

/// <summary>The functions from which every screen's template is composed.</summary>
public static partial class Theme
{
    /// <summary>The ink about titles, buttons and numbers.</summary>
    public static readonly TextOutline Inked = new(Palette.Ink, Width: 0.09f, Drop: 0.07f);
    public static readonly TextOutline InkedFaintly = Inked with { Color = Palette.Raised };

    public static Font TitleFont => field ??= Font.Load(Assets.PathOf("fonts/title.ttf"));
    public static Font TextFont => field ??= Font.Load(Assets.PathOf("fonts/text.ttf"));

    /// <summary>The faces that draw the letters of other scripts, such as those of a player's name.</summary>
    public const string FallbackFaceList = "fonts/fallback/faces.txt";

    /// <summary>Gives the engine and the widget kit their font, outlines and cursors. Call it before anything is shown.</summary>
    public static void Install()
    {
        Font.Default = TextFont;
        Font.Fallbacks ??= FallbackFaces.Read(Assets.PathOf(FallbackFaceList));
        if (!FontProvider.IsInitialized)
            Scene.Persistent.Add(new FontProvider(Inked, InkedFaintly));
        if (DeviceInfo.IsMobile)
            return;
        CursorManager.CursorSprites = new(
            new Dictionary<CursorType, Sprite>
            {
                [CursorType.Default] = SpriteOf(Art.Cursors.Arrow),
                [CursorType.Hand] = SpriteOf(Art.Cursors.Hand),
                [CursorType.Grab] = SpriteOf(Art.Cursors.Hand),
                [CursorType.Grabbing] = SpriteOf(Art.Cursors.Hand),
                [CursorType.NotAllowed] = SpriteOf(Art.Cursors.NotAllowed),
                [CursorType.Text] = SpriteOf(Art.Cursors.Text),
            }
        );
        CursorManager.SetDefault();
    }

    public static Sprite SpriteOf(AssetReference art) => Assets.Load<Sprite>(art);

    /// <summary>A picture at its own size, unless it is given another.</summary>
    public static Image Picture(AssetReference art) => Template.Picture(SpriteOf(art));

    /// <summary>A picture fitted into a square. Without art it stays empty until code gives it a sprite.</summary>
    public static Image Icon(AssetReference? art, float size) =>
        Template.Picture(art is null ? null : SpriteOf(art)).Size(size).Configure(icon => icon.PreserveAspect = true);

    public static Image Icon(float size) => Icon(null, size);

    public static T Background<T>(this T element, AssetReference art)
        where T : SceneElement => element.Background(SpriteOf(art));

    /// <summary>Turns while the player waits.</summary>
    public static Image Spinner(float size) => Icon(Art.Ui.Spinner, size).With(new RotateConstantly(speed: -270));

    /// <summary>Soft light behind something precious.</summary>
    public static Image Glow(Color color, float size) => Picture(Art.Ui.Glow).Size(size).Colored(color).Floating();

    /// <summary>Slowly turning rays behind something precious.</summary>
    public static Image Rays(Color color, float size) =>
        Picture(Art.Ui.Rays).Size(size).Colored(color).Floating().With(new RotateConstantly(speed: -12));
}
