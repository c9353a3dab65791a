/*
 * Places children one after another along Direction and aligns each on its own across it. Measure
 * adds up the members' sizes along the line and takes the largest across it. To arrange along the
 * line, Shares.Of compares the members' wishes with the room, and LengthOf turns the result into a
 * length for each child.
 */
namespace GameEngine;

/// <summary>A row or a column. Spare room goes to flexible children; when room is short, they also give way first.</summary>
public sealed class LinearLayout(Axis direction) : LayoutGroup
{
    public Axis Direction { get; } = direction;
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Makes every child without a set size as broad as the line.</summary>
    public bool FillsAcross
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Puts the first child last, while it is still drawn first.</summary>
    public bool Reversed
    {
        get;
        set => Change(ref field, value);
    }

    public override LayoutSize? Measure(Axis axis)
    {
        var members = Members();
        var total = axis == Direction ? LayoutSize.Fixed(Gaps(members)) : default;
        foreach (var member in members)
            total = axis == Direction ? total + member.Measure(axis) : LayoutSize.Max(total, member.Measure(axis));
        // Capped at 1, so a line with many flexible children weighs no more than a single one in a
        // line around it.
        return Padded(axis, total with { Flexible = MathF.Min(total.Flexible, 1) });
    }

    public override void Arrange(Axis axis)
    {
        if (axis == Direction)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    float Gaps(List<SceneObject> members) => Spacing * Math.Max(0, members.Count - 1);

    void ArrangeAcross(Axis axis)
    {
        foreach (var member in Members())
        {
            var wish = member.Measure(axis);
            // A child with a set size keeps its wish; for others a weight of 1 makes Fit return
            // the whole room, or the minimum if that is larger.
            var fills = FillsAcross && float.IsNaN(member.OwnSize.Along(axis));
            var length = Fit(axis, fills ? wish with { Flexible = 1 } : wish);
            member.Place(axis, StartOf(axis, length), length);
        }
    }

    void ArrangeAlong(Axis axis)
    {
        var members = Members();
        // Members() refills the list on each call, so this reversal does not carry over.
        if (Reversed)
            members.Reverse();
        var shares = Shares.Of(members, axis, Room(axis) - Gaps(members));
        var total = Gaps(members);
        foreach (var member in members)
            total += shares.LengthOf(member.Measure(axis));

        var start = StartOf(axis, total);
        foreach (var member in members)
        {
            var length = shares.LengthOf(member.Measure(axis));
            member.Place(axis, start, length);
            start += length + Spacing;
        }
    }

    /// <summary>How the room is shared: what a unit of flexibility gains, and how far each kind of child shrinks.</summary>
    readonly record struct Shares(float Gain, float FlexibleShrink, float RigidShrink)
    {
        public static Shares Of(List<SceneObject> members, Axis axis, float room)
        {
            LayoutSize flexible = default,
                rigid = default;
            foreach (var member in members)
            {
                var wish = member.Measure(axis);
                if (wish.Flexible > 0)
                    flexible += wish;
                else
                    rigid += wish;
            }

            var spare = room - flexible.Preferred - rigid.Preferred;
            // Spare room of 60 with weights 1 and 2 gives a gain of 20, so the children grow by 20
            // and 40.
            if (spare >= 0)
                return new(flexible.Flexible > 0 ? spare / flexible.Flexible : 0, 0, 0);
            // Room 100, flexible 80 down to 50 and rigid 60 down to 40 lack 40. The flexible slack
            // of 30 goes first (shrink 1), then 10 of the rigid 20 (shrink 0.5), which leaves 50 +
            // 50.
            var slack = flexible.Preferred - flexible.Min;
            return new(
                0,
                Maths.InverseLerp(0, slack, -spare),
                Maths.InverseLerp(0, rigid.Preferred - rigid.Min, -spare - slack)
            );
        }

        /// <summary>
        /// Shrinking stops at Min, so the line overflows when the minimums exceed the room.
        /// </summary>
        public float LengthOf(LayoutSize wish) =>
            float.Lerp(wish.Preferred, wish.Min, wish.Flexible > 0 ? FlexibleShrink : RigidShrink)
            + wish.Flexible * Gain;
    }
}
