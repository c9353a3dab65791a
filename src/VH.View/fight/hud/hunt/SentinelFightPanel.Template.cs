/*
 * Builds the sentinel panel: phase, turn and damage at the top, and one side for each of two
 * sentinels with its gauge, statuses and skills. The constructor has to fill StatusBar and
 * skillButtons before it calls SideOf, which reads both. The tap zones are not added to the
 * panel's object, so they need placing and switching on separately.
 */
namespace VH.View;

public sealed partial class SentinelFightPanel
{
    const int Sentinels = 2;
    const float SideWidth = 450;
    const float SideX = 240;

    /// <summary>
    /// SetPhase moves through these in order and stays at the last.
    /// </summary>
    static readonly Color[] PhaseColors = [Palette.Positive, Palette.Gold, Palette.Negative];

    readonly CanvasGroup canvasGroup = new();
    readonly TamselText phaseText = Number("fight_phase");
    readonly TamselText phaseCountText = Title();
    readonly TamselText turnCountText = Number("fight_turn").Sized(32);
    readonly TamselText damageText = Number();
    readonly Image damageBar = BarFill(Art.Ui.FillRed);
    readonly Image damageChangeBar = BarFill(Art.Ui.FillWhite);
    readonly Image personalBuffIcon = Icon(84);
    readonly Image elementImage = Icon(84);
    /// <summary>
    /// One flat array, the first sentinel's skills before the second's: a button's position is
    /// sentinel * SkillButton.Slots + slot. Division and remainder give the two back, here and
    /// wherever the array is walked.
    /// </summary>
    readonly SkillButton[] skillButtons;
    readonly SceneObject secondSentinel;

    public SentinelFightPanel()
    {
        turnCountText.SetValues(0, 0);
        StatusBar = [UnitStatusBar.ForSentinel(out var firstGauge), UnitStatusBar.ForSentinel(out var secondGauge)];
        skillButtons = Repeat(Sentinels * SkillButton.Slots, position =>
            new SkillButton(
                () => Explain(position / SkillButton.Slots, position % SkillButton.Slots),
                isEnemySkill: true
            ).Scaled(0.6f)
        );
        // The second side has its own object for its status bar, so Init can hide it as a whole
        // when there is only one sentinel.
        secondSentinel = SideOf(1, secondGauge);
        secondSentinel.AddComponent(StatusBar[1]);
        ClickZones = Row(Zone(0), Zone(1)).At(0, 150).Hidden();
        Object
            .Stretch()
            .With(canvasGroup, StatusBar[0])
            .Containing(
                Column(Row(gap: Space.S, phaseText, phaseCountText), turnCountText).Anchor(Anchors.Top, 0, -Space.Edge),
                Row(
                        gap: Space.XS,
                        elementImage,
                        Bar(damageChangeBar, damageBar, damageText.Stretch()).Width(800),
                        Tappable(personalBuffIcon, () => Explain(0))
                    )
                    .Anchor(Anchors.Top, 0, -190),
                SideOf(0, firstGauge),
                secondSentinel
            );
    }

    /// <summary>The first is on this panel's own object; the sun of the pair takes the second.</summary>
    public UnitStatusBar[] StatusBar { get; }

    /// <summary>The tap areas over the sentinels, which do not fade with the panel.</summary>
    public SceneObject ClickZones { get; }

    /// <summary>
    /// Gives null for a type without a buff icon. The fighter tooltip uses it too, for the
    /// sentinel's own description.
    /// </summary>
    public static Sprite? GetPersonalBuffIcon(SentinelType type) =>
        type switch
        {
            SentinelType.WEAVER => SpriteOf(Art.Menu.Refresh),
            SentinelType.EQUINOX => SpriteOf(Art.Menu.Timer),
            SentinelType.STAR_BREAKER => SpriteOf(Art.Menu.Boss),
            _ => null,
        };

    /// <summary>
    /// The position is asked for through a lambda because no fighter is known yet during
    /// construction; Init sets them later. The zones themselves stay active, and ClickZones shows
    /// or hides both.
    /// </summary>
    TamselButton Zone(int sentinel) =>
        FightEnemyUI.TapArea(() => PositionOf(sentinel)).Size(300, 700).Configure(zone => zone.SetActive(true));

    /// <summary>A sentinel's gauge and statuses, over a column of its skills along the screen's edge.</summary>
    SceneObject SideOf(int sentinel, SceneObject atbGauge)
    {
        // Mirrors the layout: sentinel 0 stands at x -240 with its skills another 220 to the left,
        // sentinel 1 at 240 with them to the right.
        var side = sentinel == 0 ? -1 : 1;
        var skills = skillButtons.Skip(sentinel * SkillButton.Slots).Take(SkillButton.Slots);
        return Box(
                atbGauge.Width(SideWidth),
                Tappable(
                        Box(StatusBar[sentinel].StatusEffects.Anchor(Anchors.Left, Space.L, 0)).Size(SideWidth, 60),
                        () => Explain(sentinel)
                    )
                    .At(0, -50),
                Column(gap: Space.XS, [.. skills.Select(button => Box(button).Size(100))]).At(side * 220, -260)
            )
            .Anchor(Anchors.Top, side * SideX, -296);
    }
}
