namespace GameEngine;

/// <summary>A component that takes its size from its object's visible children, and usually places them.</summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    readonly List<SceneObject> members = [];

    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children gather when there is room to spare; one of <see cref="Anchors"/>.</summary>
    public Vector2 Alignment
    {
        get;
        set => Change(ref field, value);
    } = Anchors.Center;

    protected internal virtual bool PlacesChildren => true;

    public abstract LayoutSize? Measure(Axis axis);

    public abstract void Arrange(Axis axis);

    /// <summary>The children that take part, in a list that the next call reuses.</summary>
    protected List<SceneObject> Members()
    {
        members.Clear();
        foreach (var child in Object.ChildSpan)
            if (child is { ActiveSelf: true, IgnoreLayout: false })
                members.Add(child);
        return members;
    }

    protected float Room(Axis axis) => Object.Size.Along(axis) - Padding.Along(axis);

    /// <summary>The distance from the left or top edge at which a block of that length is aligned.</summary>
    protected float StartOf(Axis axis, float length) =>
        Padding.Leading(axis) + (Room(axis) - length) * (axis == Axis.Horizontal ? Alignment.X : 1 - Alignment.Y);

    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        MarkLayoutDirty();
    }
}
