namespace VH.View;

/// <summary>
/// The texts of what a lesson points at, such as a skill's name under its tile or a stage's code on the plate beneath
/// it, are read with it: the hole takes them in, so that its golden rim never runs through their letters and leaves
/// half of them in the shade. A round hole wide enough for a name beneath would spill over the controls beside it, so
/// a round hole that would cut a text becomes a rounded rectangle round the control and its texts.
/// </summary>
public sealed partial class TutorialFocusComponent
{
    /// <summary>The light that a text keeps round its letters, inside the rim.</summary>
    const float TextMargin = Space.XS;

    // What the step asked for, before the texts of the target were taken in.
    Vector2 askedSize;
    Vector2 askedOffset;
    Vector2 unitScale;
    FocusMode askedMode;

    double textsCheckedAt;

    /// <summary>
    /// Fits the hole round the target and its texts, which may still change, come or go, as in another language. A
    /// target that cannot be measured, as while it grows from nothing, keeps the hole that it has, or first the one
    /// that the step asked for.
    /// </summary>
    void TakeInTexts(bool now)
    {
        if (!now && Time.Real - textsCheckedAt < LookAroundInterval)
            return;
        textsCheckedAt = Time.Real;
        var texts = TextsOfTarget();
        if (texts is null && !now)
            return;
        texts ??= [];
        var asked = new Rect(askedOffset - askedSize / 2, askedSize);
        var isRound = askedMode == FocusMode.Circle && texts.All(text => LiesInEllipse(text, asked));
        var area = isRound ? asked : texts.Aggregate(asked, Union);
        (finalSize, targetOffset) = (area.Size, area.Center);
        SetShape(isRound ? FocusMode.Circle : FocusMode.Rect);
    }

    /// <summary>
    /// The boxes of the target's shown texts, with their margin, from the target's pivot in the units of the hole. They
    /// are measured in the target's own space, so that they hold while the target itself pops or slides in. None where
    /// the target lies in the world, or cannot be measured.
    /// </summary>
    List<Rect>? TextsOfTarget()
    {
        if (target is null || targetCamera is not null || !Matrix3x2.Invert(target.WorldMatrix, out var toTarget))
            return null;
        var margin = new Vector2(TextMargin);
        List<Rect> texts = [];
        foreach (var label in target.GetComponentsInChildren<Label>())
        {
            if (!label.IsActiveAndEnabled || label.Alpha <= 0 || label.PlainText.Trim().Length == 0)
                continue;
            if (label.TextBounds is not { } bounds)
                continue;
            var own = bounds.Transformed(label.Object.WorldMatrix * toTarget);
            texts.Add(new(own.Min * unitScale - margin, own.Size * unitScale + 2 * margin));
        }
        return texts;
    }

    static bool LiesInEllipse(Rect box, Rect bounds)
    {
        var radii = bounds.Size / 2;
        return ((Vector2[])[box.Min, box.Max, new(box.Left, box.Top), new(box.Right, box.Bottom)]).All(corner =>
            ((corner - bounds.Center) / radii).LengthSquared() <= 1
        );
    }

    static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
