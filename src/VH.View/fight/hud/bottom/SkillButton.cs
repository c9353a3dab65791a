/*
 * Shows the state of one skill and answers the pointer with a tooltip timer and a small change of
 * scale and colour. Setup fills the button for a fighter and calls UpdateIcon and UpdateCooldown;
 * later changes of the cooldown need UpdateCooldown alone. The hover actions come from the owner
 * and may be null, as they are for the enemy's button.
 */
namespace VH.View;

/// <summary>One skill of a fighter, with its cooldown. Resting the pointer on it, or a finger, runs its hover action.</summary>
public sealed partial class SkillButton : Component
{
    public const int Slots = 3;
    public const float PopAmplitude = 1.15f;

    const float TooltipDelay = 0.4f;
    const float PressedScale = 0.8f;
    const float HoveredScale = 1.1f;

    static readonly Color BlockedColor = new(0.5f, 0.5f, 0.5f);

    Tween? tooltipTimer;
    bool isBlocked;

    public Action? HoverAction { get; set; }

    public Action? UnhoverAction { get; set; }
    public TamselButton Button => btn;

    public bool IsActiveSkill { get; private set; }

    public bool Interactable
    {
        get => btn.Interactable;
        set => btn.Interactable = value;
    }

    /// <summary>A silenced or taunted fighter has only its first skill.</summary>
    public static bool IsBlocked(Fighter fighter, int skillSlot) => skillSlot > 0 && fighter.HasSkillBlockingEffect();

    public void Setup(Fighter fighter, int skillSlot, bool isSkillBlocked, Action? hoverAction, Action? unhoverAction)
    {
        var isValid = fighter.IsValidSkillIndex(skillSlot, out _);
        SetActive(isValid);
        if (!isValid)
            return;

        (HoverAction, UnhoverAction, isBlocked) = (hoverAction, unhoverAction, isSkillBlocked);
        // A skill missing from the static data counts as active, so it keeps its glow and is not
        // refused as passive.
        IsActiveSkill =
            !GameModel.Instance.StaticData.TryGetSkill(fighter.Unit.Type, level: 1, skillSlot, out var skill)
            || skill.IsActive;
        // Reads isBlocked for the colour of the passive tag, so the field has to be set before.
        UpdateIcon(fighter, skillSlot);
        UpdateCooldown(fighter.Cooldowns[skillSlot], isBlocked);
        glow.SetActive(IsActiveSkill);
        passiveIcon.SetActive(!IsActiveSkill);
        blockedOverlay.SetActive(isBlocked);
    }

    public void UpdateCooldown(int cooldown, bool isSkillBlocked)
    {
        // A cooldown of 2 greys the icon and shows the number; a blocked skill with a cooldown of
        // 0 is grey without one.
        var isReady = cooldown <= 0 && !isSkillBlocked;
        iconImg.Material = isReady ? MaterialProvider.UIDefault : MaterialProvider.UIGrayscale;
        glow.Enabled = isReady;
        cooldownTxt.SetActive(cooldown > 0);
        cooldownTxt.Text = cooldown.ToNumberString();
    }

    public void UpdateIcon(Fighter fighter, int skillSlot)
    {
        iconImg.Sprite = FightFxManager.GetSkillIcon(fighter, skillSlot);
        glow.Color = ColorProvider.GetElementColor(fighter.Element);
        passiveIcon.Color = isBlocked ? BlockedColor : glow.Color;
    }

    public void OnDown()
    {
        // A finger does not hover, so the press starts the timer. Lifting it only calls Relax; the
        // timer is stopped by HideToolTip when the panel takes the tap.
        if (DeviceInfo.IsMobile)
            RestartTooltipTimer();
        Respond(PressedScale);
    }

    public void OnEnter()
    {
        if (!DeviceInfo.IsMobile)
            RestartTooltipTimer();
        Respond(HoveredScale);
    }

    public void OnExit()
    {
        if (!DeviceInfo.IsMobile)
        {
            StopTooltipTimer();
            UnhoverAction?.Invoke();
        }
        Relax();
    }

    public void StopTooltipTimer() => tooltipTimer?.Kill();

    protected override void OnDisabled() => StopTooltipTimer();

    void RestartTooltipTimer()
    {
        StopTooltipTimer();
        // HoverAction is looked up when the time is over, so an action set meanwhile by Setup is
        // the one that runs.
        tooltipTimer = Tween.Delay(TooltipDelay, () => HoverAction?.Invoke()).For(this);
    }

    void Respond(float scale)
    {
        if (isEnemySkill || isBlocked || !IsActiveSkill)
            return;
        scaleTween.ScaleTo(scale);
        colorTween.ChangeColor();
    }

    void Relax()
    {
        // Leaves out the checks of Respond, so that a button blocked while it was pressed still
        // returns to its size.
        scaleTween.ScaleTo(1);
        colorTween.UnchangeColor();
    }
}
