/*
 * Paints and animates a fixed row of stars, either for a plain count through SetStars or for a
 * hero through SetUnitStars. A hero's upgrades go round the row in tiers of six, so colour tells
 * the tiers apart and remainders pick the star. The pop-in runs as one sequence held in seq, which
 * is completed before another starts or when the bar is disabled. Meanwhile OnUpdate pulses the
 * rims that the setters have made active.
 */
namespace VH.View;

/// <summary>A row of stars: those earned on a stage, or a hero's upgrades in tiers of six.</summary>
public sealed partial class StarBar : Component
{
    public const int MaxStarsDisplayed = 6;

    const float PopInterval = 0.1f;
    const float PopDuration = 0.2f;
    const float PulseSpeed = 5;

    Sequence? seq;

    public void SetStars(int starCount, bool animated = false, bool hideDisabledStars = false, float delay = 0)
    {
        // Completing the old pop-in puts its stars at their final size; killed halfway, they would
        // stay small and turned.
        seq?.Kill(complete: true);
        for (var index = 0; index < stars.Length; index++)
        {
            ascendVFXs[index].SetActive(false);
            blinkingStars[index].SetActive(false);
            outlines[index].Color = Color.White;
            stars[index].SetActive(index < starCount || !hideDisabledStars);
            Paint(stars[index], index < starCount ? ColorProvider.GetStarDefaultColor() : null);
            stars[index].Rotated(0).Scaled(animated ? 0 : 1);
        }
        if (animated)
            PopIn(starCount, delay);
    }

    /// <param name="ascendable">Shows the slot that the next ascension would add.</param>
    /// <param name="showBlinkingStars">Lets the stars pulse that are unlocked but not yet earned.</param>
    public void SetUnitStars(
        UnitData unitData,
        bool animated = false,
        float delay = 0,
        bool ascendable = false,
        bool showBlinkingStars = false
    )
    {
        // Index of the last earned star, counted across tiers: upgrade 1 gives 0, which lights the
        // first star, and upgrade 8 gives 7, the second star of the second tier.
        var earned = unitData.Upgrade - 1;
        var (step, slots) = GetAscension(unitData.Ascension, ascendable);
        SetOutlines(0, 0);
        for (var index = 0; index < stars.Length; index++)
        {
            // From step 6 on, the whole row is unlocked and later tiers only recolour it.
            stars[index].SetActive(step >= MaxStarsDisplayed || index < slots);
            Paint(stars[index], GetEarnedColor(index, earned));

            ascendVFXs[index].Color = TierColor(step);
            // With ascension 2 and a further one available, step is 3 and the fourth star
            // twinkles.
            ascendVFXs[index].SetActive(ascendable && index == step % MaxStarsDisplayed);

            var blink = showBlinkingStars ? GetBlinkColor(index, earned, step, ascendable) : null;
            blinkingStars[index].SetActive(blink.HasValue);
            blinkingStars[index].Color = blink ?? Color.White;
        }
        // PopIn first shrinks the stars to nothing, so it is skipped for a bar that is not
        // visible.
        if (animated && Object.ActiveInHierarchy)
            PopIn(slots, delay);
    }

    public void SetOutlines(int outlineCount, int offset = 0)
    {
        for (var index = 0; index < outlines.Length; index++)
        {
            // An offset of 2 with a count of 3 outlines the stars at index 2, 3 and 4.
            outlines[index].SetActive(index >= offset && index < offset + outlineCount);
            outlines[index].Color = Color.White;
        }
    }

    /// <summary>
    /// An index outside the row, negative ones included, gives the default vector instead of
    /// throwing.
    /// </summary>
    public Vector3 GetStarPosition(int starIndex) => stars.ElementAtOrDefault(starIndex)?.Object.Position ?? default;

    public Vector3 GetStarPositionMod(int step) => GetStarPosition(step % MaxStarsDisplayed);

