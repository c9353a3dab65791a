/*
 * Holds the fixed set of looks that the effect designs draw from: six shared kits, each pairing a
 * name, a colour and a hit sound with six pictures. Skill designs pick a kit by element through
 * Of, while status designs name one outright. The effect builders read its pictures and its
 * colour, and put its name into the template's name, as in "gather fire".
 */
namespace VH.View;

/// <summary>The pictures and the sound of one element. Those that fly are drawn heading left, with their tail to the right.</summary>
public sealed record FxKit(string Name, Color Color, AssetReference Sound)
{
    public static readonly FxKit Fire = new("fire", Color.Hex(0xFF7A2F), Sounds.HitFire)
    {
        Slash = Art.Fx.Fire.Slash,
        Burst = Art.Fx.Fire.Burst,
        Ring = Art.Fx.Fire.Ring,
        Mote = Art.Fx.Fire.Mote,
        Missile = Art.Fx.Fire.Missile,
        Pillar = Art.Fx.Fire.Pillar,
    };

    public static readonly FxKit Nature = new("nature", Color.Hex(0x6FD04E), Sounds.HitNature)
    {
        Slash = Art.Fx.Nature.Slash,
        Burst = Art.Fx.Nature.Burst,
        Ring = Art.Fx.Nature.Ring,
        Mote = Art.Fx.Nature.Mote,
        Missile = Art.Fx.Nature.Missile,
        Pillar = Art.Fx.Nature.Pillar,
    };

    public static readonly FxKit Water = new("water", Color.Hex(0x49BDF5), Sounds.HitWater)
    {
        Slash = Art.Fx.Water.Slash,
        Burst = Art.Fx.Water.Burst,
        Ring = Art.Fx.Water.Ring,
        Mote = Art.Fx.Water.Mote,
        Missile = Art.Fx.Water.Missile,
        Pillar = Art.Fx.Water.Pillar,
    };

    public static readonly FxKit Light = new("light", Color.Hex(0xFFE27A), Sounds.HitLight)
    {
        Slash = Art.Fx.Light.Slash,
        Burst = Art.Fx.Light.Burst,
        Ring = Art.Fx.Light.Ring,
        Mote = Art.Fx.Light.Mote,
        Missile = Art.Fx.Light.Missile,
        Pillar = Art.Fx.Light.Pillar,
    };

    public static readonly FxKit Shadow = new("shadow", Color.Hex(0xB072F5), Sounds.HitShadow)
    {
        Slash = Art.Fx.Shadow.Slash,
        Burst = Art.Fx.Shadow.Burst,
        Ring = Art.Fx.Shadow.Ring,
        Mote = Art.Fx.Shadow.Mote,
        Missile = Art.Fx.Shadow.Missile,
        Pillar = Art.Fx.Shadow.Pillar,
    };

    /// <summary>
    /// Doubles as the neutral look: Of falls back on it, and so does a skill whose users do not
    /// share one element. Its sound is that of a blade, so a fallback blow rings like one.
    /// </summary>
    public static readonly FxKit Steel = new("steel", Color.Hex(0xFFD9A8), Sounds.HitBlade)
    {
        Slash = Art.Fx.Steel.Slash,
        Burst = Art.Fx.Steel.Burst,
        Ring = Art.Fx.Steel.Ring,
        Mote = Art.Fx.Steel.Mote,
        Missile = Art.Fx.Steel.Missile,
        Pillar = Art.Fx.Steel.Pillar,
    };

    /// <summary>
    /// Required, like the pictures below, so a kit that lacks one of them does not compile.
    /// </summary>
    public required AssetReference Slash { get; init; }
    public required AssetReference Burst { get; init; }
    public required AssetReference Ring { get; init; }
    public required AssetReference Mote { get; init; }
    public required AssetReference Missile { get; init; }
    public required AssetReference Pillar { get; init; }

    /// <summary>
    /// A value without an arm of its own ends up as Steel, so a new element runs without an error
    /// but looks like steel until it has a kit and an arm here.
    /// </summary>
    public static FxKit Of(Element element) =>
        element switch
        {
            Element.ELEMENT_FIRE => Fire,
            Element.ELEMENT_NATURE => Nature,
            Element.ELEMENT_WATER => Water,
            Element.ELEMENT_LIGHT => Light,
            Element.ELEMENT_SHADOW => Shadow,
            _ => Steel,
        };
}
