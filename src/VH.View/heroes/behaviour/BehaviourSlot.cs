namespace VH.View;

/// <summary>One cell of the grid: a use of a skill with the turns of its cooldown, or a single empty turn.</summary>
public sealed class BehaviourSlot : Component
{
    readonly Image backgroundImage = Picture(Art.Ui.PlateDark).Floating().Stretch(new Insets(0, 2));
    readonly List<BehaviourEntry> behaviourEntries = [new()];

    public BehaviourSlot() => Column(backgroundImage, behaviourEntries[0]).Width(140).With(this);

    /// <param name="firstError">Counts from the use.</param>
    public void ShowSkill(AssetReference? icon, int rows, int firstError, bool sparkles) =>
        Show(rows, isFramed: true, (entry, turn) =>
            entry.ShowSkill(icon, isCoolingDown: turn > 0, hasError: turn >= firstError, sparkles && turn == 0)
        );

    public void ShowBlank() => Show(rows: 1, isFramed: false, (entry, _) => entry.ShowBlank());

    public void ShowOffer(Action? add) => Show(rows: 1, isFramed: false, (entry, _) => entry.ShowOffer(add));

    void Show(int rows, bool isFramed, Action<BehaviourEntry, int> show)
    {
        backgroundImage.SetActive(isFramed);
        behaviourEntries.ShowEach([.. Enumerable.Range(0, rows)], () => new(), show);
    }
}
