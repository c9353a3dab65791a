/*
 * Holds the shared colours as static fields, set once from hex numbers, and picks a colour for a
 * rarity or an element through the two Of overloads. Theme takes its veil, slider ticks, tab
 * captions and glow from here, so a change to one field shows in each place that reads it.
 */
namespace VH.View;

/// <summary>The colours of the game: warm lantern light against deep violet.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x1B1426);
    /// <summary>
    /// Must stay below Ink: static fields initialise in written order, and above it this would read
    /// an Ink not yet set.
    /// </summary>
    public static readonly Color Veil = Ink.WithAlpha(0.78f);

    public static readonly Color Well = Color.Hex(0x201933);
    public static readonly Color Panel = Color.Hex(0x2A2140);
    public static readonly Color Raised = Color.Hex(0x3A2E57);
    public static readonly Color Rim = Color.Hex(0x6B5A94);

    public static readonly Color Parchment = Color.Hex(0xF4E4C1);
    public static readonly Color TextOnParchment = Color.Hex(0x3B2A1E);

    public static readonly Color Text = Color.Hex(0xFFF6E3);
    public static readonly Color Quiet = Color.Hex(0xB9ABD9);
    public static readonly Color Gold = Color.Hex(0xF5B83D);
    public static readonly Color GoldLight = Color.Hex(0xFFFDEB);

    /// <summary>Texts that tell of a gain or a lack; lighter than the buttons, to read well on the dark panels.</summary>
    public static readonly Color Positive = Color.Hex(0x8BE36B);
    public static readonly Color Negative = Color.Hex(0xFF7A6B);

    public static readonly Color Go = Color.Hex(0x5FBF4A);
    public static readonly Color Other = Color.Hex(0x3F9BE2);
    public static readonly Color Danger = Color.Hex(0xE2503F);
    public static readonly Color Locked = Color.Hex(0x6F6A80);

    /// <summary>
    /// Uncommon and rare repeat the numbers of Go and Other instead of reading them, so recolouring
    /// those buttons leaves the rarities alone. A value above RARITY_DIVINE shares 0xC8502C;
    /// whatever else has no case gets the grey 0x9AA3AD.
    /// </summary>
    public static Color Of(Rarity rarity) =>
        Color.Hex(
            rarity switch
            {
                Rarity.RARITY_UNCOMMON => 0x5FBF4Au,
                Rarity.RARITY_RARE => 0x3F9BE2,
                Rarity.RARITY_EPIC => 0xA45BE8,
                Rarity.RARITY_LEGENDARY => 0xF5A623,
                Rarity.RARITY_MYTHIC => 0xF0506E,
                Rarity.RARITY_HEROIC => 0x25C2B0,
                Rarity.RARITY_DIVINE => 0xF2DC8C,
                > Rarity.RARITY_DIVINE => 0xC8502C,
                _ => 0x9AA3AD,
            }
        );

    /// <summary>
    /// An element without a case follows Quiet, the colour of unselected tab captions.
    /// </summary>
    public static Color Of(Element element) =>
        element switch
        {
            Element.ELEMENT_FIRE => Color.Hex(0xF0642F),
            Element.ELEMENT_NATURE => Color.Hex(0x58B647),
            Element.ELEMENT_WATER => Color.Hex(0x35A7E8),
            Element.ELEMENT_LIGHT => Color.Hex(0xFFE27A),
            Element.ELEMENT_SHADOW => Color.Hex(0x8A5CD6),
            _ => Quiet,
        };
}
