/*
 * Runs the skill buttons of the hero whose turn it is, with two texts under each: a caption while
 * the skill can be chosen, and a golden name once it is used. A turn goes through Setup, which
 * reads the cooldowns and fills the buttons, then Show, then UseSkill or FailUseSkill, and Hide.
 * Buttons carry tweens from one step to the next, so the steps complete what is still running on a
 * button before they start anew.
 */
namespace VH.View;

/// <summary>The acting hero's three skills.</summary>
public sealed partial class FightHeroSkillBar : Component
{
    const float ScaleDuration = 0.35f;
    const Ease ScaleEase = Ease.OutBack;
    const float IntervalDelay = 0.1f;
    const float ShrinkDuration = 0.2f;
    /// <summary>
    /// The scale at which a used button comes to rest. The elastic curve overshoots it on the way:
    /// an easing value of 1.2 gives 1 + 0.25 * 1.2 = 1.3.
    /// </summary>
    const float UsedScale = 1.25f;
    const float UsedDuration = 0.3f;
    const float RefusalShake = 15;
    const int PopSamples = 100;

    /// <summary>The largest that a used skill's button grows as it pops, past the size at which it rests.</summary>
    static readonly float PoppedScale = Peak(t =>
        float.Lerp(1, UsedScale, Easing.Evaluate(Ease.OutElastic, t, SkillButton.PopAmplitude))
    );

    /// <summary>The largest that a button grows as it comes in, past the size at which it rests.</summary>
    static readonly float EntranceScale = Peak(t => Easing.Evaluate(ScaleEase, t));

    Sequence? entrance;

    public static void RefreshCooldownStateFromFightEngine(Fighter fighter)
    {
        // The first skill has no cooldown, so the engine is not asked about it. The values go into
        // the fighter's own array, from which the buttons and the panel's refusal check read them.
        for (var slot = 0; slot < fighter.Cooldowns.Length; slot++)
            fighter.Cooldowns[slot] = slot == 0 ? 0 : FightWrapper.Instance.UnitGetCooldown(fighter.Index, slot);
    }

    public SkillButton GetSkillButton(int slot) => skillBtns[slot];

    public void Setup(Fighter fighter)
    {
        RefreshCooldownStateFromFightEngine(fighter);
        foreach (var (slot, button) in skillBtns.Index())
        {
            // Has to come before the button's Setup: a Hide still under way ends by switching the
            // button off, and Setup then switches it on again.
            button.Object.KillTweens(complete: true);
            button.Setup(
                fighter,
                slot,
                SkillButton.IsBlocked(fighter, slot),
                () => FightSceneUI.Instance.ShowSkillTooltip(slot),
                () => FightSceneUI.Instance.ShowSkillTooltip(FightSceneUI.NoSkill)
            );
            if (fighter.IsValidSkillIndex(slot, out var names))
                skillNameTxt[slot].TextID = captions[slot].TextID = SkillLocalizer.GetTitleID(names[slot]);
            ShowAsUsed(slot, false);
        }
    }

    public void Show(Action? onComplete)
    {
        SetActive(true);
        entrance = Tween.Sequence().For(this);
        foreach (var (slot, button) in skillBtns.Index())
        {
            if (!button.Object.ActiveSelf)
                continue;
            // Settle locked the button when it was last used or hidden.
            button.Interactable = true;
            // The buttons start at 0, 0.1 and 0.2 seconds, so the last is done after 0.55. The
            // scale is set to zero at once, so that none shows at full size while it waits for its
            // turn.
            entrance.Insert(slot * IntervalDelay, button.Object.Scaled(0).TweenScale(1, ScaleDuration).Ease(ScaleEase));
        }
        entrance.OnComplete(onComplete);
    }

    public void Hide(bool instant)
    {
        if (instant)
        {
            SetActive(false);
            return;
        }
        foreach (var (slot, button) in skillBtns.Index())
        {
            if (!button.Object.ActiveSelf)
                continue;
            Settle(button).TweenScale(0, ShrinkDuration).Ease(Ease.InOutSine).OnComplete(() => button.SetActive(false));
            ShowAsUsed(slot, false);
        }
    }

