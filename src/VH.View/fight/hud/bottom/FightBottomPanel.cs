namespace VH.View;

/// <summary>The foot of the fight's display: the heroes' row and, above it, the unit whose turn it is with its skills.</summary>
public sealed partial class FightBottomPanel : Component
{
    const int Nobody = -1;

    /// <summary>The fight waits while a view changes.</summary>
    public bool IsAnimating { get; private set; }

    /// <summary>The fight slot of the unit on the stage, or -1.</summary>
    public int UnitIndex { get; private set; } = Nobody;

    /// <summary>The skill that was tapped while its hero was still coming in, or -1.</summary>
    public int ClickedSkill { get; set; } = FightSceneUI.NoSkill;

    static Fight Fight => GameModel.Instance.Fight;

    public void Setup(Fight fight, Action? onLoaded)
    {
        var loader = new MultiAssetLoader(onLoaded);
        HeroesBar.SetupHeroUI(loader, fight.Heroes);
        for (var index = 0; index < Fight.UnitsTotal; index++)
        {
            SlotOf(index).SetActive(false);
            if (fight.GetFighter(index) is { } fighter)
                LoadFigure(loader, index, fighter.Unit);
        }

        HeroesSkillBar.Hide(instant: true);
        enemySkillBar.Hide(instant: true);
        (IsAnimating, UnitIndex, lastShownSide) = (false, Nobody, null);
        // Last, since it may call back at once.
        loader.FinishSetup();
    }

    public void OnSkillClicked(int skillSlot)
    {
        if (
            (DeviceInfo.IsMobile && FightSceneUI.Instance.IsSkillTooltipVisible())
            || GameModel.Instance.Tutorial.IgnoreSkillButtonClicks
        )
            return;

        HeroesSkillBar.HideToolTip();
        if (GetRefusalKey(skillSlot) is { } key)
            HeroesSkillBar.FailUseSkill(skillSlot, LocaProvider.Localize(key), new(1, 0, 0));
        else if (ClickedSkill >= 0)
            return;
        else if (IsAnimating)
            ClickedSkill = skillSlot;
        else
            new ExecutePlayerSkillAction(Fight.CurrentTargetIndex, skillSlot).Execute();
    }

    string? GetRefusalKey(int slot) =>
        !HeroesSkillBar.GetSkillButton(slot).IsActiveSkill ? "skill_passive"
        : Fight.CurrentFighter is not { } hero ? null
        : hero.Cooldowns[slot] > 0 ? "cooldown"
        : slot == 0 ? null
        : hero.HasStatusEffectOfType(StatusEffectType.STATUS_EFFECT_MUTE) ? "status_mute"
        : hero.HasStatusEffectOfType(StatusEffectType.STATUS_EFFECT_TAUNT) ? "status_taunt"
        : null;
}
