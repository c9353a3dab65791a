namespace GameEngine;

/// <summary>Tweens of colours, whose target is the component, and control over all tweens of a target.</summary>
public static class ElementTweens
{
    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, end, duration).For(graphic);

    public static Tween TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, end, duration).For(graphic);

    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, end, duration).For(group);

    // An object and its components are separate targets, and tweens inside sequences are left alone.
    extension(SceneElement? target)
    {
        public void KillTweens(bool complete = false) => Tween.KillAll(target, complete);

        public void PauseTweens() => Tween.PauseAll(target);

        public void PlayTweens() => Tween.PlayAll(target);
    }
}
