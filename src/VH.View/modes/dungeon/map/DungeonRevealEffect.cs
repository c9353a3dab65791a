namespace VH.View;

/// <summary>Sparkles over a part of the floor that has just come to light.</summary>
sealed class DungeonRevealEffect : Component
{
    readonly ParticleSystem sparkles = Sparkles(Palette.Gold, count: 24, speed: 520, size: 80).Hidden();
    Tween? pending;

    public DungeonRevealEffect() => Object.Add(sparkles);

    public void Show(bool isRevealed, float delay)
    {
        pending?.Kill();
        sparkles.SetActive(false);
        if (isRevealed)
            pending = Tween.Delay(delay, () => sparkles.SetActive(true)).For(this);
    }
}