    protected override void OnUpdate()
    {
        // Swings between 0 and 1 about every 1.26 seconds, as 2π / 5. One value serves all rims,
        // which keeps them in phase.
        var pulse = 0.5f + 0.5f * (float)Math.Sin(PulseSpeed * Time.Real);
        for (var index = 0; index < stars.Length; index++)
            outlines[index].Alpha = blinkingStars[index].Alpha = pulse;
    }

    /// <summary>
    /// Jumps to the end of the pop-in, so the stars have their full size when the bar is enabled
    /// again.
    /// </summary>
    protected override void OnDisabled() => seq?.Kill(complete: true);

    /// <summary>
    /// Looks one ascension ahead when asked to. If that step has no data, it falls back to the
    /// current ascension and uses its number as the slot count.
    /// </summary>
    static (int Step, int Slots) GetAscension(int ascension, bool ascendable)
    {
        var step = ascendable ? ascension + 1 : ascension;
        return GameModel.Instance.StaticData.TryGetAscensionData(step, out var row)
            ? (step, row.MaxUpgrades)
            : (ascension, ascension);
    }

    static Color TierColor(int step) => ColorProvider.GetStarColorForUnit(step, MaxStarsDisplayed);

    /// <summary>None for an empty star. A new tier is painted over the stars of the one before.</summary>
    static Color? GetEarnedColor(int index, int earned) =>
        index <= earned % MaxStarsDisplayed ? TierColor(earned)
        : earned >= MaxStarsDisplayed ? TierColor(earned - MaxStarsDisplayed)
        : null;

    /// <summary>
    /// Picks the stars to pulse. In the same tier, these are the unlocked ones after the last
    /// earned: earned 2 and step 4 give index 3 and 4. If the tier is behind, unlocked stars pulse
    /// in the new tier's colour and the unearned rest in the old one: earned 4 and step 7 give
    /// index 0 and 1 in the new colour and 5 in the old.
    /// </summary>
    static Color? GetBlinkColor(int index, int earned, int step, bool ascendable)
    {
        // When ascendable, step already includes the next ascension, so the slot it would add is
        // not counted as unlocked.
        var isUnlocked = index < step % MaxStarsDisplayed + (ascendable ? 0 : 1);
        var isTierBehind = earned / MaxStarsDisplayed < step / MaxStarsDisplayed;
        return (isTierBehind, isUnlocked) switch
        {
            (true, true) => TierColor(step),
            (false, false) => null,
            _ => index > earned % MaxStarsDisplayed ? TierColor(earned) : null,
        };
    }

    /// <summary>
    /// Null means an empty star. Sprite and colour change together, because the empty star has its
    /// own of both.
    /// </summary>
    static void Paint(Image star, Color? fill) =>
        (star.Sprite, star.Color) = fill is { } color
            ? (SpriteProvider.StarFill, color)
            : (SpriteProvider.StarEmpty, ColorProvider.GetStarEmptyColor());

    void PopIn(int starCount, float delay)
    {
        seq?.Kill(complete: true);
        if (starCount <= 0)
            return;
        seq = Tween.Sequence().For(this);
        foreach (var (index, star) in stars.Take(starCount).Index())
        {
            // Shrinks the star at once, since its tween may start only later and it would show at
            // full size until then.
            Grow(0);
            // Stars start 0.1 seconds apart and take 0.2, so neighbours overlap: the third runs
            // from 0.2 to 0.4 seconds after the delay.
            seq.Insert(delay + index * PopInterval, Tween.Value(0, 1, PopDuration, Grow).Ease(Ease.Linear));

            void Grow(float scale)
            {
                star.Object.LocalScale = new(scale);
                // The turn shrinks as the star grows: 90 degrees at scale 0, 45 at a half and none
                // at full size.
                star.Object.LocalRotation = new(0, 0, 90 * (1 - scale));
            }
        }
    }
}
