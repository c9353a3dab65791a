namespace VH.View;

/// <summary>The staggered pop-in of rewards and other rows of cells.</summary>
public static class TransformFxExtensions
{
    public const float DelayDefault = 0.03f;
    public const float DelayRewards = 0.2f;

    const float PopDuration = 0.4f;

    /// <summary>A card swells a twentieth past its size before it settles, and so keeps clear of its neighbours.</summary>
    const float PopOvershoot = 1.2f;

    /// <summary>Adds the pop-in of each active child after the present end of a sequence, or to a new one.</summary>
    /// <param name="initialOffset">How many places of the stagger to leave out before the first child.</param>
    public static Sequence PlayDisplayFxForChildren(
        this SceneObject parent,
        Sequence? appendToSeq = null,
        IReadOnlyList<AudioClip?>? clips = null,
        int initialOffset = 0,
        float delay = DelayDefault
    ) => parent.Children.PlayDisplayFx(appendToSeq, clips, initialOffset, delay);

    /// <summary>As <see cref="PlayDisplayFxForChildren"/>, over cells that lie on several lines, in one stagger.</summary>
    public static Sequence PlayDisplayFx(
        this IEnumerable<SceneObject> cells,
        Sequence? appendToSeq = null,
        IReadOnlyList<AudioClip?>? clips = null,
        int initialOffset = 0,
        float delay = DelayDefault
    )
    {
        var sequence = appendToSeq ?? Tween.Sequence();
        var (start, place, clipCounter) = (sequence.FullDuration, initialOffset, 0);
        foreach (var child in cells.ToList())
        {
            child.KillTweens();
            if (!child.ActiveSelf)
                continue;
            child.LocalScale = Vector3.Zero;
            var time = start + place++ * delay;
            if (clips is not null)
                sequence.Insert(time, () => SoundPlayer.PlayRandom(clips, ref clipCounter));
            sequence.Insert(time, child.PopTween());
        }
        return sequence;
    }

    /// <summary>The growth from nothing that every cell and card makes as it appears.</summary>
    public static Tween PopTween(this SceneObject card) =>
        card.TweenScale(1, PopDuration).Ease(Ease.OutBack, PopOvershoot);
}
