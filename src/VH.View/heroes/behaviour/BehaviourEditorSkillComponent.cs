/*
 * Setup stores the skill and its click action, and Show, called after each edit, decides from the
 * cooldown and the room left whether a tap may use them. Setup must therefore come first. Pointer
 * events run separately: they start or cancel one delayed tween that opens the tooltip.
 */
namespace VH.View;

/// <summary>The head of a column: a tap appends its skill, and resting on it explains the skill.</summary>
public sealed class BehaviourEditorSkillComponent : Component
{
    const float HoldDelay = 0.4f;
    const float HoverDelay = 1;

    readonly TavernSkillInfoButton skillInfo = new(showsName: true);
    readonly Image arrow = Icon(Art.Ui.SignDown, 52);
    readonly TamselText cooldownText = Number();
    readonly SceneObject cooldownObject;
    readonly TamselButton skillButton;
    /// <summary>
    /// Handed in from outside; the screen gives the same tooltip to all its heads.
    /// </summary>
    readonly FightSkillTooltip skillTooltip;
    SkillData skillData;
    Action? clickAction;
    Tween? pendingTooltip;

    public BehaviourEditorSkillComponent(FightSkillTooltip skillTooltip)
    {
        this.skillTooltip = skillTooltip;
        cooldownObject = Row(gap: Space.XS, Icon(Art.Menu.Timer, 48), cooldownText);
        skillButton = skillInfo.Button;
        Column(gap: 76, skillInfo, Box(arrow, cooldownObject).Height(52)).Width(0).Flexible().With(this);
        // On mobile a hold opens the tooltip, and lifting the finger only stops one still pending,
        // so an open tooltip stays. With a mouse, hovering opens it, a press stops the wait, and
        // leaving or releasing closes it.
        skillButton.OnDownAction = DeviceInfo.IsMobile ? () => AwaitTooltip(HoldDelay) : CancelTooltip;
        skillButton.OnEnterAction = DeviceInfo.IsMobile ? null : () => AwaitTooltip(HoverDelay);
        skillButton.OnUpAction = skillButton.OnExitAction = DeviceInfo.IsMobile ? CancelTooltip : CloseTooltip;
    }

    public void Setup(UnitData unit, int index, SkillData skill, Action<int, SkillData> onClick)
    {
        (skillData, clickAction) = (skill, () => onClick(index, skill));
        skillInfo.Setup(unit, index, canUpgrade: false, skill.IsActive);
    }

    /// <param name="hasRoom">Whether the pattern has room for another use.</param>
    public void Show(int cooldown, bool hasRoom)
    {
        // An active skill with cooldown 2 shows the timer and no arrow. At 0 without room it shows
        // the arrow, but in grey.
        var isReady = skillData.IsActive && cooldown <= 0;
        cooldownText.Text = cooldown.ToNumberString();
        cooldownObject.SetActive(skillData.IsActive && cooldown > 0);
        arrow.SetActive(isReady);

        // The button itself stays awake, so that a skill which cannot be used still explains itself.
        var isUsable = isReady && hasRoom;
        skillButton.SetClickAction(isUsable ? clickAction : null);
        skillButton.Fx = isUsable ? TamselButtonFx.Default : TamselButtonFx.Deny;
        arrow.Material = skillInfo.SkillImage.Material = isUsable ? Material.Default : Material.Grey;
    }

    /// <summary>
    /// A second call while one is pending does not restart the wait.
    /// </summary>
    void AwaitTooltip(float delay) => pendingTooltip ??= Tween.Delay(delay, OpenTooltip).For(this);

    void OpenTooltip()
    {
        // Cleared once the delay has run out, as otherwise AwaitTooltip would take it for pending
        // and never open the tooltip again.
        pendingTooltip = null;
        skillTooltip.SetActive(true);
        skillTooltip.Setup(skillData, level: 1);
    }

    void CancelTooltip()
    {
        pendingTooltip?.Kill();
        pendingTooltip = null;
    }

    void CloseTooltip()
    {
        CancelTooltip();
        skillTooltip.SetActive(false);
    }
}
