/*
 * Gives colours names by their use, and picks one for a star, rating, rarity, element or status.
 * Many names point to the same `Palette` entry, so a change there reaches all of them:
 * `Palette.Danger` colours both the main banner and the red button. The methods turn a game value
 * into one of these colours, and those that switch on an enum have a fallback for values they
 * don't list.
 */
namespace VH.View;

/// <summary>The colours that carry a meaning in the game.</summary>
public static class ColorProvider
{
    public static readonly Color Transparent = Color.Clear;

    public static readonly Color FontColorDefault = Palette.Text;
    public static readonly Color FontColorPositive = Palette.Positive;
    public static readonly Color FontColorNegative = Palette.Negative;
    public static readonly Color FontColorHighlightBrightBg = Color.Hex(0xB4430E);
    public static readonly Color FontColorHighlightDarkBg = Color.Hex(0xFFD45E);

    public static readonly Color PaginationActive = Palette.Gold;
    public static readonly Color PaginationInactive = Palette.Rim;

    public static readonly Color ResourceBackground = Palette.Rim;
    public static readonly Color EquipLevelIncLabel = Palette.Positive;
    public static readonly Color EquipLevelMaxLabel = Color.Hex(0xFFD45E);
    public static readonly Color EquipPotentialEmpty = Palette.Raised;
    public static readonly Color EquipPotentialFilled = Palette.Gold;
    public static readonly Color EquipSetIconLocked = Palette.Locked;

    public static readonly Color BackgroundDefault = Palette.Raised;
    public static readonly Color BackgroundHighlighted = Palette.Rim;
    public static readonly Color BackgroundLocked = Palette.Well;

    public static readonly Color StatusPositiveColor = Color.Hex(0x7FD8FF);
    public static readonly Color StatusNegativeColor = Palette.Negative;
    public static readonly Color StatusShield = Color.Hex(0xCFEFFF);

    public static readonly Color BannerMain = Palette.Danger;
    public static readonly Color BannerSecondary = Color.Hex(0x8A5CD6);

    public static readonly Color BtnDefault = Palette.Other;
    public static readonly Color BtnCancel = Palette.Locked;
    public static readonly Color BtnPrimary = Palette.Go;
    public static readonly Color BtnRed = Palette.Danger;

    /// <summary>
    /// Begins and ends on the same colour, so a repeated sweep has no visible jump.
    /// </summary>
    public static readonly Gradient EquipUniqueRainbow = new(
        Palette.Negative,
        Color.Hex(0xFFD45E),
        Palette.Positive,
        Color.Hex(0x7FD8FF),
        Color.Hex(0xC58BFF),
        Palette.Negative
    );

    /// <summary>
    /// The order matters: the index is the number of full rows before the star. `StarVFX` has as
    /// many entries, so a star and its effect change colour at the same step.
    /// </summary>
    static readonly Color[] Stars = [Color.Hex(0xFFC93D), Color.Hex(0xC58BFF), Color.Hex(0xFF6A6A)];
    static readonly Color[] StarVFX = [Color.Hex(0xFFE9A8), Color.Hex(0xE3C6FF), Color.Hex(0xFFB3A8)];

    public static Color GetStarDefaultColor() => Stars[0];

    /// <summary>The empty star is drawn in its own colours, so this leaves it as it is.</summary>
    public static Color GetStarEmptyColor() => Color.White;

    /// <summary>
    /// With five stars to a row, steps 0 to 4 take the first colour, 5 to 9 the second, and 10 and
    /// above the third, because 15 / 5 = 3 is clamped to the last index, 2. A row length of zero
    /// gives the first colour instead of a division by zero.
    /// </summary>
    public static Color GetStarColorForUnit(int step, int maxStarsDisplayed) =>
        GetStarColorFromList(Stars, step, maxStarsDisplayed);

    public static Color GetStarVFXColorForUnit(int step, int maxStarsDisplayed) =>
        GetStarColorFromList(StarVFX, step, maxStarsDisplayed);

    /// <summary>Each full row of stars moves on to the next colour, up to the last.</summary>
    public static Color GetStarColorFromList(IReadOnlyList<Color> colors, int step, int maxStarsDisplayed) =>
        colors[maxStarsDisplayed == 0 ? 0 : Math.Clamp(step / maxStarsDisplayed, 0, colors.Count - 1)];

    /// <summary>
    /// An unlisted rating gets white.
    /// </summary>
    public static Color GetEffectivityColor(EffectivityRating rating) =>
        rating switch
        {
            EffectivityRating.Low => FontColorNegative,
            EffectivityRating.Med => FontColorHighlightDarkBg,
            EffectivityRating.High => FontColorPositive,
            _ => Color.White,
        };

    /// <summary>
    /// The range test relies on the numeric order of the enum; a value outside the two bounds gets
    /// the neutral resource background and never reaches the palette.
    /// </summary>
    public static Color GetRarityColor(Rarity rarity) =>
        rarity is >= Rarity.RARITY_COMMON and <= Rarity.RARITY_ANCIENT ? Palette.Of(rarity) : ResourceBackground;

    /// <summary>
    /// `RARITY_NONE` is caught first, so it looks like a locked set icon and not like a resource
    /// background.
    /// </summary>
    public static Color GetSetRarityColor(Rarity rarity) =>
        rarity == Rarity.RARITY_NONE ? EquipSetIconLocked : GetRarityColor(rarity);

    public static Color GetElementColor(Element element) => Palette.Of(element);

    /// <summary>
    /// Every status other than selected or activated shares the colour of a locked set icon.
    /// </summary>
    public static Color GetLevelAlignmentStatusColor(LevelAlignmentUiStatus status) =>
        status switch
        {
            LevelAlignmentUiStatus.Selected => FontColorHighlightDarkBg,
            LevelAlignmentUiStatus.Activated => StatusPositiveColor,
            _ => EquipSetIconLocked,
        };
}
