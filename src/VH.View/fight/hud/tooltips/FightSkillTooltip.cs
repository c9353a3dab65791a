namespace VH.View;

/// <summary>Explains one skill: what it does, its cooldown and the statuses that it can inflict.</summary>
public sealed partial class FightSkillTooltip : Component
{
    public bool TrySetup(UnitType unitType, int level, int slot)
    {
        if (!GameModel.Instance.StaticData.TryGetSkill(unitType, level, slot, out var skill))
            return false;
        Setup(skill, level);
        return true;
    }

    public void Setup(SkillData skill, int level)
    {
        Fill(skill, level);
        SetMobileClickBlockActive(DeviceInfo.IsMobile);
        SoundPlayer.Play(TamselButton.InfoBubbleSound, SoundType.UI);
    }

    /// <summary>How tall the tooltip of a skill stands at its present width; nothing shows, nothing sounds.</summary>
    public float? MeasureHeight(UnitType unitType, int level, int slot)
    {
        if (!GameModel.Instance.StaticData.TryGetSkill(unitType, level, slot, out var skill))
            return null;
        Fill(skill, level);
        return Object.Height;
    }

    public void SetMobileClickBlockActive(bool active) => mobileClickBlock.SetActive(active);

    public void OnCloseClicked() => SetActive(false);

    void Fill(SkillData skill, int level)
    {
        titleText.TextID = SkillLocalizer.GetTitleID(skill);
        levelText.SetValues(level);
        descriptionText.Text = SkillLocalizer.GetDescription(skill);

        var effects = skill.GetInflictableStatusEffects(level);
        FightStatusDescription.Show(statusEffectDescriptions, effects);
        statusEffectLayoutGroup.SetActive(effects.Count > 0);

        var turns = LocaProvider.LocalizePlural("turn", "turns", GetCooldown(skill, level));
        cooldownText.Text = $"{LocaProvider.Localize("cooldown")}: {turns}";

        Object.ForceLayoutUpdate();
    }

    /// <summary>A passive skill has the longest cooldown of the skills that it triggers.</summary>
    static int GetCooldown(SkillData skill, int level) =>
        skill.IsActive
            ? skill.Active.Cooldown
            : GameModel
                .Instance.StaticData.GetCastSkills(skill, level)
                .Select(cast => cast.Cooldown)
                .DefaultIfEmpty()
                .Max();
}
