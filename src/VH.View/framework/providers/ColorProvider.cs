namespace VH.View;

/// <summary>The colours that carry a meaning in the game.</summary>
public static class ColorProvider
{
    public static readonly Color Transparent = Color.Clear;

    public static readonly Color FontColorDefault = Color.Hex(0xFFF6E3);
    public static readonly Color FontColorPositive = Color.Hex(0x8BE86B);
    public static readonly Color FontColorNegative = Color.Hex(0xFF7561);
    public static readonly Color FontColorHighlightBrightBg = Color.Hex(0xB4430E);
    public static readonly Color FontColorHighlightDarkBg = Color.Hex(0xFFD45E);

    public static readonly Color PaginationActive = Color.Hex(0xF5B83D);
    public static readonly Color PaginationInactive = Color.Hex(0x6B5A94);

    public static readonly Color ResourceBackground = Color.Hex(0x6B5A94);
    public static readonly Color EquipLevelIncLabel = Color.Hex(0x8BE86B);
    public static readonly Color EquipLevelMaxLabel = Color.Hex(0xFFD45E);
    public static readonly Color EquipPotentialEmpty = Color.Hex(0x3A2E57);
    public static readonly Color EquipPotentialFilled = Color.Hex(0xF5B83D);
    public static readonly Color EquipSetIconLocked = Color.Hex(0x6F6A80);

    public static readonly Color BackgroundDefault = Color.Hex(0x3A2E57);
    public static readonly Color BackgroundHighlighted = Color.Hex(0x6B5A94);
    public static readonly Color BackgroundLocked = Color.Hex(0x201933);

    public static readonly Color StatusPositiveColor = Color.Hex(0x7FD8FF);
    public static readonly Color StatusNegativeColor = Color.Hex(0xFF7561);
    public static readonly Color StatusShield = Color.Hex(0xCFEFFF);

    public static readonly Color BannerMain = Color.Hex(0xE2503F);
    public static readonly Color BannerSecondary = Color.Hex(0x8A5CD6);

    public static readonly Color BtnDefault = Color.Hex(0x3F9BE2);
    public static readonly Color BtnCancel = Color.Hex(0x6F6A80);
    public static readonly Color BtnPrimary = Color.Hex(0x5FBF4A);
    public static readonly Color BtnRed = Color.Hex(0xE2503F);

    public static readonly Gradient EquipUniqueRainbow = new(
        Color.Hex(0xFF7561),
        Color.Hex(0xFFD45E),
        Color.Hex(0x8BE86B),
        Color.Hex(0x7FD8FF),
        Color.Hex(0xC58BFF),
        Color.Hex(0xFF7561)
    );

    static readonly Color[] Stars = [Color.Hex(0xFFC93D), Color.Hex(0xC58BFF), Color.Hex(0xFF6A6A)];
    static readonly Color[] StarVFX = [Color.Hex(0xFFE9A8), Color.Hex(0xE3C6FF), Color.Hex(0xFFB3A8)];

    public static Color GetStarDefaultColor() => Stars[0];

    /// <summary>The empty star is drawn in its own colours, so this leaves it as it is.</summary>
    public static Color GetStarEmptyColor() => Color.White;

    public static Color GetStarColorForUnit(int step, int maxStarsDisplayed) =>
        GetStarColorFromList(Stars, step, maxStarsDisplayed);

    public static Color GetStarVFXColorForUnit(int step, int maxStarsDisplayed) =>
        GetStarColorFromList(StarVFX, step, maxStarsDisplayed);

    /// <summary>Each full row of stars moves on to the next colour, up to the last.</summary>
    public static Color GetStarColorFromList(IReadOnlyList<Color> colors, int step, int maxStarsDisplayed) =>
        colors[maxStarsDisplayed == 0 ? 0 : Math.Clamp(step / maxStarsDisplayed, 0, colors.Count - 1)];

    public static Color GetEffectivityColor(EffectivityRating rating) =>
        rating switch
        {
            EffectivityRating.Low => FontColorNegative,
            EffectivityRating.Med => FontColorHighlightDarkBg,
            EffectivityRating.High => FontColorPositive,
            _ => Color.White,
        };

    public static Color GetRarityColor(Rarity rarity) =>
        rarity switch
        {
            Rarity.RARITY_COMMON => Color.Hex(0x9AA3AD),
            Rarity.RARITY_UNCOMMON => Color.Hex(0x5FBF4A),
            Rarity.RARITY_RARE => Color.Hex(0x3F9BE2),
            Rarity.RARITY_EPIC => Color.Hex(0xA45BE8),
            Rarity.RARITY_LEGENDARY => Color.Hex(0xF5A623),
            Rarity.RARITY_MYTHIC => Color.Hex(0xF0506E),
            Rarity.RARITY_HEROIC => Color.Hex(0x2FD0C0),
            Rarity.RARITY_DIVINE => Color.Hex(0xFFE9A8),
            Rarity.RARITY_ANCIENT => Color.Hex(0xC9793B),
            _ => ResourceBackground,
        };

    public static Color GetSetRarityColor(Rarity rarity) =>
        rarity == Rarity.RARITY_NONE ? EquipSetIconLocked : GetRarityColor(rarity);

    public static Color GetElementColor(Element element) =>
        element switch
        {
            Element.ELEMENT_FIRE => Color.Hex(0xF0642F),
            Element.ELEMENT_NATURE => Color.Hex(0x58B647),
            Element.ELEMENT_WATER => Color.Hex(0x35A7E8),
            Element.ELEMENT_LIGHT => Color.Hex(0xFFE27A),
            Element.ELEMENT_SHADOW => Color.Hex(0x8A5CD6),
            _ => Color.Hex(0xB9ABD9),
        };

    public static Color GetLevelAlignmentStatusColor(LevelAlignmentUiStatus status) =>
        status switch
        {
            LevelAlignmentUiStatus.Selected => FontColorHighlightDarkBg,
            LevelAlignmentUiStatus.Activated => StatusPositiveColor,
            _ => EquipSetIconLocked,
        };
}
