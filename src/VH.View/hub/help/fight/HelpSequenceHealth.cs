/*
 * Shows a portrait shaken by two hits, the health bar dropping with each, and then the portrait
 * turning grey under a cross. Play resets the picture and builds the timeline, to which Hit adds
 * the same steps twice.
 */
using static VH.View.HelpMockups;

namespace VH.View;

/// <summary>A hero is hit twice and falls.</summary>
public sealed class HelpSequenceHealth : AHelpSequence
{
    readonly Image healthBar = BarFill(Art.Ui.FillGreen);
    readonly Image crossImage = Icon(Art.Ui.SignCross, 220).At(0, 30);
    readonly ParticleSystem damageFX = Impact().At(0, 30);
    readonly MaterialGroup material = new();
    readonly SceneObject characterPortrait;

    public HelpSequenceHealth() =>
        Mount(
            Stage(
                Art.Backdrops.Ember,
                characterPortrait = Box(Portrait(UnitType.Duzuver, 340)).With(material).At(0, 30),
                Bar(healthBar).Width(420).At(20, -200),
                Icon(Art.Stats.Hp, 88).At(-200, -200),
                crossImage,
                damageFX
            )
        );

    protected override void Play()
    {
        // Scaled to zero as well as hidden, so that the cross can grow once it is shown.
        crossImage.Hidden().Scaled(0);
        (material.Material, healthBar.FillAmount) = (MaterialProvider.UIDefault, 1);
        var timeline = Loop();
        Hit(timeline, shake: 0.2f, healthLeft: 0.5f);
        Hit(timeline, shake: 0.4f, healthLeft: 0);
        timeline
            .Append(() => material.Material = MaterialProvider.UIGrayscale)
            .Show(crossImage)
            .Scale(crossImage, 1, 0.2f)
            .Wait(7);
    }

    /// <summary>
    /// Adds steps without playing them, so two calls run one after the other. The healthLeft value
    /// is the fill to reach, not the damage: the bar goes from 1 to 0.5 to 0. The first hit lasts 1
    /// + 0.2 + 0.2 + 0.4 = 1.8 seconds.
    /// </summary>
    void Hit(Sequence timeline, float shake, float healthLeft) =>
        timeline
            .Wait(1)
            .Append(damageFX.Play)
            .Append(characterPortrait.PunchRotation(new Vector3(0, 0, 10), shake))
            .Wait(0.2f)
            .Append(healthBar.TweenFill(healthLeft, 0.4f));
}
