namespace VH.View;

/// <summary>A mock-up that acts out a feature with made-up values, again and again while its page is shown.</summary>
public abstract class AHelpSequence : SequenceComponent
{
    /// <summary>Puts the mock-up into its start state and plays it once.</summary>
    protected abstract void Play();

    protected override void OnEnabled() => Play();

    /// <summary>An empty timeline, at whose end the demonstration starts over.</summary>
    protected Sequence Loop() => NewSequence().OnComplete(Play);

    protected void Mount(SceneObject stage) => stage.AddComponent(this);
}
