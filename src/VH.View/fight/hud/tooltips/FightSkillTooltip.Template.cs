namespace VH.View;

public sealed partial class FightSkillTooltip
{
    /// <summary>The pointer's root lies on the rim, which it covers.</summary>
    const float PointerInset = 4;

    readonly TamselText titleText = Heading().Golden().Left();
    readonly TamselText levelText = Number("level").Sized(TextSize.Small);
    readonly TamselText descriptionText = Paragraph().Left();
    readonly TamselText cooldownText = Caption().Left();
    readonly FightStatusDescription[] statusEffectDescriptions = FightStatusDescription.CreateSlots();
    readonly SceneObject statusEffectLayoutGroup;
    readonly TamselButton mobileClickBlock;

    /// <summary>Give it a width; it grows upwards from its pointer, or downwards from one on top.</summary>
    /// <param name="pointerOrigin">Where the pointer is at x 0, from the middle.</param>
    public FightSkillTooltip(float pointerOrigin = 0, bool pointsUp = false)
    {
        mobileClickBlock = new TamselButton { Transition = Transition.None }.Clicked(OnCloseClicked);
        statusEffectLayoutGroup = Column(gap: Space.S, [Divider(), .. statusEffectDescriptions]).FillAcross();
        Pointer = Picture(Art.Ui.TooltipTail).Rotated(pointsUp ? 180 : 0).Object;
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
            .Pivot(pointsUp ? Anchors.Top : Anchors.Bottom)
            .Containing(
                Box(Pointer)
                    .Floating()
                    .Anchor(
                        pointsUp ? Anchors.Top : Anchors.Bottom,
                        pointerOrigin,
                        pointsUp ? -PointerInset : PointerInset
                    ),
                mobileClickBlock.Floating().Size(4 * Space.Page, 6 * Space.Page).Hidden()
            )
            .AddComponent(this);
    }

    /// <summary>The arrow towards the skill's button.</summary>
    public SceneObject Pointer { get; }
}
