namespace VH.View;

/// <summary>All about one fighter: its gauges, statuses and skills. The fight waits while it is open.</summary>
public sealed partial class FightCharacterTooltip : Component
{
    const float SkillTooltipMinX = 265;
    const float PointerRestX = 100;

    Fighter? currentFighter;
    int displayedSkillSlot = FightSceneUI.NoSkill;

    /// <param name="openSkill">The slot of a skill to explain at once, or -1.</param>
    public void ShowForFighter(Fighter? fighter, UnitStatusBar? sourceStatusBar, int openSkill)
    {
        if (fighter is null || sourceStatusBar is null)
        {
            Hide();
            return;
        }
        currentFighter = fighter;
        OnSkillClicked(FightSceneUI.NoSkill);
        ShowGauges(fighter, sourceStatusBar);
        ShowUnit(fighter.Unit);
        ShowStatuses(fighter);
        ShowSkills(fighter);

        SetActive(true);
        if (openSkill >= 0)
            this.DoAtEndOfFrame(() => OnSkillClicked(openSkill));
    }

    public void Hide() => SetActive(false);

    /// <summary>Asking for the skill that is shown closes its tooltip.</summary>
    public void OnSkillClicked(int slot)
    {
        var isOpen = slot == displayedSkillSlot && skillTooltip.Object.ActiveSelf;
        var isShown =
            slot is >= 0 and < SkillButton.Slots
            && !isOpen
            && currentFighter is { Unit: var unit }
            && skillTooltip.TrySetup(unit.Type, unit.SkillUpgrade[slot], slot);
        displayedSkillSlot = isShown ? slot : FightSceneUI.NoSkill;
        skillTooltip.SetActive(isShown);
        if (!isShown)
            return;

        var x = skillButtons[slot].Object.AnchoredPosition.X;
        skillTooltip.Object.SetX(Math.Max(x, SkillTooltipMinX));
        skillTooltip.Pointer.SetX(PointerRestX + Math.Min(x - SkillTooltipMinX, 0));
    }

    void ShowGauges(Fighter fighter, UnitStatusBar source)
    {
        statusBar.Setup(fighter, hasDynamicPosition: false);
        var hasGauges = !fighter.Unit.Type.IsTitan() && !fighter.Unit.Type.IsSentinel();
        statusBar.SetActive(hasGauges);
        if (!hasGauges)
            return;
        statusBar.CopyBarStates(source);
        statusBar.Portrait?.SetCanShowAlignedLevel(false);
        statusBar.Portrait?.Setup(null, fighter.Unit);
    }

    void ShowUnit(UnitData unit)
    {
        characterElementIcon.Sprite = SpriteProvider.GetElementIcon(unit.Element);
        characterElementIcon.SetActive(!unit.Type.IsSentinel());
        characterRarityBanner.Color = ColorProvider.GetRarityColor(unit.Rarity);
        characterNameText.Text = unit.Type.GetName();
        characterLevelText.SetValues(unit.LevelMax.ToLocaNumber());
    }

    void ShowStatuses(Fighter fighter)
    {
        var sentinel = fighter.Unit.Type.ToSentinelType();
        extraDescription.SetActive(sentinel != SentinelType.NONE);
        if (sentinel != SentinelType.NONE)
            extraDescription.Setup(
                SentinelFightPanel.GetPersonalBuffIcon(sentinel),
                sentinel.Localize(),
                SentinelDescription(fighter.Unit.Type, sentinel)
            );
        FightStatusDescription.Show(statusDescriptions, fighter.StatusEffects);
        statusContent.SetActive(sentinel != SentinelType.NONE || fighter.StatusEffects.Count > 0);
    }

    /// <summary>The sentinel's own text where the content holds one; otherwise the description of its unit.</summary>
    static string SentinelDescription(UnitType unit, SentinelType sentinel) =>
        LocaProvider.HasLoca($"sentinel_{sentinel}_desc")
            ? LocaProvider.Localize($"sentinel_{sentinel}_desc")
            : unit.GetDescription();

    void ShowSkills(Fighter fighter)
    {
        var count = GameModel.Instance.StaticData.GetSkillCount(fighter.Unit.Type);
        foreach (var (slot, button) in skillButtons.Index())
        {
            button.SetActive(slot < count);
            if (slot < count)
                button.Setup(
                    fighter,
                    slot,
                    isSkillBlocked: false,
                    () => OnSkillClicked(slot),
                    () => OnSkillClicked(FightSceneUI.NoSkill)
                );
        }
    }
}
