/*
 * Builds the fighter's tooltip: a veil over the window that closes it, and on it a card with
 * gauges, identity, statuses and skills. The skill buttons and the skill tooltip are placed in the
 * same row, so the tooltip's pointer can be set from a button's x. MakeRoomForSkills later raises
 * the card when a skill tooltip would not fit below it.
 */
namespace VH.View;

public sealed partial class FightCharacterTooltip
{
    const float CardWidth = 900;
    /// <summary>
    /// Button centres lie at 204, 394, 584 and so on from the row's left edge. The centre pivot
    /// matters, because OnSkillClicked aims the pointer at this x.
    /// </summary>
    const float FirstSkillX = 204;
    const float SkillPitch = 190;
    const float SkillRowHeight = 170;

    /// <summary>Under the skills' row, so that the pointer on its top reaches up to the buttons.</summary>
    const float SkillTooltipGap = 8;

    readonly UnitStatusBar statusBar = UnitStatusBar.ForHero();
    readonly TamselText characterNameText = Title().Sized(56).Left();
    readonly TamselText characterLevelText = Number("level");
    readonly Image characterElementIcon = Icon(72);
    readonly Image characterRarityBanner;
    readonly FightStatusDescription extraDescription = new();
    readonly FightStatusDescription[] statusDescriptions = FightStatusDescription.CreateSlots();
    readonly SceneObject statusContent;
    readonly FightSkillTooltip skillTooltip = new(pointsUp: true);
    readonly SceneObject skillRow;
    readonly SceneObject card;

    readonly SkillButton[] skillButtons = Repeat(SkillButton.Slots, slot =>
        new SkillButton(isEnemySkill: true)
            .Anchor(Anchors.Left, FirstSkillX + slot * SkillPitch, 0)
            .Pivot(Anchors.Center)
    );

    public FightCharacterTooltip()
    {
        // The tag wraps the level text, which is why that text is not added to the card again
        // below.
        characterRarityBanner = RarityTag(characterLevelText);
        statusContent = Well(Column(gap: Space.S, [extraDescription, .. statusDescriptions]).FillAcross());
        // It hangs under the skills, where it covers neither their heading nor the portrait above them.
        skillTooltip.Anchor(Anchors.Bottom, 0, -SkillTooltipGap).Pivot(Anchors.Top).StretchX();
        var identity = Column(
            gap: Space.S,
            characterNameText,
            Row(gap: Space.S, characterElementIcon, characterRarityBanner).Align(Anchors.Left)
        );
        // The identity takes the width that the status bar leaves. The skill row's height is
        // fixed, so a tooltip hanging out of it does not stretch the card.
        var content = Column(
            gap: Space.M,
            Row(gap: Space.L, statusBar, identity.FillAcross().Width(0).Flexible()),
            statusContent,
            Section(Heading("fight_skills")),
            skillRow = Box([.. skillButtons, skillTooltip]).Height(SkillRowHeight)
        );
        card = PopupFrame(CardWidth, content.FillAcross(), onClose: Hide);
        // The veil comes first so that the card lies over it, and only taps beside the card reach
        // the veil and close.
        Object.Stretch().Add(Box(Veil(Hide), card).Stretch());
    }
}
