using System.Diagnostics.CodeAnalysis;

namespace GameEngine;

/// <summary>A scene object or one of its components: whatever has a place in the tree and can be destroyed.</summary>
public abstract class SceneElement
{
    private protected SceneElement() { }

    /// <summary>The scene object itself, or the one that carries this component.</summary>
    public abstract SceneObject Object { get; }

    /// <summary>False once the destruction has been carried out.</summary>
    public bool Exists { get; private protected set; } = true;

    /// <summary>Destroys this at the end of the frame: an object with all below it, a component alone.</summary>
    public void Destroy() => LifeCycle.ScheduleDestruction(this);

    public abstract void DestroyImmediately();

    /// <summary>Shows or hides the scene object.</summary>
    public void SetActive(bool active) => Object.ActiveSelf = active;

    /// <summary>The first component of the type on the scene object.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in Object.Components)
            if (component is T match)
                return match;
        return null;
    }

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? Object.AddComponent<T>();

    /// <summary>Searches the scene object, then its ancestors.</summary>
    public T? GetComponentInParents<T>()
        where T : class => GetComponent<T>() ?? Object.Parent?.GetComponentInParents<T>();

    /// <summary>Searches the scene object, then its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in Object.ChildSpan)
            if ((includeInactive || child.ActiveSelf) && child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <inheritdoc cref="GetComponentInChildren"/>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        Collect(Object);
        return found;

        void Collect(SceneObject from)
        {
            foreach (var component in from.Components)
                if (component is T match)
                    found.Add(match);
            foreach (var child in from.ChildSpan)
                if (includeInactive || child.ActiveSelf)
                    Collect(child);
        }
    }
}

public static class SceneElementExtensions
{
    /// <summary>True for a reference that is set and not destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneElement? element) => element is { Exists: true };
}
