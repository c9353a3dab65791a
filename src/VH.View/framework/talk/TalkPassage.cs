namespace VH.View;

/// <summary>
/// Lets a tap through a talk's catcher where a control lies that stays at hand while someone speaks, so that the
/// tap is the control's and not the talk's.
/// </summary>
public sealed class TalkPassage : Component, IHitFilter
{
    static readonly List<SceneObject> atHand = [];

    /// <summary>The control takes its taps through every talk for as long as it is shown.</summary>
    public static void KeepAtHand(SceneElement control)
    {
        atHand.RemoveAll(kept => !kept.IsAlive());
        if (!atHand.Contains(control.Object))
            atHand.Add(control.Object);
    }

    bool IHitFilter.LetsHit(Vector2 localPoint)
    {
        var point = Object.TransformPoint(localPoint);
        return !atHand.Exists(kept => kept.IsAlive() && kept.ActiveInHierarchy && kept.ContainsWorldPoint(point));
    }
}
