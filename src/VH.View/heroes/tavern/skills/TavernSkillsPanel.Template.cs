/*
 * Builds the skills tab: a row of skill buttons, the details of the chosen skill, a scrolling
 * description with costs, and the action buttons. All controls are created once, and ShowSkill and
 * its helpers later change their content and visibility. An overlay with the skill's tooltip
 * covers the panel when OnInfoClicked opens it, and a tap on its veil closes it again.
 */
namespace VH.View;

public sealed partial class TavernSkillsPanel
{
    const float IconSize = 200;

    readonly TamselText skillNameText = Title().Sized(56).Left();
    readonly TamselText skillLevelText = Number("level").Golden();
    readonly TamselText skillKindText = Number();
    readonly TamselText descriptionText = Paragraph().Sized(38).Left().Top();
    readonly TamselText maxLevelText = Heading("skill_max_level").Golden();
    readonly Image skillImage = Icon(IconSize);
    /// <summary>
    /// The glow is 1.8 times the icon, 360 against 200, so it shows around the icon's edge.
    /// ShowIcon displays it for active skills and the circle outline for passive ones.
    /// </summary>
    readonly Image skillGlow = Glow(Color.White, IconSize * 1.8f);
    readonly Image passiveSkillIcon = Icon(Art.Ui.CircleOutline, IconSize + Space.L);
    /// <summary>
    /// The negative offset puts the pointer below the lower edge of its parent button. ShowSkill
    /// moves it by changing that parent, so the offset holds for each button.
    /// </summary>
    readonly Image skillPointer = Icon(Art.Ui.SignUp, 56).Floating().Anchor(Anchors.Bottom, 0, -128);
    readonly ShineEffect upgradeGlint = new() { Loop = true, IsPlaying = true };
    readonly ParticleSystem upgradeVfx = Sparkles(Palette.Gold);
    readonly FightSkillTooltip skillTooltip = new();
    /// <summary>
    /// One button per possible slot, whatever the hero has; Setup hides those beyond the hero's
    /// skill count.
    /// </summary>
    readonly TavernSkillInfoButton[] skillButtons;
    readonly List<ItemSlot> costItems;
    readonly ScrollView skillScrollRect;
    readonly SceneObject skillInfoPanel;
    readonly TamselButton infoButton;
    readonly TamselButton upgradeButton;
    readonly TamselButton behaviorEditorButton;

    public TavernSkillsPanel(TavernScreen tavern)
    {
        this.tavern = tavern;
        skillButtons = Repeat(UnitData.SkillSlots, SkillButton);
        // Gives the pointer a parent from the start, before the first ShowSkill moves it.
        skillButtons[0].Object.Add(skillPointer);
        // Description, maximum notice and costs scroll together, while the skill's header and the
        // action buttons stay in place.
        skillScrollRect = Scroll(
            Column(gap: Space.M, Surface(Art.Ui.Well, descriptionText, Space.L), maxLevelText, ItemRow(out costItems))
                .FillAcross()
        );
        // The veil's handler refers to skillInfoPanel inside the very expression that assigns it.
        // That works because the handler reads the field when tapped, after the constructor has
        // set it, and the exclamation mark tells the compiler so.
        Object
            .Background(Art.Ui.Panel)
            .With(new NonDrawingGraphic())
            .Containing(
                Column(
                        gap: Space.L,
                        Row(gap: 120, skillButtons).Padding(new Insets(0, 0, 0, 72)),
                        Divider(),
                        Row(
                                gap: Space.L,
                                Box(skillGlow, passiveSkillIcon, skillImage, upgradeVfx).Size(IconSize),
                                Column(
                                        gap: Space.XS,
                                        skillNameText.StretchX(),
                                        Row(gap: Space.S, Tag(Tone.Violet, skillKindText), skillLevelText)
                                    )
                                    .Align(Anchors.Left)
                                    .Width(0)
                                    .Flexible(),
                                infoButton = PictureButton(Art.Ui.Info, OnInfoClicked).Named("SkillInfo")
                            )
                            .StretchX(),
                        Box(skillScrollRect).StretchX().Height(0).Flexible(),
                        Row(
                            gap: Space.M,
                            upgradeButton = Button(Tone.Go, "upgrade", OnUpgradeClicked).With(upgradeGlint),
                            behaviorEditorButton = Button(
                                Tone.Other,
                                "behaviour_editor",
                                OnBehaviourClicked,
                                Art.Menu.Behaviour
                            )
                        )
                    )
                    .Stretch()
                    .Padding(Space.XXL),
                skillInfoPanel = Box(
                        Veil(() => skillInfoPanel!.SetActive(false)).Stretch(Space.S),
                        skillTooltip.Anchor(Anchors.Center).Width(880).ClickThrough()
                    )
                    .Stretch()
                    .Hidden()
            );
        // The tooltip is centred over the panel and belongs to no particular spot, so its pointer
        // is switched off.
        skillTooltip.Pointer.SetActive(false);
    }

    /// <summary>
    /// Each handler captures its own slot, so a tap opens the skill at that position in the row.
    /// </summary>
    TavernSkillInfoButton SkillButton(int slot) => new(() => ShowSkill(slot), showsName: true);
}
