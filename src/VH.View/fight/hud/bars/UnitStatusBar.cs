/*
 * Gives a fighter's bar its values and its fades, whatever form the bar was built in. Setting a
 * gauge property changes it at once, while the animated methods run a coroutine on this component
 * and set the final value when it ends. Whole-bar fades work through a canvas group and one stored
 * coroutine, so that a new fade replaces the old one. A finished fade to zero also deactivates the
 * object, and FadeIn activates it again.
 */
using System.Collections;

namespace VH.View;

/// <summary>A fighter's gauges, statuses and marks. A bar skips whatever its template does not have.</summary>
public sealed partial class UnitStatusBar : Component, IUnitStatusBar
{
    const float FadeOutDuration = 0.2f;
    const float RatingFadeDuration = 0.2f;

    Coroutine? fade;

    public bool HasDynamicPosition { get; set; }

    /// <summary>
    /// The gauge clamps the share to between 0 and 1, and the getter returns the clamped fill. The
    /// setter also decides whether the portrait looks dead.
    /// </summary>
    public float HealthPercent
    {
        get => health?.Share ?? 0;
        set
        {
            health?.Set(value);
            Portrait?.IsDead = value <= 0;
        }
    }

    public float ShieldPercent
    {
        get => shieldBar?.FillAmount ?? 0;
        set
        {
            shieldBar?.FillAmount = Maths.Clamp01(value);
            shieldBar?.SetActive(value > 0);
        }
    }

    public float AtbPercent
    {
        get => atb.Share;
        set => atb.Set(value);
    }

    /// <summary>The engine's timer.</summary>
    public ulong AtbAmount
    {
        set => AtbPercent = AtbShare(value);
    }

    public Element Element
    {
        set
        {
            elementImg?.Sprite = SpriteProvider.GetElementIcon(value);
            elementImg?.SetActive(value != Element.ELEMENT_NONE);
        }
    }

    public int Level
    {
        set => levelText?.SetValues(value.ToLocaNumber());
    }

    public bool IsSelected
    {
        get => selection is { ActiveSelf: true };
        set => selection?.SetActive(value);
    }

    public bool IsAtbFull
    {
        set => atbFullBar.SetActive(value);
    }

    /// <summary>How well the acting hero does against this unit. <c>None</c> hides the mark and keeps the last rating.</summary>
    public EffectivityRating Effectivity
    {
        get;
        set
        {
            // None returns before the value is stored, so the getter still gives the last real
            // rating. A bar without the mark stores the rating too.
            effectivityImg?.SetActive(value != EffectivityRating.None);
            if (value == EffectivityRating.None)
                return;
            field = value;
            if (effectivityImg is null)
                return;
            // An earlier fade must stop before the alpha returns to 0, or it would go on writing
            // to the same colour.
            effectivityImg.KillTweens();
            ShowSign(effectivityImg, value);
            effectivityImg.Color = ColorProvider.GetEffectivityColor(value).WithAlpha(0);
            effectivityImg.TweenAlpha(1, RatingFadeDuration);
        }
    }

    CanvasGroup CanvasGroup => field ??= GetOrAddComponent<CanvasGroup>();

    /// <summary>A health of -1 stands for a full one.</summary>
    public static float HealthShare(int health, int maxHealth) =>
        health == -1 || maxHealth == 0 ? 1 : (float)health / maxHealth;

    /// <summary>
    /// The cast comes before the division, which would otherwise be done in whole numbers and give
    /// 0 for any unfinished timer. The result is not limited here; the gauge clamps it.
    /// </summary>
    public static float AtbShare(ulong timer) => (float)timer / GameConstants.AtbTurnDuration;

    public void Setup(Fighter fighter, bool hasDynamicPosition) =>
        (Element, Level, HasDynamicPosition) = (fighter.Unit.Element, fighter.Unit.LevelMax, hasDynamicPosition);

    /// <summary>
    /// Settles through HealthPercent, so the portrait turns dead only when the animation ends. A
    /// loss from 0.8 to 0.3 takes one second and stands at 0.55 halfway.
    /// </summary>
    public void ChangeHealthAnimated(float percent) =>
        health?.Animate(this, percent, settle: share => HealthPercent = share);

    public void ChangeAtbAnimated(float percent) => atb.Animate(this, percent, settle: atb.Set);

    public void CopyBarStates(UnitStatusBar source) =>
        (HealthPercent, ShieldPercent, AtbPercent) = (source.HealthPercent, source.ShieldPercent, source.AtbPercent);

    /// <summary>False for the bar that is the guild hunt's whole panel.</summary>
    public bool CanHide() => GetComponent<SentinelFightPanel>() is null;

    public void FadeIn(float delay, float duration)
    {
        if (!CanHide() && GameModel.Instance.GuildHunts.InitMode != GuildHuntInitMode.Full)
            return;
        // The alpha is cleared before the object is activated, so the bar does not flash at full
        // strength. Activation precedes the fade because a coroutine cannot start on an inactive
        // object.
        CanvasGroup.Alpha = 0;
        SetActive(true);
        StartFade(delay, 0, 1, duration);
    }

    public void FadeOut(bool instant)
    {
        if (!Object.ActiveSelf || !CanHide())
            return;
        if (instant)
            SetActive(false);
        else
            ForceFadeout();
    }

    /// <summary>
    /// Unlike FadeOut, this does not ask CanHide, so it also fades the guild hunt's panel.
    /// </summary>
    public void ForceFadeout() => StartFade(delay: 0, 1, 0, FadeOutDuration);

    /// <summary>
    /// The fade has to stop first, or its next step would overwrite the alpha. An inactive bar is
    /// not activated.
    /// </summary>
    public void ForceShow()
    {
        fade?.Stop();
        CanvasGroup.Alpha = 1;
    }

    void StartFade(float delay, float from, float to, float duration)
    {
        fade?.Stop();
        if (Object.ActiveInHierarchy)
            fade = StartCoroutine(Fade(delay, from, to, duration));
    }

    IEnumerator Fade(float delay, float from, float to, float duration)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        // Starts one frame in, so the first step already shows a change. The exact end value is
        // set after the loop, which also covers a duration of zero.
        for (var elapsed = Time.Delta; elapsed < duration; elapsed += Time.Delta)
        {
            CanvasGroup.Alpha = float.Lerp(from, to, elapsed / duration);
            yield return null;
        }
        CanvasGroup.Alpha = to;
        if (to <= 0)
            SetActive(false);
    }
}
