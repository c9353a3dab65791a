namespace VH.View;

/// <summary>The picture of one profile background.</summary>
public sealed record ProfileBackgroundReferenceEntry(int ID, AssetReference SpriteRef);

/// <summary>Leads from a profile background's id to its picture. 0 is what every character starts with.</summary>
public sealed class ProfileBackgroundReferences
{
    // The landscapes are light enough to serve as their own previews.
    readonly ProfileBackgroundReferenceEntry[] bgs =
    [
        new(0, Art.Environments.Meadows.Preview),
        new(1, Art.Environments.CoralCoast.Preview),
        new(2, Art.Environments.SpookyForest.Preview),
        new(3, Art.Environments.Mountains.Preview),
    ];

    public ProfileBackgroundReferenceEntry? Get(int id, bool preview = false) =>
        Array.Find(bgs, entry => entry.ID == id);

    public List<AssetReference> PreviewReferences() => [.. bgs.Select(entry => entry.SpriteRef)];

    public void UnloadAll(int keepId)
    {
        foreach (var entry in bgs.Where(entry => entry.ID != keepId))
            AssetLoader.Unload(entry.SpriteRef);
    }
}
