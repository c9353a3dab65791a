namespace VH.View;

/// <summary>
/// A guild's sigil, drawn in seven layers from its six numbers. Until it is given a sigil of its own it follows the
/// own guild, so one placed without a guild in mind always shows the player's.
/// </summary>
public sealed class GuildSigil : Component
{
    readonly GuildSigilDataAssets sigilDataAssets = GuildSigilDataAssets.Default;
    readonly Image background = Layer();
    readonly Image pattern = Layer();
    readonly Image frame = Layer();
    readonly Image topIcon = Layer();
    readonly Image sideIcon = Layer();
    readonly Image centerIcon = Layer();
    readonly Image overlay = Layer();
    readonly SpriteMask body = new();
    bool isCustom;

    // The pattern stays within the body, whatever its picture covers.
    public GuildSigil(float size) =>
        Box(background, Box(pattern).Stretch().With(body), topIcon, sideIcon, centerIcon, frame, overlay)
            .Size(size)
            .As(this);

    /// <summary>The shown sigil, a copy that belongs to this component.</summary>
    public CoatOfArmsData CoatData { get; private set; } = new();

    /// <summary>Shows a sigil of its own from now on, a copy of <paramref name="data"/>.</summary>
    public void Setup(CoatOfArmsData data)
    {
        CoatData = data.Copy();
        isCustom = true;
        Redraw();
    }

    /// <summary>Overwrites the shown numbers, all six with none for no sigil, and leaves whom it follows as it was.</summary>
    public void Set(CoatOfArmsData? data, bool update)
    {
        CoatData.Set(data);
        if (update)
            Redraw();
    }

    public CoatOfArmsData Copy() => CoatData.Copy();

    public List<int> ToIntList() => CoatData.GetDataAsIntList();

    public GuildSigilDataAssets GetSigilDataAssets() => sigilDataAssets;

    public Sprite? GetFrame() => frame.Sprite;

    /// <summary>The body, which also keeps the pattern inside the outline.</summary>
    public Sprite? GetMask() => background.Sprite;

    public void AdjustFrame(GuildSigilShape shape) =>
        Adjust(sigilDataAssets.GetFrameIndex(shape), CoatData.SetFrameId, () => DrawShape(shape));

    public void AdjustPattern(GuildSigilDisplayOption option) =>
        Adjust(sigilDataAssets.GetPatternIndex(option), CoatData.SetPatternId, () => Draw(pattern, option));

    public void AdjustTopIcon(GuildSigilDisplayOption option) =>
        Adjust(sigilDataAssets.GetTopIconIndex(option), CoatData.SetTopIconId, () => Draw(topIcon, option));

    public void AdjustSideIcon(GuildSigilDisplayOption option) =>
        Adjust(sigilDataAssets.GetSideIconIndex(option), CoatData.SetSideIconId, () => Draw(sideIcon, option));

    public void AdjustCenterIcon(GuildSigilDisplayOption option) =>
        Adjust(sigilDataAssets.GetCenterIconIndex(option), CoatData.SetCenterIconId, () => Draw(centerIcon, option));

    public void AdjustPalette(GuildSigilColorPalette palette) =>
        Adjust(sigilDataAssets.GetPaletteIndex(palette), CoatData.SetPaletteId, () => Colour(palette));

    protected override void OnEnabled()
    {
        if (!isCustom)
            CoatData = GameModel.Instance.Guilds.OwnGuild.CoatOfArms.Copy();
        Redraw();
    }

    public void Redraw()
    {
        var data = CoatData;
        var assets = sigilDataAssets;
        DrawShape(GuildSigilDataAssets.At(assets.Shape, data.FrameId));
        Draw(pattern, GuildSigilDataAssets.At(assets.Pattern, data.PatternId));
        Draw(topIcon, GuildSigilDataAssets.At(assets.Top, data.TopIconId));
        Draw(sideIcon, GuildSigilDataAssets.At(assets.Side, data.SideIconId));
        Draw(centerIcon, GuildSigilDataAssets.At(assets.Center, data.CenterIconId));
        Colour(GuildSigilDataAssets.At(assets.Palette, data.PaletteId));
    }

    /// <summary>A choice that is not among the lists changes nothing; a known one redraws only what it affects.</summary>
    void Adjust(int index, Action<int> store, Action draw)
    {
        isCustom = true;
        if (index < 0)
            return;
        store(index);
        draw();
    }

    void DrawShape(GuildSigilShape shape)
    {
        background.Sprite = body.Sprite = SpriteOf(shape.BaseShape);
        frame.Sprite = SpriteOf(shape.Frame);
        overlay.Sprite = SpriteOf(shape.Overlay);
    }

    static void Draw(Image layer, GuildSigilDisplayOption option) => layer.Sprite = SpriteOf(option.SigilSprite);

    // The top and side icons always share a colour; the border and the shine are never tinted.
    void Colour(GuildSigilColorPalette palette)
    {
        (background.Color, pattern.Color) = (palette.Pattern1, palette.Pattern2);
        (topIcon.Color, sideIcon.Color, centerIcon.Color) = (palette.SideIcons, palette.SideIcons, palette.CenterIcon);
    }

    static Image Layer() => Picture(Art.Sigil.Shape0).Stretch().Configure(image => image.Mode = ImageMode.Simple);
}
