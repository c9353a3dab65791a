namespace VH.View;

/// <summary>All about one fighter: its gauges, statuses and skills. The fight waits while it is open.</summary>
public sealed partial class FightCharacterTooltip : Component
{
    /// <summary>Keeps the close button, which stands out over the card's corner, in the window.</summary>
    const float TopClearance = Space.Edge + Space.XL;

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
        MakeRoomForSkills(fighter.Unit);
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

        // The buttons stand by the row's left edge; the tooltip spans the row, and its pointer goes from the middle.
        skillTooltip.Pointer.SetX(skillButtons[slot].Object.AnchoredPosition.X - skillRow.Width / 2);
    }

    /// <summary>
    /// Stands the card in the middle of the window, or as much higher as the tallest of its skills' tooltips needs
    /// to fit under it.
    /// </summary>
    void MakeRoomForSkills(UnitData unit)
    {
        card.SetY(0);
        card.ForceLayoutUpdate();
        var tallest = skillButtons
            .Index()
            .Where(shown => shown.Item.Object.ActiveSelf)
            .Select(shown => skillTooltip.MeasureHeight(unit.Type, unit.SkillUpgrade[shown.Index], shown.Index) ?? 0)
            .DefaultIfEmpty()
            .Max();
        var half = card.Parent!.Height / 2;
        var lowestTooltipPoint = BottomOf(skillRow) - SkillTooltipGap - tallest;
        var needed = Space.Edge - half - lowestTooltipPoint;
        var highest = half - TopClearance - card.Rect.Top;
        card.SetY(Math.Min(Math.Max(needed, 0), Math.Max(highest, 0)));
    }

    /// <summary>
    /// Where the bottom of a part of the card lies, in the card's own space: the card's own scale, on its way in from
    /// nothing, does not count.
    /// </summary>
    float BottomOf(SceneObject part)
    {
        var point = new Vector2(0, part.Rect.Bottom);
        for (var above = part; above != card; above = above.Parent!)
            point = Vector2.Transform(point, above.LocalMatrix);
        return point.Y;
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
