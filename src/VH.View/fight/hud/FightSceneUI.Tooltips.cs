/*
 * Shows and hides the two tooltips of the fight display and keeps its event subscriptions. The
 * skill tooltip is moved to the talk manager's layer whenever it is shown, filled for the acting
 * fighter, then placed so that its pointer meets the skill button. The character tooltip stays in
 * its own layer and opens only while the display accepts input. A screen change hides both, and a
 * language change refreshes the texts.
 */
namespace VH.View;

public sealed partial class FightSceneUI
{
    public const int NoSkill = -1;

    const float SkillTooltipPadding = 15;
    const float SkillTooltipWidth = 800;
    const float SkillTooltipY = 600;

    /// <summary>
    /// The tooltip is outside the canvas group, so it can be active while the display is faded out.
    /// Both conditions are therefore needed.
    /// </summary>
    public bool IsCharTooltipVisible => charTooltip.Object.ActiveInHierarchy && canvasGroup.Alpha > 0;

    public bool IsSkillTooltipVisible() => skillTooltip.Object.ActiveSelf;

    public void SetSkillTooltipMobileClickBlockActive(bool active) => skillTooltip.SetMobileClickBlockActive(active);

    /// <summary>Explains a skill of the acting hero, above its button; a negative slot hides the tooltip.</summary>
    public void ShowSkillTooltip(int slot)
    {
        if (!skillTooltip.Exists)
            return;
        var isShown = false;
        if (slot >= 0 && Fight.CurrentFighter is { Unit: var unit })
        {
            // The parent must be set before the tooltip is pointed at the button, because the
            // placement is measured in the parent's coordinates and width.
            skillTooltip.Object.SetParent(TalkManager.Instance.Object, keepWorldPosition: false);
            skillTooltip.Object.Width(SkillTooltipWidth).SetY(SkillTooltipY);
            isShown = skillTooltip.TrySetup(unit.Type, unit.SkillUpgrade[slot], slot);
            PointSkillTooltipAt(bottomPanel.HeroesSkillBar.GetSkillButton(slot).Object);
        }
        skillTooltip.SetActive(isShown);
    }

    /// <summary>
    /// Takes an index that counts through both teams, heroes first. When a condition forbids
    /// opening, the method returns without touching a tooltip that is already open.
    /// </summary>
    public void ShowCharacterTooltip(int index, int openSkill)
    {
        if (
            GameModel.Instance.Tutorial.IsActive
            || !Interactable
            || canvasGroup.Alpha == 0
            || ScreenManager.Instance.IsScreenTypeLoadingOrOpen(ScreenType.DungeonInteraction)
        )
            return;
        if (Fight.GetFighter(index) is { } fighter && TryGetStatusBar(index, out var bar))
            charTooltip.ShowForFighter(fighter, bar, openSkill);
    }

    /// <summary>
    /// These subscriptions last only while the component is enabled and must be removed in
    /// OnDisabled, or the events would go on calling a disabled display. The language subscription
    /// lasts from creation to destruction instead, so a disabled display is translated too.
    /// </summary>
    protected override void OnEnabled()
    {
        EventBus.Instance.ScreenChangedEvent += HideTooltips;
        Application.FocusChanged += OnFocusChanged;
    }

    protected override void OnDisabled()
    {
        EventBus.Instance.ScreenChangedEvent -= HideTooltips;
        Application.FocusChanged -= OnFocusChanged;
    }

    // The settings, which change the language, open over a fight.
    protected override void OnCreated()
    {
        base.OnCreated();
        EventBus.Instance.LanguageChanged += Translate;
    }

    // Once shown, the skill tooltip hangs on a layer that outlives the scene.
    protected override void OnDestroyed()
    {
        EventBus.Instance.LanguageChanged -= Translate;
        skillTooltip.Object.Destroy();
    }

    void Translate() => TamselText.UpdateAll(this);

    void HideTooltips()
    {
        ShowSkillTooltip(NoSkill);
        charTooltip.Hide();
    }

    void PointSkillTooltipAt(SceneObject button)
    {
        // Works in the layer's own coordinates, with zero in the middle. In a layer 1080 wide,
        // room is (1080 - 800) / 2 - 15 = 125. A button at -300 puts the tooltip at -125 and the
        // pointer at -175 within it, still over the button. In a layer too narrow for the tooltip,
        // room is 0 and the tooltip stays centred.
        var layer = skillTooltip.Object.Parent!;
        var buttonX = layer.InverseTransformPoint(button.Position).X;
        var room = Math.Max(0, (layer.Width - SkillTooltipWidth) / 2 - SkillTooltipPadding);
        var x = Math.Clamp(buttonX, -room, room);
        skillTooltip.Object.SetX(x);
        skillTooltip.Pointer.SetX(buttonX - x);
    }
}
