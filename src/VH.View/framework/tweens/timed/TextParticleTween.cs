/*
 * Creation makes the text transparent and sets it at its start height; ShowText then plays the
 * fade in, the rise and the fade out as one sequence. Call SetText first, as ShowText leaves the
 * wording alone.
 */
namespace VH.View;

/// <summary>Floats a short text up and out of sight.</summary>
public sealed class TextParticleTween : SequenceComponent
{
    const float FadeInDuration = 0.2f;
    const float RiseDuration = 2;
    /// <summary>
    /// Counted inside the sequence: the fade out ends at 1.5 + 0.3 = 1.8 seconds, before the rise
    /// of 2 seconds stops.
    /// </summary>
    const float FadeOutDelay = 1.5f;
    const float FadeOutDuration = 0.3f;

    public required Label Text { get; init; }
    public SceneObject TextTransform
    {
        get => field ?? Text.Object;
        set;
    }
    public CanvasGroup GroupAlpha
    {
        get => field ?? TextTransform.GetOrAddComponent<CanvasGroup>();
        set;
    }
    public float StartHeight { get; set; }
    public float Distance { get; set; } = 40;

    public void SetText(string particleText) => Text.Text = particleText;

    public void ShowText() =>
        NewSequence()
            .Append(GroupAlpha.TweenAlpha(1, FadeInDuration))
            .Join(TextTransform.TweenAnchoredY(StartHeight + Distance, RiseDuration))
            .Join(GroupAlpha.TweenAlpha(0, FadeOutDuration).After(FadeOutDelay));

    protected override void OnCreated()
    {
        GroupAlpha.Alpha = 0;
        TextTransform.LocalPosition = new(0, StartHeight, 0);
    }
}
