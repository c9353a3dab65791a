namespace VH.View;

/// <summary>Describes a skill, with its cooldown and the status effects that it can inflict.</summary>
public sealed class FightSkillTooltip : Component
{
    const int MaxPassiveTriggers = 5;
    const float ClickBlockSize = 6000;

    readonly TamselText titleText = Heading().Left().Golden();
    readonly TamselText levelText = Number("level").Colored(Palette.Quiet);
    readonly TamselText descriptionText = Paragraph().Left();
    readonly TamselText cooldownText = Caption().Left();
    readonly List<FightStatusDescription> statusEffectDescriptions = [new()];
    readonly SceneObject statusEffectLayoutGroup;
    readonly SceneObject mobileClickBlock;

    public FightSkillTooltip()
    {
        var tail = Picture(Art.Ui.TooltipTail);
        Pointer = tail.Floating().Anchor(Anchors.Bottom).Pivot(tail.Sprite!.Pivot).Object;
        mobileClickBlock = Tappable(Box().Size(ClickBlockSize), OnCloseClicked).Floating().Hidden().Object;
        Tooltip(
                Column(
                        gap: Space.S,
                        Row(gap: Space.S, titleText.Width(0).Flexible(), levelText),
                        descriptionText,
                        statusEffectLayoutGroup = Column(gap: Space.XS, statusEffectDescriptions[0]).FillAcross(),
                        cooldownText
                    )
                    .FillAcross()
            )
            .Containing(Pointer, mobileClickBlock)
            .With(this);
    }

    /// <summary>The tail at its lower edge.</summary>
    public SceneObject Pointer { get; }

    static StaticDataModel Rules => GameModel.Instance.StaticData;

    public bool TrySetup(UnitType unitType, int level, int slot)
    {
        if (!Rules.TryGetSkill(unitType, level, slot, out var skill))
            return false;

        Setup(skill, level);
        return true;
    }

    public void Setup(SkillData skill, int level)
    {
        titleText.TextID = SkillLocalizer.GetTitleID(skill);
        levelText.SetValues(level);
        descriptionText.Text = SkillLocalizer.GetDescription(skill);

        var effects = skill.GetInflictableStatusEffects(level);
        statusEffectDescriptions.ShowEach(effects, () => new(), (description, effect) => description.Setup(effect));
        statusEffectLayoutGroup.SetActive(effects.Count > 0);

        cooldownText.Text =
            $"{LocaProvider.Localize("cooldown")}: {LocaProvider.LocalizePlural("turn", "turns", CooldownOf(skill, level))}";
        Object.ForceLayoutUpdate();
        SetMobileClickBlockActive(DeviceInfo.IsMobile);
        SoundPlayer.Play(TamselButton.InfoBubbleSound, SoundType.UI);
    }

    public void SetMobileClickBlockActive(bool active) => mobileClickBlock.SetActive(active);

    public void OnCloseClicked() => SetActive(false);

    /// <summary>A passive skill rests as long as the slowest of the skills that it casts.</summary>
    static int CooldownOf(SkillData skill, int level)
    {
        if (skill.IsActive)
            return skill.Active.Cooldown;

        var longest = 0;
        for (
            var index = 1;
            index <= MaxPassiveTriggers
                && Rules.TryGetSkill(new SkillIdentifier(skill.Id, level, index), out var trigger);
            index++
        )
            if (Rules.TryGetSkill(trigger.Passive.SkillId, out var cast))
                longest = Math.Max(longest, cast.GetCooldown());
        return longest;
    }
}
