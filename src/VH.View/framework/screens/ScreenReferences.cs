namespace VH.View;

/// <summary>The table from a <see cref="ScreenType"/> to its template. Every screen class is in it without being listed.</summary>
public sealed class ScreenReferences
{
    readonly Dictionary<ScreenType, ScreenReferenceEntry> screens = [];

    public ScreenReferences()
    {
        foreach (var (type, create) in Catalogue.Of<AScreen, ScreenType>(static screen => screen.Type))
            Add(type, create);
    }

    /// <summary>Null for a type without a screen.</summary>
    public ScreenReferenceEntry? GetRef(ScreenType type) => screens.GetValueOrDefault(type);

    /// <summary>Gives a type a screen from outside this assembly, in place of the one it had.</summary>
    public void Add(ScreenType type, Func<AScreen> create) =>
        screens[type] = new(type, Assets.Register($"screens/{type}", () => create));
}

/// <param name="AssetReference">Loads as a function that makes the screen.</param>
public sealed record ScreenReferenceEntry(ScreenType Type, AssetReference AssetReference);
