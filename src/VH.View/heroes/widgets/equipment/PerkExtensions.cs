namespace VH.View;

/// <summary>The names of perks. A perk without a text of its own is named after its stat.</summary>
public static class PerkExtensions
{
    const string Flat = "flat";
    const string ShortSuffix = "_short";
    const string PerkPrefix = "perk_";
    const string StatPrefix = "stat_";

    public static string Localize(this PerkType perkType) => GetName(perkType, isShort: false);

    public static string LocalizeShort(this PerkType perkType) => GetName(perkType, isShort: true);

    static string GetName(PerkType perkType, bool isShort)
    {
        var key = perkType.ToString().Replace(Flat, "", StringComparison.OrdinalIgnoreCase);
        var ownKey = isShort ? key + ShortSuffix : key;
        return LocaProvider.HasLoca(ownKey)
            ? LocaProvider.Localize(ownKey)
            : StatLocalizer.Localize(key.Replace(PerkPrefix, StatPrefix, StringComparison.OrdinalIgnoreCase), isShort);
    }
}
