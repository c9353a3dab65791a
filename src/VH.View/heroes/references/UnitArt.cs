namespace VH.View;

/// <summary>Finds the units' art: a figure and its portrait are named after their unit type.</summary>
static class UnitArt
{
    const string Portraits = "portraits";

    static UnitArt() => Assets.RegisterDecoder(Decode);

    public static List<UnitReferenceEntry> ListEntries()
    {
        List<UnitReferenceEntry> entries = [];
        foreach (var type in Enum.GetValues<UnitType>())
            if (ArtNames.Find(Portraits, FigureOf(type)) is { } portrait)
                entries.Add(new(type, Skin: 1, $"units/{type}", portrait, portrait));
        return entries;
    }

    static string? FigureOf(UnitType type) =>
        new[] { type, BorrowsFrom(type) }
            .Select(ArtNames.Of)
            .FirstOrDefault(name => ArtNames.Find(Portraits, name) is not null);

    /// <summary>Whose figure a unit takes when it has none of its own.</summary>
    static UnitType BorrowsFrom(UnitType type) =>
        type switch
        {
            UnitType.AssassinQuest => UnitType.Assassin,
            _ => type.RemapSpecialTypes(),
        };

    static UnitAssets Decode(string key)
    {
        var type = Enum.Parse<UnitType>(Path.GetFileName(key));
        return new(type, FigureData.Decode($"figures/{FigureOf(type)}"));
    }
}
