using System.Runtime.InteropServices;

namespace GameEngine;

/// <summary>
/// A node of the scene tree: a transform, a rectangle, components and children, drawn in sibling order.
/// A new object is dormant until it is put below a <see cref="Scene"/>'s root.
/// </summary>
public sealed partial class SceneObject(string name = "Object") : SceneElement
{
    readonly List<SceneObject> children = [];

    // Replaced, never changed, so that a callback may add or destroy components while they are being visited.
    Component[] components = [];
    bool isSceneRoot;
    bool isBeingDestroyed;
    bool hasBeenActive;

    public override SceneObject Object => this;
    public string Name { get; set; } = name;

    /// <summary>The render layer, by which a camera picks what it shows.</summary>
    public int Layer { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public int ChildCount => children.Count;
    public ReadOnlySpan<Component> Components => components;

    /// <summary>The children, for a loop that allocates nothing and does not change them.</summary>
    public ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(children);

    public bool ActiveSelf
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ForgetPlacement();
            MarkLayoutDirty();
            RefreshActivity();
        }
    } = true;

    /// <summary>True when the object is in a scene and neither it nor an ancestor is hidden.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The place among the parent's children; later siblings are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            MarkLayoutDirty();
        }
    }

    /// <summary>The names from the top of the tree down to this object, for messages.</summary>
    public string Path => Parent is null or { isSceneRoot: true } ? Name : $"{Parent.Path}/{Name}";

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Makes the element's object the last child and returns the element.</summary>
    public T Add<T>(T child)
        where T : SceneElement
    {
        child.Object.SetParent(this);
        return child;
    }

    /// <summary>Moves the object below another; null stands for the top of the current scene.</summary>
    public void SetParent(SceneElement? parent, bool keepWorldPosition = false)
    {
        var newParent = parent?.Object ?? Scene.Current.Root;
        if (newParent == Parent || !Exists)
            return;
        if (newParent.IsWithin(this))
            throw new InvalidOperationException($"'{Path}' cannot become a child of itself.");

        var (position, scale, rotation) = keepWorldPosition ? (Position, WorldScale, Rotation) : default;
        LeaveParent();
        Parent = newParent;
        newParent.children.Add(this);
        ForgetPlacement();
        RefreshSize();
        if (keepWorldPosition)
            (Position, WorldScale, Rotation) = (position, scale, rotation);
        MarkLayoutDirty();
        RefreshActivity();
    }

    /// <summary>Lets the object outlive scene changes.</summary>
    public void KeepAcrossScenes() => SetParent(Scene.Persistent.Root);

    /// <summary>True for the ancestor itself and for everything below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The first descendant of that name, hidden ones included.</summary>
    public SceneObject? Find(string descendantName)
    {
        foreach (var child in children)
            if ((child.Name == descendantName ? child : child.Find(descendantName)) is { } found)
                return found;
        return null;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.Owner is { } owner)
            throw new InvalidOperationException($"The {component.GetType().Name} is already on '{owner.Path}'.");
        component.Owner = this;
        components = [.. components, component];
        OnComponentsChanged();
        component.Refresh();
        return component;
    }

    public override void DestroyImmediately()
    {
        if (isBeingDestroyed)
            return;
        isBeingDestroyed = true;
        EventSystem.EndHover(this);
        RefreshActivity();
        foreach (var component in components)
            component.DestroyImmediately();
        foreach (var child in children.ToArray())
            child.DestroyImmediately();
        Exists = false;
        LeaveParent();
    }

    public override string ToString() => Path;

    internal static SceneObject CreateRoot(string name, Vector2 size) =>
        new(name)
        {
            isSceneRoot = true,
            ActiveInHierarchy = true,
            Size = size,
        };

    internal void RemoveComponent(Component component)
    {
        // The components of a dying object stay findable for each other's last callbacks.
        if (isBeingDestroyed)
            return;
        components = Array.FindAll(components, other => other != component);
        OnComponentsChanged();
    }

    void OnComponentsChanged()
    {
        HasLayout = Array.Exists(components, static component => component is ILayoutElement or ILayoutController);
        MarkLayoutDirty();
    }

    void LeaveParent()
    {
        if (ActiveSelf)
            MarkLayoutDirty();
        Parent?.children.Remove(this);
        Parent = null;
    }

    // The whole subtree knows its new state before the first callback runs, so a parent's
    // callback can start a coroutine on a child.
    void RefreshActivity()
    {
        var isFirstTime = !hasBeenActive;
        if (!PropagateActivity())
            return;

        // Components remember their object's size and place when they are created.
        if (isFirstTime)
            Layout.UpdateAll();
        NotifyActivity();
    }

    bool PropagateActivity()
    {
        var active = ActiveSelf && !isBeingDestroyed && (isSceneRoot || Parent is { ActiveInHierarchy: true });
        if (active == ActiveInHierarchy)
            return false;
        ActiveInHierarchy = active;
        hasBeenActive |= active;
        foreach (var child in children)
            child.PropagateActivity();
        return true;
    }

    void NotifyActivity()
    {
        foreach (var component in components)
            component.Refresh();
        if (children.Count == 0)
            return;
        foreach (var child in children.ToArray())
            if (child.ActiveSelf || !ActiveInHierarchy)
                child.NotifyActivity();
    }
}
