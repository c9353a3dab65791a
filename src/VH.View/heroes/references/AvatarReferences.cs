namespace VH.View;

/// <summary>The picture of one avatar.</summary>
public sealed record AvatarReferenceEntry(int ID, AssetReference AssetReference);

/// <summary>Leads from an avatar id to its picture: a villager's face, or the portrait of a hero.</summary>
public sealed class AvatarReferences
{
    const int StarterCount = 12;

    readonly Dictionary<int, AssetReference> dict;

    public AvatarReferences()
    {
        dict = List.ToDictionary(avatar => avatar.ID, avatar => avatar.AssetReference);
        foreach (var (avatarId, type) in DataProvider.IDData.UnitAvatarMapping)
            if (ReferenceProvider.Units.Get(type, 0, useFallback: false) is { } unit)
                dict[avatarId] = unit.PortraitIdleReference;
    }

    /// <summary>The avatars that every character has from the start.</summary>
    public IReadOnlyList<AvatarReferenceEntry> List { get; } =
    [.. Enumerable.Range(1, StarterCount).Select(id => new AvatarReferenceEntry(id, $"avatars/starter_{id}"))];

    /// <summary>An id of 0 or less is a deleted character's; an unknown one has no picture.</summary>
    public AssetReference? Get(int id) => id <= 0 ? Art.Avatars.Deleted : dict.GetValueOrDefault(id);

    public List<AvatarReferenceEntry> GetFreeStarterList() =>
        [.. List.Select(avatar => avatar with { AssetReference = dict[avatar.ID] })];

    public void UnloadAllExceptFor(int avatarId)
    {
        var kept = dict.GetValueOrDefault(avatarId);
        foreach (var picture in dict.Values.Where(picture => picture != kept))
            AssetLoader.Unload(picture);
        AssetLoader.Unload(Art.Avatars.Deleted);
    }

    public void UnloadAllExceptOwn() => UnloadAllExceptFor(GameModel.Instance.Players.Own.AvatarId);
}
