/*
 * Keeps the tab in step with a hero and the chosen skill. Setup stores the hero and fills the row
 * of buttons, while ShowSkill fills the details for one slot, so after a change of hero both are
 * needed, in that order, as in Refresh. The fields unit and skillIndex carry the selection between
 * calls. Whether an upgrade is offered depends on the level and on GetSkillUpgradeCosts.
 */
namespace VH.View;

/// <summary>The tavern's tab with a hero's skills in a row, and one of them in detail.</summary>
public sealed partial class TavernSkillsPanel : Component
{
    public const int MaxSkillLevel = 5;

    readonly TavernScreen tavern;
    UnitData unit = new();
    int skillIndex;

    /// <summary>
    /// Describes the skill on display and is updated by ShowIcon.
    /// </summary>
    public bool IsActiveSkill { get; private set; }

    /// <summary>
    /// Fills the row of buttons and leaves the details below untouched.
    /// </summary>
    public void Setup(UnitData unit)
    {
        this.unit = unit;
        var count = GameModel.Instance.StaticData.GetSkillCount(unit.Type);
        foreach (var (slot, button) in skillButtons.Index())
        {
            button.SetActive(slot < count);
            if (slot < count)
                button.Setup(unit, slot, CanUpgrade(slot));
        }
        behaviorEditorButton.SetActive(FeatureFlagType.BEHAVIOUR_EDITOR.IsActive());
    }

    public void ShowSkill(int skillIndex)
    {
        // Stored before the lookup because ShowIcon and ShowUpgrade read the field. If the lookup
        // fails, the index is kept but the details still show the previous skill.
        this.skillIndex = skillIndex;
        if (ReferenceProvider.Skills.Get(unit.Type, skillIndex) is not { } entry)
        {
            Log.Error($"Skill ref for {unit.Type}, skill {skillIndex} not defined");
            return;
        }

        var level = unit.SkillUpgrade[skillIndex];
        ShowIcon(entry);
        skillNameText.TextID = SkillLocalizer.GetTitleID(entry.ID);
        skillLevelText.SetValues(level);
        descriptionText.Text = SkillLocalizer.GetDescription(entry.ID, level);
        ShowUpgrade(level);
        // 1 is the top of the scroll view, so a new description starts at its first line.
        skillScrollRect.VerticalNormalizedPosition = 1;
        skillPointer.Object.SetParent(skillButtons[skillIndex]);
        // Closes an explanation left open for the previous skill. The info button then appears
        // only if the tooltip could be set up for this one.
        skillInfoPanel.SetActive(false);
        infoButton.SetActive(skillTooltip.TrySetup(unit.Type, level, skillIndex));
    }

    public void Refresh()
    {
        // Falls back to the hero already shown when the tavern has none selected.
        Setup(tavern.Hero ?? unit);
        ShowSkill(skillIndex);
    }

    public void OnUpgradeClicked() => GetResourceScreen.TryOpen(GetSkillUpgradeCosts());

    public void OnUpgradeResponse(Response response)
    {
        Refresh();
        upgradeVfx.PlayVfx();
    }

    protected override void OnEnabled()
    {
        upgradeVfx.SetActive(false);
        // Without a hero there is nothing to look up. Otherwise the tab returns to the first skill
        // whenever it is enabled.
        if (unit.Type != UnitType.None)
            ShowSkill(0);
    }

    /// <summary>Skill levels are not for sale, and nothing without a price is offered.</summary>
    static Costs GetSkillUpgradeCosts() => new();

    /// <summary>
    /// The Count check keeps an empty price from passing as an offer, and a slot at level 5 is
    /// refused whatever the price.
    /// </summary>
    bool CanUpgrade(int slot) =>
        unit.SkillUpgrade[slot] < MaxSkillLevel && GetSkillUpgradeCosts() is { Count: > 0, CanAfford: true };

    void ShowIcon(SkillReferenceEntry entry)
    {
        IsActiveSkill = TavernSkillInfoButton.IsActiveSkill(unit.Type, skillIndex);
        skillImage.LoadSprite(entry.GetIconRef(unit.Type));
        skillGlow.SetActive(IsActiveSkill);
        passiveSkillIcon.SetActive(!IsActiveSkill);
        skillGlow.Color = passiveSkillIcon.Color = ColorProvider.GetElementColor(unit.Element);
        skillKindText.TextID = IsActiveSkill ? "skill_kind_active" : "skill_kind_passive";
    }

    /// <summary>
    /// At level 5 the button gives way to the maximum notice. Below that the button still needs a
    /// price, so with empty costs neither of the two is shown.
    /// </summary>
    void ShowUpgrade(int level)
    {
        var costs = GetSkillUpgradeCosts();
        costItems.Populate(costs);
        upgradeGlint.Enabled = CanUpgrade(skillIndex);
        upgradeButton.SetActive(level < MaxSkillLevel && costs.Count > 0);
        maxLevelText.SetActive(level >= MaxSkillLevel);
    }

    void OnInfoClicked()
    {
        skillInfoPanel.SetActive(true);
        skillTooltip.SetActive(true);
    }

    void OnBehaviourClicked() =>
        ScreenType.BehaviourEditor.Open(
            new BehaviourEditorScreenProps(GameModel.Instance.Players.Own.GetUnit(unit.Type))
        );
}
