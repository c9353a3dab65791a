namespace VH.View;

/// <summary>The table from a <see cref="SceneType"/> to its scene. Every scene class is in it without being listed.</summary>
public sealed class SceneReferences
{
    readonly Dictionary<SceneType, Func<AScene>> scenes = Catalogue.Of<AScene, SceneType>(static scene => scene.Type);

    /// <summary>Null for a type without a scene.</summary>
    public SceneReferenceEntry? GetRef(SceneType type) =>
        scenes.TryGetValue(type, out var create) ? new(type, create) : null;

    /// <summary>Gives a type a scene from outside this assembly, in place of the one it had.</summary>
    public void Add(SceneType type, Func<AScene> create) => scenes[type] = create;
}

public sealed record SceneReferenceEntry(SceneType Type, Func<AScene> Create);
