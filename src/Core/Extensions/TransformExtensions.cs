/*
 * Sets the layer of a whole subtree, destroys chosen children and forces a layout. The three
 * public destroy methods differ only in the test that they pass to DestroyChildren, which looks at
 * direct children alone.
 */
namespace Core;

/// <summary>Changes to the tree below an object.</summary>
public static class TransformExtensions
{
    public static void SetLayerOfChildren(this SceneObject parent, int layer)
    {
        // The parent takes the layer too, and the recursion carries it to all depths.
        parent.Layer = layer;
        foreach (var child in parent.ChildSpan)
            child.SetLayerOfChildren(layer);
    }

    public static void DestroyAllChildren(this SceneElement parent) => DestroyChildren(parent, _ => true);

    /// <summary>
    /// With null to exclude, no child matches the exception and all are destroyed.
    /// </summary>
    public static void DestroyAllChildrenExceptFor(this SceneElement parent, SceneElement? exclude) =>
        DestroyChildren(parent, child => child != exclude?.Object);

    public static void DestroyAllChildrenOfType<T>(this SceneElement parent)
        where T : class => DestroyChildren(parent, child => child.GetComponent<T>() is not null);

    static void DestroyChildren(SceneElement parent, Func<SceneObject, bool> isDoomed)
    {
        // Reverse buffers the children before the first is destroyed, so their removal cannot
        // upset the loop.
        foreach (var child in parent.Object.Children.Reverse().Where(isDoomed))
            child.Destroy();
    }
}

public static class LayoutExtensions
{
    /// <summary>Lays the object out now, so that its sizes can be read within the same frame.</summary>
    public static void ForceLayoutUpdate(this SceneElement? element)
    {
        if (element.IsAlive())
            element.Object.RebuildLayout();
    }
}
