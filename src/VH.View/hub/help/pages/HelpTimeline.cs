/*
 * Adds named steps to a tween sequence, so that a demonstration's script reads as one chain. The
 * steps append a callback or a tween and hand the sequence back, which lets them mix with Append,
 * Join and Wait. Arguments are evaluated while the chain is built, but the effects happen as it
 * plays; the plain SetActive below acts at once and suits a starting state.
 */
namespace VH.View;

/// <summary>The steps that the demonstrations' timelines have in common.</summary>
static class HelpTimeline
{
    extension(Sequence timeline)
    {
        public Sequence Show(params SceneElement[] elements) => timeline.Append(() => SetActive(true, elements));

        public Sequence Hide(params SceneElement[] elements) => timeline.Append(() => SetActive(false, elements));

        public Sequence Write(TamselText label, string text) => timeline.Append(() => label.Text = text);

        public Sequence Place(SceneObject target, Vector2 position) =>
            timeline.Append(() => target.AnchoredPosition = position);

        public Sequence Move(SceneObject target, Vector2 position, float duration) =>
            timeline.Append(target.TweenAnchoredPosition(position, duration));

        /// <summary>A move whose end is found only as it starts, once the stage is laid out and its texts are set.</summary>
        public Sequence Move(SceneObject target, Func<Vector2> end, float duration)
        {
            // The callback fills these captured locals just before the tween begins, so the tween
            // runs between positions read at that moment. With from.X at 100 and to.X at 300, a
            // share of 0.25 puts the target at 150.
            var (from, to) = (Vector2.Zero, Vector2.Zero);
            return timeline
                .Append(() => (from, to) = (target.AnchoredPosition, end()))
                .Append(
                    Tween.To(() => 0f, share => target.AnchoredPosition = Vector2.Lerp(from, to, share), 1, duration)
                );
        }

        public Sequence Scale(SceneElement target, float scale, float duration) =>
            timeline.Append(target.Object.TweenScale(scale, duration));

        /// <summary>Dims all but the spotlight's hole for a moment.</summary>
        public Sequence Flash(CanvasGroup spotlight, float alpha, float fade, float hold) =>
            timeline.Append(spotlight.TweenAlpha(alpha, fade)).Wait(hold).Append(spotlight.TweenAlpha(0, fade));
    }

    public static void SetActive(bool isActive, params SceneElement[] elements)
    {
        foreach (var element in elements)
            element.SetActive(isActive);
    }

    public static Tween TweenFill(this Image bar, float amount, float duration) =>
        Tween.To(() => bar.FillAmount, value => bar.FillAmount = value, amount, duration);

    /// <summary>
    /// The z part is 0, so the punch swells only width and height.
    /// </summary>
    public static Tween Pop(this SceneElement target, float strength, float duration) =>
        target.Object.PunchScale(new Vector3(strength, strength, 0), duration);
}
