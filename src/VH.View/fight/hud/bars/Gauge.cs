using System.Collections;

namespace VH.View;

/// <summary>A fill with a pale one behind it, which shows what was just lost and fades while the fill closes the gap.</summary>
sealed class Gauge(AssetReference art)
{
    Coroutine? animation;

    public Image Fill { get; } = BarFill(art);

    /// <summary>Its alpha is the animation's clock, so a gain after a finished loss is shown at once.</summary>
    public Image Change { get; } = BarFill(Art.Ui.FillThinWhite).Colored(Color.White.WithAlpha(0)).Hidden();

    public float Share => Fill.FillAmount;

    public void Set(float share)
    {
        Fill.FillAmount = Maths.Clamp01(share);
        Change.SetActive(false);
    }

    /// <param name="settle">Takes the final share.</param>
    public void Animate(Component runner, float share, Action<float> settle)
    {
        var isLoss = share < Share;
        Change.SetActive(isLoss);
        if (isLoss)
            Change.Alpha = 1;
        animation?.Stop();
        if (runner.Object.ActiveInHierarchy)
            animation = runner.StartCoroutine(Approach(Maths.Clamp01(share), settle));
    }

    IEnumerator Approach(float target, Action<float> settle)
    {
        var start = Change.FillAmount = Share;
        while (Change.Alpha > 0)
        {
            Change.Alpha = Maths.Clamp01(Change.Alpha - Time.Delta);
            Fill.FillAmount = float.Lerp(target, start, Change.Alpha);
            yield return null;
        }
        settle(target);
    }
}
