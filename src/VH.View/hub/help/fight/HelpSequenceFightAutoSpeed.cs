/*
 * Shows a hand pressing the automatic button and then the speed button twice, while the fight
 * quickens at each press. The looping timeline moves the hand and changes the buttons. The first
 * fills of the bar and the enemy's breathing are separate tweens that Pace starts from callbacks,
 * so they run on beneath the timeline's waits. StopFight ends them before each new pace, when Play
 * starts and when the sequence is disabled.
 */
using static VH.View.HelpMockups;

namespace VH.View;

/// <summary>The automatic mode is switched on, and the fight is sped up twice.</summary>
public sealed class HelpSequenceFightAutoSpeed : AHelpSequence
{
    const float ButtonsX = 290;
    const float ScalePunch = 0.2f;

    static readonly Vector2 HandPosAuto = new(210, -60);
    static readonly Vector2 HandPosSpeed = new(210, -160);

    /// <summary>Points right, at the buttons.</summary>
    const float TowardsButtons = -90;

    readonly CanvasGroup hand = PointingHand().Configure(hand => hand.TurnTo(TowardsButtons)).As(new CanvasGroup());
    readonly CanvasGroup highlight = Spotlight(210, 240).At(ButtonsX, -110);
    readonly Image autoBtn = Switch(Icon(Art.Menu.Auto, 64)).At(ButtonsX, HandPosAuto.Y);
    readonly TamselText speedBtnText = Figures();
    readonly Image apBar = BarFill(Art.Ui.FillThinCyan);
    readonly SceneObject enemy = Standing(Actor(UnitType.Golem, 0.6f)).At(-190, -230);
    readonly Image speedBtn;
    Tween? fillSeq;

    public HelpSequenceFightAutoSpeed() =>
        Mount(
            Beach(
                enemy,
                EnemyBars(apBar).At(-190, 190),
                autoBtn,
                speedBtn = Switch(Amount(Art.Menu.Speed, speedBtnText))
                    .Colored(Palette.Other)
                    .At(ButtonsX, HandPosSpeed.Y),
                hand,
                highlight
            )
        );

    protected override void Play()
    {
        // Stops the old fill first, or it would go on overwriting the bar that is emptied next.
        StopFight();
        (autoBtn.Color, speedBtnText.Text, apBar.FillAmount) = (Palette.Rim, "1x", 0);
        (hand.Alpha, hand.Object.AnchoredPosition) = (0, HandPosAuto);

        var timeline = Loop()
            .Wait(0.5f)
            .Flash(highlight, 0.9f, fade: 0.2f, hold: 0.5f)
            .Append(hand.TweenAlpha(1, 0.2f))
            .Wait(0.3f);
        // The fill would take 5 seconds, but the press (0.5), the wait (1) and the move (0.2)
        // bring the next Pace after about 1.7, and it carries on from the level reached.
        timeline.Append(() => autoBtn.Color = Palette.Go).Append(() => Pace(fill: 0.2f, duration: 5, breath: 1));
        Press(timeline, autoBtn).Wait(1).Move(hand.Object, HandPosSpeed, 0.2f);
        timeline.Write(speedBtnText, "2x").Append(() => Pace(fill: 0.6f, duration: 2.5f, breath: 0.5f));
        Press(timeline, speedBtn).Wait(1);
        timeline.Write(speedBtnText, "3x").Append(() => Pace(fill: 1, duration: 1.5f, breath: 0.25f));
        Press(timeline, speedBtn).Join(apBar.TweenFill(1, 0.7f)).Wait(2);
    }

    /// <summary>
    /// The breathing loops endlessly outside the timeline, so it has to be stopped separately.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopFight();
    }

    static Image Switch(SceneElement face) => Picture(Art.Ui.TagWhite).Size(150, 88).Containing(face);

    /// <summary>
    /// Moves the hand to either side of its resting x of 210, and pops the button during the second
    /// move.
    /// </summary>
    Sequence Press(Sequence timeline, Image button) =>
        timeline
            .Append(hand.Object.TweenAnchoredX(215, 0.2f))
            .Append(hand.Object.TweenAnchoredX(205, 0.2f))
            .Join(button.Pop(ScalePunch, 0.3f));

    void Pace(float fill, float duration, float breath)
    {
        StopFight();
        fillSeq = apBar.TweenFill(fill, duration).Ease(Ease.Linear).For(this);
        // The yoyo makes breath the time of one direction: 1 means two seconds for up and down.
        enemy.TweenScale(new Vector3(1, 1.05f, 1), breath).Ease(Ease.InOutSine).Loops(Tween.Endless, LoopType.Yoyo);
    }

    void StopFight()
    {
        fillSeq?.Kill();
        enemy.KillTweens();
        // A killed tween leaves the enemy at whatever height it had, so the scale is put back.
        enemy.Scaled(1);
    }
}
