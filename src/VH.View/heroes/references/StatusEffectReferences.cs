namespace VH.View;

/// <summary>The art of one status effect, on all of its levels.</summary>
public sealed record StatusEffectReferenceEntry(string ID, AssetReference Fx, AssetReference Icon);

/// <summary>Leads from a status effect to its effect set and icon.</summary>
public sealed class StatusEffectReferences(IReadOnlyList<StatusEffectReferenceEntry> statusEffects)
{
    readonly Dictionary<string, StatusEffectReferenceEntry> dict = statusEffects.ToDictionary(
        status => status.ID,
        StringComparer.OrdinalIgnoreCase
    );

    public IReadOnlyList<StatusEffectReferenceEntry> List => statusEffects;

    /// <summary>An entry for every status of the rules, whose art is named after its id.</summary>
    public static StatusEffectReferences Of(StaticDataIndex rules) =>
        new([
            .. rules
                .StatusEffects.Values.GroupBy(status => IDData.StripStatusEffectLevel(status.Id.ToLowerInvariant()))
                .Select(levels => CreateEntry(levels.Key, levels.First())),
        ]);

    /// <param name="id">With or without its level suffix.</param>
    public StatusEffectReferenceEntry? Get(string? id) =>
        dict.GetValueOrDefault(IDData.StripStatusEffectLevel(id ?? ""));

    public void UnloadAll()
    {
        foreach (var status in statusEffects)
        {
            AssetLoader.Unload(status.Fx);
            AssetLoader.Unload(status.Icon);
        }
    }

    static StatusEffectReferenceEntry CreateEntry(string id, StaticStatusEffect status)
    {
        var icon = ArtNames.Find("statuses", id.CutOffAt("_")) ?? Art.Icons.Unknown;
        return new(id, Assets.Register($"fx/statuses/{id}", () => StatusFxDesign.For(status, icon)), icon);
    }
}
