namespace VH.View;

/// <summary>A few localised words that float up from a place in the fight.</summary>
static class FightMessage
{
    public static void ShowAt(int unit, string key, Color color) =>
        Show(FightSceneUI.Instance.GetWorldTextPos(unit), key, color);

    public static void Show(Vector3 position, string key, Color color) =>
        FloatingTextManager.SpawnWorldSpace(
            LocaProvider.Localize(key),
            position,
            color,
            overlapAvoidance: FloatTextOverlapAvoidance.Move
        );
}
