namespace VH.View;

public sealed partial class FightSkillTooltip
{
    readonly TamselText titleText = Heading().Golden().Left();
    readonly TamselText levelText = Number("level").Sized(TextSize.Small);
    readonly TamselText descriptionText = Paragraph().Left();
    readonly TamselText cooldownText = Caption().Left();
    readonly FightStatusDescription[] statusEffectDescriptions = FightStatusDescription.CreateSlots();
    readonly SceneObject statusEffectLayoutGroup;
    readonly TamselButton mobileClickBlock;

    /// <summary>Give it a width; it grows upwards from its pointer.</summary>
    /// <param name="pointerOrigin">Where the pointer is at x 0, from the middle.</param>
    public FightSkillTooltip(float pointerOrigin = 0)
    {
        mobileClickBlock = new TamselButton { Transition = Transition.None }.Clicked(OnCloseClicked);
        statusEffectLayoutGroup = Column(gap: Space.S, [Divider(), .. statusEffectDescriptions]).FillAcross();
        Pointer = Picture(Art.Ui.TooltipTail).Object;
        Tooltip(
                Column(
                        gap: Space.XS,
                        Row(gap: Space.S, titleText.Width(0).Flexible(), levelText),
                        descriptionText,
                        cooldownText,
                        statusEffectLayoutGroup
                    )
                    .FillAcross()
            )
            .Pivot(Anchors.Bottom)
            .Containing(
                Box(Pointer).Floating().Anchor(Anchors.Bottom, pointerOrigin, 4),
                mobileClickBlock.Floating().Size(4 * Space.Page, 6 * Space.Page).Hidden()
            )
            .AddComponent(this);
    }

    /// <summary>The arrow towards the skill's button.</summary>
    public SceneObject Pointer { get; }
}
