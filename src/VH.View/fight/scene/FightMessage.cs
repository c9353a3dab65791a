/*
 * Shows short floating texts over the fight, all through ShowText, which has overlapping texts
 * moved apart. Callers pass either a key to be localised or finished text, and either a position
 * or a unit. A unit's position is looked up once, at the call, so the text does not follow the
 * unit afterwards.
 */
namespace VH.View;

/// <summary>A few words that float up from a place in the fight.</summary>
static class FightMessage
{
    public static void ShowAt(int unit, string key, Color color) => ShowTextAt(unit, LocaProvider.Localize(key), color);

    public static void Show(Vector3 position, string key, Color color) =>
        ShowText(position, LocaProvider.Localize(key), color);

    /// <param name="text">Localised already.</param>
    public static void ShowTextAt(
        int unit,
        string text,
        Color color,
        float scale = 1,
        float duration = FloatingTextManager.DefaultDuration
    ) => ShowText(FightSceneUI.Instance.GetWorldTextPos(unit), text, color, scale, duration);

    static void ShowText(
        Vector3 position,
        string text,
        Color color,
        float scale = 1,
        float duration = FloatingTextManager.DefaultDuration
    ) =>
        FloatingTextManager.SpawnWorldSpace(
            text,
            position,
            color,
            duration,
            scaleCurve: null,
            scale,
            FloatTextOverlapAvoidance.Move
        );
}
