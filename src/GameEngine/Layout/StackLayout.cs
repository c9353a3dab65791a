namespace GameEngine;

/// <summary>Is as large as its largest child, and leaves each child where its anchors put it within the padding.</summary>
public sealed class StackLayout : LayoutGroup
{
    public override LayoutSize? Measure(Axis axis)
    {
        LayoutSize largest = default;
        foreach (var member in Members())
        {
            var wish = member.Measure(axis);
            if (member.IsStretched(axis))
                wish = wish with { Flexible = 0 } + LayoutSize.Fixed(-member.RelativeSize.Along(axis));
            largest = LayoutSize.Max(largest, wish);
        }
        return Padded(axis, largest);
    }

    public override void Arrange(Axis axis)
    {
        Object.ChildInsets = Padding;
        foreach (var member in Members())
            if (!member.IsStretched(axis))
                member.Resize(axis, Fit(axis, member.Measure(axis)));
    }
}
