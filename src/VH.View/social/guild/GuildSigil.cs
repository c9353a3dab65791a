namespace VH.View;

/// <summary>
/// A guild's sigil, drawn in seven layers from its six numbers. Until it is given a sigil of its own it follows the
/// own guild, so one placed without a guild in mind always shows the player's.
/// </summary>
public sealed class GuildSigil : Component
{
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

    public void Setup(CoatOfArmsData data)
    {
        CoatData = data.Copy();
        isCustom = true;
        Redraw();
    }

    public List<int> ToIntList() => CoatData.GetDataAsIntList();

    protected override void OnEnabled()
    {
        if (!isCustom)
            CoatData = GameModel.Instance.Guilds.OwnGuild.CoatOfArms.Copy();
        Redraw();
    }

    public void Redraw()
    {
        var data = CoatData;
        background.Sprite = body.Sprite = SpriteOf(GuildSigilParts.Shape(data.FrameId));
        frame.Sprite = SpriteOf(GuildSigilParts.Frame(data.FrameId));
        overlay.Sprite = SpriteOf(GuildSigilParts.Overlay(data.FrameId));
        pattern.Sprite = SpriteOf(GuildSigilParts.Pattern(data.PatternId));
        topIcon.Sprite = SpriteOf(GuildSigilParts.Top(data.TopIconId));
        sideIcon.Sprite = SpriteOf(GuildSigilParts.Side(data.SideIconId));
        centerIcon.Sprite = SpriteOf(GuildSigilParts.Center(data.CenterIconId));
        var colours = GuildSigilParts.Palette(data.PaletteId);
        (background.Color, pattern.Color) = (colours.Body, colours.Pattern);
        (topIcon.Color, sideIcon.Color, centerIcon.Color) = (colours.Side, colours.Side, colours.Center);
    }

    static Image Layer() => Picture(Art.Sigil.Shape0).Stretch().Configure(image => image.Mode = ImageMode.Simple);
}
