/*
 * Plays a looping scene on a beach in which a crab's action bar fills and a hero is struck. The
 * constructor mounts the figures, and Play first resets what the animation changes and then builds
 * the timeline. Strike is a step in that timeline, called when the enemy has swollen to full size.
 */
using static VH.View.HelpMockups;

namespace VH.View;

/// <summary>An enemy's action bar fills, and then it strikes.</summary>
public sealed class HelpSequenceApBar : AHelpSequence
{
    readonly Image apBar = BarFill(Art.Ui.FillThinCyan);
    readonly Image apBarFull = BarFill(Art.Ui.FillThinGold);
    readonly Figure crab = Actor(UnitType.CrabFire, 0.55f);
    readonly Image enemyAtk = Glow(Palette.Danger, 560).At(0, 130);
    readonly Image hero = Portrait(UnitType.Duzuver, 190).At(-290, -190);
    /// <summary>
    /// Shares the hero's position, so the impact appears on him.
    /// </summary>
    readonly ParticleSystem dmgFX = Impact().At(-290, -190);
    readonly CanvasGroup spotlight = Spotlight(420, 130).At(100, 190);
    readonly SceneObject enemy;
    readonly SceneObject enemyBar;

    public HelpSequenceApBar() =>
        Mount(
            Beach(
                enemy = Box(enemyAtk, Standing(crab)).At(100, -190),
                enemyBar = EnemyBars(apBar, apBarFull).At(100, 190),
                hero,
                dmgFX,
                spotlight
            )
        );

    protected override void Play()
    {
        (spotlight.Alpha, apBar.FillAmount) = (0, 0);
        dmgFX.Stop();
        // The glow and the gold bar are shown by later steps, so they have to start hidden.
        HelpTimeline.SetActive(false, enemyAtk, apBarFull);
        Loop()
            .Wait(0.3f)
            .Append(apBar.TweenFill(1, 1))
            .Show(apBarFull)
            .Scale(enemyBar, 1.1f, 0.2f)
            .Flash(spotlight, 0.8f, fade: 0.3f, hold: 0.5f)
            .Scale(enemyBar, 1, 0.2f)
            .Show(enemyAtk)
            .Scale(enemy, 1.1f, 0.2f)
            .Append(Strike)
            .Hide(apBarFull)
            .Append(hero.Object.ShakeRotation(new Vector3(0, 0, 50), 0.3f, randomness: 30, fadeOut: false))
            .Scale(enemy, 1, 0.2f)
            .Append(hero.Object.TweenRotation(0, 0.1f))
            .Wait(0.1f)
            .Hide(enemyAtk)
            .Wait(0.3f);
    }

    /// <summary>
    /// Empties the cyan bar just before the timeline hides the gold one, so that a full bar gives
    /// way to an empty one.
    /// </summary>
    void Strike()
    {
        dmgFX.Play();
        apBar.FillAmount = 0;
    }
}
