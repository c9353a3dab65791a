/*
 * Lays out the lower part of the fight display: the coloured band, the stage with both teams'
 * figures, the heroes' row and the skill controls. Each team is a Side, which holds its slots,
 * name tag and shadow and knows which way it faces. The sign of Facing mirrors positions, so one
 * set of distances serves both teams. The constructor stacks the parts from back to front, and
 * slots, name tags and skill bars start hidden.
 */
namespace VH.View;

public sealed partial class FightBottomPanel
{
    const float HeroRowHeight = 300;
    const float BandHeight = 330;
    const float SkillPanelHeight = 1600;
    const float StageX = 290;
    const float StageY = 40;
    const float StageScale = 1.1f;
    const float SkillsX = 270;

    readonly Side heroes = new(Facing: 1);
    readonly Side enemies = new(Facing: -1);
    readonly FightEnemySkillBar enemySkillBar = new();
    readonly SpeedLines raySpeedlines = new();
    readonly Image skillBackground = Picture(Art.Ui.ActingNeutral).Configure(band => band.PreserveAspect = false);
    readonly SceneObject skillPanelBackground;
    readonly SceneObject skillPanelPictures;
    readonly SceneObject idlePanelBackground;

    public FightBottomPanel()
    {
        // Created here because a field initialiser cannot refer to an instance method.
        HeroesSkillBar = new(OnSkillClicked);
        // The row's picture starts at 1 - 330 = -329, one unit inside the band, so no gap shows
        // between them.
        skillPanelPictures = Box(
            skillBackground.Anchor(Anchors.Top).StretchX().Height(BandHeight),
            RowBackground().Anchor(Anchors.Top, 0, 1 - BandHeight).StretchX()
        );
        // Both parts of IdlePosition are heights: X is for this background and Y for the idle one.
        skillPanelBackground = Box(skillPanelPictures.Stretch()).Anchor(Anchors.Bottom, 0, IdlePosition.X);
        // Its height is set below to 300 less the same Y, so the top edge stays at 300 wherever
        // the idle position lies.
        idlePanelBackground = Box(RowBackground().Anchor(Anchors.Top).StretchX())
            .Anchor(Anchors.Bottom, 0, IdlePosition.Y);
        // The order matters for drawing. The idle background and the heroes' row come after the
        // masked stage, and the controls come last, over everything else.
        Object
            .Stretch()
            .Containing(
                skillPanelBackground.StretchX().Height(SkillPanelHeight),
                Box(raySpeedlines.Anchor(Anchors.Bottom, 0, BandHeight / 2), heroes.Stage(), enemies.Stage())
                    .Stretch(new(0, 0, 0, HeroRowHeight))
                    .Masked(),
                idlePanelBackground.StretchX().Height(HeroRowHeight - IdlePosition.Y),
                HeroesBar,
                Controls(heroes, HeroesSkillBar),
                Controls(enemies, enemySkillBar)
            );
    }

    public FightHeroesBar HeroesBar { get; } = new();

    public FightHeroSkillBar HeroesSkillBar { get; }

    static Image RowBackground() => Picture(Art.Ui.BottomBar).Height(HeroRowHeight);

    /// <summary>
    /// Controls stand across from their own figure: the heroes' figure is at -290 and their
    /// controls at 270, with the signs swapped for enemies. The height is 300 + 134 = 434. The
    /// outer boxes carry the positions, so the tag and the skills can be shown or moved within
    /// them.
    /// </summary>
    static SceneObject Controls(Side side, Component skills) =>
        Box(Box(side.NameTag.Hidden()).At(-side.Facing * 50, 140), skills.Hidden())
            .Anchor(Anchors.Bottom, side.Facing * SkillsX, HeroRowHeight + 134);

    /// <summary>
    /// An element without a band of its own, such as none, gets the neutral one.
    /// </summary>
    static AssetReference BandOf(Element element) =>
        element switch
        {
            Element.ELEMENT_FIRE => Art.Ui.ActingFire,
            Element.ELEMENT_NATURE => Art.Ui.ActingNature,
            Element.ELEMENT_WATER => Art.Ui.ActingWater,
            Element.ELEMENT_LIGHT => Art.Ui.ActingLight,
            Element.ELEMENT_SHADOW => Art.Ui.ActingShadow,
            _ => Art.Ui.ActingNeutral,
        };

    /// <summary>One team's half of the stage. Heroes come from the left and face right; enemies mirror them.</summary>
    sealed record Side(int Facing)
    {
        /// <summary>
        /// Holds one slot per team member, all at the same spot, so showing a slot brings its
        /// figure on stage.
        /// </summary>
        public SceneObject[] Slots { get; } = [.. Enumerable.Range(0, Fight.UnitsPerTeam).Select(_ => Box().Hidden())];

        public FightNameTag NameTag { get; } = new();

        public Image Shadow { get; } =
            Picture(Art.Ui.GroundShadow).Size(520, 110).At(0, -StageY).Configure(it => it.Alpha = 0);

        /// <summary>
        /// The shadow comes before the slots, so that the figures are drawn over it. The scale
        /// applies to both, which keeps the shadow in proportion.
        /// </summary>
        public SceneObject Stage() =>
            Box([Shadow, .. Slots]).Anchor(Anchors.Bottom, -Facing * StageX, StageY).Scaled(StageScale);
    }
}
