/*
 * Keeps a static list of toggles, so that UpdateAll can apply a changed setting to those that
 * exist; each toggle also applies the setting to itself on creation.
 */
namespace VH.View;

/// <summary>Turns costly decoration off while the player has chosen performance mode.</summary>
public sealed class PerformanceToggle : Component
{
    static readonly List<PerformanceToggle> live = [];

    public IReadOnlyList<Component> Behaviours { get; init; } = [];
    public IReadOnlyList<SceneObject> GameObjects { get; init; } = [];

    static bool AllowsDecoration => !GameModel.Instance.Settings.PerformanceMode;

    public static void UpdateAll()
    {
        // Loops over a copy, because a toggle created or destroyed on the way changes the list,
        // which would break the enumeration.
        foreach (var toggle in live.ToArray())
            toggle.TurnOn(AllowsDecoration);
    }

    public void TurnOn(bool turnOn)
    {
        // Components destroyed before their toggle are skipped.
        foreach (var behaviour in Behaviours.Where(behaviour => behaviour.Exists))
            behaviour.Enabled = turnOn;
        foreach (var decoration in GameObjects.Where(decoration => decoration.Exists))
            decoration.SetActive(turnOn);
    }

    protected override void OnCreated()
    {
        live.Add(this);
        TurnOn(AllowsDecoration);
    }

    protected override void OnDestroyed() => live.Remove(this);
}
