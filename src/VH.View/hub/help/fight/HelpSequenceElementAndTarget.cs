/*
 * Shows a hand tapping an enemy, whose ring then lights up. Play builds the timeline for the enemy
 * at counter, and the last step moves counter on.
 */
using static VH.View.HelpMockups;

namespace VH.View;

/// <summary>A tap makes one enemy after another the target.</summary>
public sealed class HelpSequenceElementAndTarget : AHelpSequence
{
    static readonly Vector2 HandOffset = new(-10, -90);

    readonly CanvasGroup hand = Hand().As(new CanvasGroup());
    readonly Image[] targetRings = [Ring(), Ring(), Ring()];
    readonly SceneObject[] enemies;
    /// <summary>
    /// Indexes both enemies and targetRings, so the two must agree in order and length. It runs 0,
    /// 1, 2 and back to 0.
    /// </summary>
    int counter;

    public HelpSequenceElementAndTarget()
    {
        enemies =
        [
            Enemy(UnitType.SlimeNature, 0).At(-290, -20),
            Enemy(UnitType.Seagull, 1).At(0, 30),
            Enemy(UnitType.CrabFire, 2).At(290, -20),
        ];
        Mount(Beach(Box(enemies), hand));
    }

    protected override void Play()
    {
        hand.Alpha = 0;
        // The hand's place and the ring are picked while the timeline is built, so a new counter
        // takes effect when Play next runs.
        hand.Object.AnchoredPosition = enemies[counter].AnchoredPosition + HandOffset;
        Loop()
            .Append(hand.TweenAlpha(1, 0.3f))
            .Wait(0.2f)
            .Scale(hand, 0.9f, 0.3f)
            .Hide(targetRings)
            .Show(targetRings[counter])
            .Scale(hand, 1, 0.2f)
            .Append(hand.TweenAlpha(0, 0.3f))
            .Wait(1)
            .Append(() => counter = (counter + 1) % targetRings.Length);
    }

    static Image Ring() => Picture(Art.Ui.TargetRing).Width(300).Hidden();

    SceneObject Enemy(UnitType type, int place) =>
        Box(Box(targetRings[place], Standing(Actor(type, 0.45f))).At(0, -150));
}
