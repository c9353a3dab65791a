namespace GameEngine;

/// <summary>A component that takes its size from its object's visible children, and arranges them.</summary>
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

    /// <summary>The length of a child that has the whole room of an axis to itself.</summary>
    protected float Fit(Axis axis, LayoutSize wish) =>
        MathF.Max(wish.Min, wish.Flexible > 0 ? Room(axis) : MathF.Min(wish.Preferred, Room(axis)));

    protected LayoutSize Padded(Axis axis, LayoutSize size) =>
        size with
        {
            Min = size.Min + Padding.Along(axis),
            Preferred = size.Preferred + Padding.Along(axis),
        };

    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        MarkLayoutDirty();
    }
}
