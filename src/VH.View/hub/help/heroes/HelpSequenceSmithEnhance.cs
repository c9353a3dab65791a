/*
 * Acts out three presses of the enhance button, each of which takes the piece one level further
 * along a path that ends at a lock. OnEnabled sets the start state and then lets the base class
 * call Play. Play's timeline ends by restoring that same state, so a repeat needs no setting up.
 * ShowLevel derives the label, badge, bar and first dot from the level alone.
 */
using static VH.View.HelpMockups;

namespace VH.View;

/// <summary>A piece is enhanced three times along its path.</summary>
public sealed class HelpSequenceSmithEnhance : AHelpSequence
{
    const float PunchScale = 0.25f;
    /// <summary>
    /// The level reached by the third press; ShowLevel also takes the length of the path from it.
    /// </summary>
    const int LastLevel = 4;

    /// <summary>
    /// The stage ends at 920 / 2 = 460, so the hand waits 96 beyond its edge.
    /// </summary>
    const float HandOffX = 556;
    const float ButtonY = -170;

    /// <summary>Beside the stage, about level with the press, so that the hand slides in and out sideways.</summary>
    static readonly Vector2 HandOff = new(HandOffX, ButtonY - ButtonHeight * 0.35f);

    readonly SceneObject hand = Hand();
    readonly TamselButton button = Button(Tone.Go, "help_enhance").Width(340).At(234, ButtonY);
    readonly TamselText labelText = Title();
    readonly TamselText currentPathNumber = Heading();
    readonly Image costProgress = BarFill(Art.Ui.FillThinGold);
    readonly Image firstNode = Picture(Art.Ui.DotOff);
    /// <summary>
    /// One burst each for the badge, the label and the button, at the same coordinates as in the
    /// constructor; whoever moves one of those moves its burst too.
    /// </summary>
    readonly SceneObject effects = Box(Burst().At(-300, 0), Burst().At(110, 170), Burst().At(234, -170)).Hidden();
    readonly SceneObject costPanel;

    /// <summary>Where the hand presses: below the button's caption, reckoned once it is laid out in the player's language.</summary>
    Vector2 HandIn => Pressing(hand, button);

    public HelpSequenceSmithEnhance() =>
        Mount(
            Stage(
                Art.Backdrops.Ember,
                Piece(Art.Equipment.KnightSword, Rarity.RARITY_RARE, 170).At(-220, 170),
                labelText.At(110, 170),
                ThinBar(costProgress).Width(600),
                Row(
                    gap: 84,
                    Box(firstNode).Size(36),
                    Picture(Art.Ui.DotOff),
                    Picture(Art.Ui.DotOff),
                    Picture(Art.Ui.DotOff)
                ),
                Icon(Art.Ui.BadgeHex, 116).At(-300, 0).Containing(currentPathNumber),
                Icon(Art.Ui.Lock, 96).At(300, 0),
                costPanel = Row(gap: Space.S, Goods(ResType.VC, 300), Goods(ResType.WeaponDust, 20)).At(-210, -170),
                button,
                effects,
                hand
            )
        );

    /// <summary>
    /// The hand must be in place before the base class starts Play, which moves it from wherever it
    /// is.
    /// </summary>
    protected override void OnEnabled()
    {
        hand.AnchoredPosition = HandOff;
        Reset();
        base.OnEnabled();
    }

    protected override void Play()
    {
        var timeline = Loop().Wait(1.5f).Show(costPanel).Wait(0.5f).Move(hand, () => HandIn, 0.3f).Wait(0.5f);
        // Range takes a start and a count, so this gives levels 2, 3 and 4. Each pass has its own
        // level variable, so the delayed ShowLevel call gets the right one.
        foreach (var level in Enumerable.Range(2, LastLevel - 1))
            timeline
                .Wait(0.5f)
                .Show(effects)
                .Append(() => ShowLevel(level))
                .Append(hand.Pop(PunchScale, 0.25f))
                .Join(button.Pop(PunchScale, 0.3f))
                .Join(labelText.Pop(PunchScale, 0.3f))
                .Wait(0.5f)
                .Hide(effects);
        timeline.Wait(1).Append(Reset).Move(hand, HandOff, 0.3f).Wait(1);
    }

    static ParticleSystem Burst() => Sparkles(Palette.GoldLight, count: 12, size: 64);

    void Reset()
    {
        costPanel.SetActive(false);
        ShowLevel(1);
    }

    /// <summary>
    /// The bar has LastLevel + 1 = 5 parts, so levels 1 to 4 fill 0, 0.2, 0.4 and 0.6 of it. A part
    /// is 600 / 5 = 120 wide, the same as a dot's box of 36 plus the gap of 84. The first dot goes
    /// once the fill has reached it, and its box keeps the place in the row.
    /// </summary>
    void ShowLevel(int level)
    {
        labelText.Text = $"Lv.{level} {RichTextHelper.Arrow} {level + 1}";
        currentPathNumber.Text = $"{level}";
        costProgress.FillAmount = (level - 1f) / (LastLevel + 1);
        firstNode.SetActive(level == 1);
    }
}