    public void UseSkill(int skillIndex)
    {
        foreach (var (slot, button) in skillBtns.Index())
        {
            // The other buttons shrink to nothing but stay active; it is Hide that switches them
            // off.
            if (slot == skillIndex)
                Settle(button).TweenScale(UsedScale, UsedDuration).Ease(Ease.OutElastic, SkillButton.PopAmplitude);
            else
                Settle(button).TweenScale(0, ShrinkDuration).Ease(Ease.InOutQuad);
            ShowAsUsed(slot, slot == skillIndex);
        }
        HideToolTip();
    }

    public void FailUseSkill(int skillIndex, string text, Color color)
    {
        var button = skillBtns[skillIndex].Object;
        // Completes an earlier shake first, so that quick taps do not start the next one from a
        // displaced button.
        button.KillTweens(complete: true);
        button.ShakePosition(new Vector3(RefusalShake, RefusalShake, 0), 1);
        button.ShakeRotation(new Vector3(0, 0, RefusalShake), 1);
        FloatingTextManager.Spawn(text, button.Position.XY(), color, overlapAvoidance: FloatTextOverlapAvoidance.Move);
        HideToolTip();
    }

    public void UpdateCooldowns(Fighter fighter)
    {
        foreach (var (slot, button) in skillBtns.Index())
            button.UpdateCooldown(fighter.Cooldowns[slot], SkillButton.IsBlocked(fighter, slot));
    }

    public void ResetCooldowns()
    {
        foreach (var button in skillBtns)
            button.UpdateCooldown(0, isSkillBlocked: false);
    }

    public void HideToolTip()
    {
        foreach (var button in skillBtns)
            button.StopTooltipTimer();
        // OnDisabled comes through here too, possibly when there is no scene UI to tell.
        if (FightSceneUI.IsInitialized)
            FightSceneUI.Instance.ShowSkillTooltip(FightSceneUI.NoSkill);
    }

    protected override void OnDisabled() => HideToolTip();

    static float Peak(Func<float, float> scale) =>
        Enumerable.Range(0, PopSamples + 1).Max(step => scale(step / (float)PopSamples));

    /// <summary>Locks a button and ends its shaking, so that it leaves from its own place.</summary>
    static SceneObject Settle(SkillButton button)
    {
        button.Interactable = false;
        button.Object.KillTweens(complete: true);
        return button.Object;
    }

    void ShowAsUsed(int slot, bool isUsed)
    {
        skillNameTxt[slot].SetActive(isUsed);
        captions[slot].SetActive(!isUsed);
        if (isUsed)
            PlaceName(slot);
    }

    /// <summary>
    /// The used skill's name stands under its button, moved in from the window's edge as far as it must be to stay
    /// whole while the button pops to its largest: the outer button's name is longer than its button is wide in many
    /// languages.
    /// </summary>
    void PlaceName(int slot)
    {
        var (name, button) = (skillNameTxt[slot], skillBtns[slot].Object);
        if (name.TextBounds is not { } text || Object.GetComponentInParents<Canvas>() is not { } canvas)
            return;
        var window = canvas.Object.WorldRect;
        var left = Object.InverseTransformPoint(new Vector2(window.Left + Space.Edge, window.Center.Y)).X;
        var right = Object.InverseTransformPoint(new Vector2(window.Right - Space.Edge, window.Center.Y)).X;
        // The range of X in which the text stays between the edges at the largest scale. With the
        // right edge at 200, the button at 150, a scale of 1.25 and text reaching 100 to the
        // right, most is 50 / 1.25 - 100 = -60: the name moves 60 to the left and ends at 150 +
        // 1.25 * 40 = 200.
        var (least, most) = (
            (left - button.LocalPosition.X) / PoppedScale - text.Left,
            (right - button.LocalPosition.X) / PoppedScale - text.Right
        );
        // Zero, right under the button, is kept if it fits. A name too wide for the window has
        // least above most, which Math.Clamp would reject with an exception; it is centred and
        // overhangs both edges equally.
        var x = least <= most ? Math.Clamp(0, least, most) : (least + most) / 2;
        name.Object.AnchoredPosition = name.Object.AnchoredPosition with { X = x };
    }
}
