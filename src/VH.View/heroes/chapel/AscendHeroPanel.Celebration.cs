/*
 * Plays the sound, light and star effects for a hero whose ascension has already been raised, then
 * passes the hero on to the chapel. Celebrate restarts the light first, so it can be called again
 * while an earlier flare is running.
 */
namespace VH.View;

// The chapel's light: a flare behind the hero, and a new star that flies to its place on the bar.
public sealed partial class AscendHeroPanel
{
    const float FlareScale = 1.25f;
    const float FlareDuration = 0.45f;
    const float FadeDuration = 1.1f;

    void Celebrate(UnitData hero)
    {
        SoundPlayer.LoadAndPlay(Sounds.Upgrade);
        RestartLight();

        // Star places count from 0: ascension 3 makes the new star number 2.
        var step = hero.Ascension - 1;
        starVfx.Color = ColorProvider.GetStarVFXColorForUnit(step, StarBar.MaxStarsDisplayed);
        foreach (var particles in starVfxParticles)
            particles.Color = starVfx.Color;
        starVfx.PlayVfx(effect => effect.Position = ascendStarBar.GetStarPositionMod(step));
        ascendStarBar.SetUnitStars(hero, animated: true, ascendable: false, showBlinkingStars: true);
        ascendStarBar.SetOutlines(1, step % StarBar.MaxStarsDisplayed);
        heroInfoHeader.Object.Pop(0.1f, 0.4f);
        ChapelReference.SetUnitData(hero);
    }

    void RestartLight()
    {
        // The old sequence would otherwise hide the light in the middle of the new flare.
        ascendVfx.KillTweens();
        var light = ascendVfx.GetOrAddComponent<CanvasGroup>();
        // The last fade left this at 0.
        light.Alpha = 1;
        ascendVfx.Scaled(0.4f);
        ascendVfx.SetActive(false);
        ascendVfx.SetActive(true);
        Tween
            .Sequence()
            .For(ascendVfx)
            .Append(ascendVfx.TweenScale(FlareScale, FlareDuration).Ease(Ease.OutBack))
            .Append(light.TweenAlpha(0, FadeDuration))
            .Append(() => ascendVfx.SetActive(false));
    }
}
