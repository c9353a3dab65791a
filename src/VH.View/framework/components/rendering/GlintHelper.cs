/*
 * Derives the position of a shine effect from scaled game time instead of letting the effect play
 * by itself, so effects updated in the same frame through the same method agree without shared
 * state.
 */
namespace VH.View;

/// <summary>Places the glint of shiny items by game time, so that all of them gleam in step.</summary>
public static class GlintHelper
{
    public const float GlintSpeed = 0.4f;

    const float AlternativeSpeed = 0.32f;
    const float Sweep = 1.5f;
    const float AlternativeSweep = 3.5f;
    const float Lead = 0.25f;

    public static void UpdateGlint(ShineEffect? shine) => UpdateGlintByPercentage(shine, Phase(GlintSpeed));

    public static void UpdateGlintAlternativeUVs(ShineEffect? shine) =>
        Place(shine, Phase(AlternativeSpeed) * AlternativeSweep);

    public static void UpdateGlintByPercentage(ShineEffect? shine, float percentage) =>
        Place(shine, percentage * Sweep);

    /// <summary>
    /// The fraction of the current sweep: at time 3 and speed 0.4, 1.2 % 1 = 0.2.
    /// </summary>
    static float Phase(float speed) => (float)(Time.Scaled * speed % 1);

    static void Place(ShineEffect? shine, float distance)
    {
        if (shine is not null)
            (shine.IsPlaying, shine.Location) = (false, distance - Lead);
    }
}
