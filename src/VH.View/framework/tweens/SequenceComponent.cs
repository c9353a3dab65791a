namespace VH.View;

/// <summary>A component that plays one sequence at a time: a new one replaces the old, and disabling stops it.</summary>
public abstract class SequenceComponent : Component
{
    protected Sequence? Current { get; private set; }

    protected Sequence NewSequence()
    {
        Current?.Kill();
        return Current = Tween.Sequence().For(this);
    }

    protected override void OnDisabled() => Current?.Kill();
}
