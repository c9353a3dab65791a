namespace VH.View;

/// <summary>The names and descriptions of stats.</summary>
public static class StatLocalizer
{
    public static string Localize(this StatType stat, bool shortLoca = false) => Localize(stat.ToString(), shortLoca);

    /// <summary>A stat without a short name gives its long one.</summary>
    public static string Localize(string statName, bool shortLoca = false)
    {
        var shortKey = $"{statName}_short";
        return LocaProvider.Localize(shortLoca && LocaProvider.HasLoca(shortKey) ? shortKey : statName);
    }

    public static string LocalizeDescription(this StatType stat) => LocaProvider.Localize($"{stat}_desc");
}
