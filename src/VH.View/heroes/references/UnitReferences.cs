namespace VH.View;

/// <summary>The art of one unit type in one skin. Skins count from 1.</summary>
public sealed record UnitReferenceEntry(
    UnitType Type,
    int Skin,
    AssetReference AssetReference,
    AssetReference PortraitIdleReference,
    AssetReference PortraitActionReference
);

/// <summary>Leads from a unit to its <see cref="UnitAssets"/> and portraits.</summary>
public sealed class UnitReferences(IReadOnlyList<UnitReferenceEntry> units)
{
    public const int PortraitMaxSize = 256;

    const UnitType FirstStoryCharacter = UnitType.Barmaid;

    public UnitReferenceEntry Get(UnitData unit) => Get(unit.Type, unit.Skin);

    /// <summary>The training dummy stands in for a unit that has no art.</summary>
    public UnitReferenceEntry Get(UnitType type, int skin = 1)
    {
        if (Find(type, skin) is { } entry)
            return entry;

        Log.Warning($"No assetref found for {DrawnAs(type)}, skin {Math.Max(skin, 1)} - using fallback");
        return units.First(unit => unit is { Type: UnitType.Dummy, Skin: 1 });
    }

    public UnitReferenceEntry? Get(UnitType type, int skin, bool useFallback) =>
        useFallback ? Get(type, skin) : Find(type, skin);

    /// <summary>An ordinary unit that can be both shown and fought; the dummy if there is none.</summary>
    public UnitType GetRandomType()
    {
        var rules = GameModel.Instance.StaticData;
        var types = units
            .Select(unit => unit.Type)
            .Where(type =>
                !type.IsTitan() && !type.IsSentinel() && !type.IsSentinelAdd() && rules.GetSkillCount(type) > 0
            )
            .Distinct()
            .ToList();
        return types.Count > 0 ? types[SharedRandom.Range(0, types.Count)] : UnitType.Dummy;
    }

    public void UnloadAll(bool unloadPortraits, bool keepTutorialChars = false)
    {
        foreach (var unit in units)
        {
            if (keepTutorialChars && unit.Type is >= FirstStoryCharacter or UnitType.TutorialGrumbo)
                continue;

            AssetLoader.Unload(unit.AssetReference);
            if (!unloadPortraits)
                continue;

            AssetLoader.Unload(unit.PortraitIdleReference);
            AssetLoader.Unload(unit.PortraitActionReference);
        }
    }

    UnitReferenceEntry? Find(UnitType type, int skin) =>
        units.FirstOrDefault(unit => unit.Type == DrawnAs(type) && unit.Skin == Math.Max(skin, 1));

    static UnitType DrawnAs(UnitType type) => type == UnitType.TutorialGrumbo ? UnitType.Grumbo : type;
}
