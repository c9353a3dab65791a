namespace VH.View;

public sealed partial class FightCharacterTooltip
{
    const float FirstSkillX = 204;
    const float SkillPitch = 190;
    const float SkillRowHeight = 170;

    readonly UnitStatusBar statusBar = UnitStatusBar.ForHero();
    readonly TamselText characterNameText = Title().Sized(56).Left();
    readonly TamselText characterLevelText = Number("level");
    readonly Image characterElementIcon = Icon(72);
    readonly Image characterRarityBanner;
    readonly FightStatusDescription extraDescription = new();
    readonly FightStatusDescription[] statusDescriptions = FightStatusDescription.CreateSlots();
    readonly SceneObject statusContent;
    readonly FightSkillTooltip skillTooltip = new(pointerOrigin: -PointerRestX);

    readonly SkillButton[] skillButtons = Repeat(SkillButton.Slots, slot =>
        new SkillButton(isEnemySkill: true)
            .Anchor(Anchors.Left, FirstSkillX + slot * SkillPitch, 0)
            .Pivot(Anchors.Center)
    );

    public FightCharacterTooltip()
    {
        characterRarityBanner = RarityTag(characterLevelText);
        statusContent = Well(Column(gap: Space.S, [extraDescription, .. statusDescriptions]).FillAcross());
        skillTooltip.Anchor(Anchors.BottomLeft, 0, SkillRowHeight + Space.L).Pivot(Anchors.Bottom).Width(620);
        var identity = Column(
            gap: Space.S,
            characterNameText,
            Row(gap: Space.S, characterElementIcon, characterRarityBanner).Align(Anchors.Left)
        );
        var content = Column(
            gap: Space.M,
            Row(gap: Space.L, statusBar, identity.FillAcross().Width(0).Flexible()),
            statusContent,
            Section(Heading("fight_skills")),
            Box([.. skillButtons, skillTooltip]).Height(SkillRowHeight)
        );
        Object.Stretch().Add(Popup(width: 900, content.FillAcross(), onClose: Hide));
    }
}
