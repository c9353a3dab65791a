namespace VH.View;

/// <summary>Bursts a handful of collected icons, which then fly to their counter.</summary>
public sealed class CollectFxTween : SequenceComponent
{
    const float FlightDuration = 0.5f;

    static readonly Vector3 BurstScale = new(1.2f, 1.2f, 1);

    public IReadOnlyList<Sprite> Icons { get; set; } = [];
    public required SceneObject TargetDestination { get; set; }

    /// <summary>The shortest (x) and longest (y) time in which an icon appears.</summary>
    public Vector2 AppearDuration { get; set; }
    public float Wait { get; set; } = 0.1f;

    /// <summary>How far the icons scatter up and down.</summary>
    public float Force { get; set; } = 50;

    /// <summary>The pool of images; icons beyond it are not shown.</summary>
    public IReadOnlyList<Image> Children { get; set; } = [];
    public Action? FinishAction { get; set; }

    public void CollectTween()
    {
        var sequence = NewSequence().OnComplete(OnComplete);
        foreach (var (index, image) in Children.Index())
        {
            image.SetActive(index < Icons.Count);
            if (index < Icons.Count)
                Launch(image, Icons[index], sequence);
        }
    }

    protected override void OnEnabled() => CollectTween();

    void Launch(Image image, Sprite icon, Sequence sequence)
    {
        (image.Sprite, image.Alpha) = (icon, 0);
        image.Object.LocalPosition = image.Object.LocalScale = Vector3.Zero;
        var scatter = new Vector3(0, SharedRandom.Range(-Force, Force), 0);
        var duration = SharedRandom.Range(AppearDuration.X, AppearDuration.Y);
        sequence
            .Insert(0, image.Object.TweenScale(BurstScale, duration))
            .Join(image.TweenAlpha(1, duration))
            .Insert(Wait, image.Object.TweenLocalPosition(scatter, duration).Ease(Ease.OutBounce))
            .Insert(duration + 2 * Wait, image.Object.TweenPosition(TargetDestination.Position, FlightDuration))
            .Join(image.TweenAlpha(0, duration));
    }

    void OnComplete()
    {
        SetActive(false);
        FinishAction?.Invoke();
    }
}
