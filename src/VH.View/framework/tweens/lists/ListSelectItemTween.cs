/*
 * Takes a snapshot of the list's children on start and hooks SelectListItem to the click of each
 * one that carries a Button. A click moves the picked item under PresentationParent and plays its
 * flight, swelling and shrinking as one sequence. The remaining children and AdditionalItemsToHide
 * are hidden at once, while the flight still runs.
 */
namespace VH.View;

/// <summary>When a button of a list is picked, the others vanish while it flies forward, swells and goes.</summary>
public sealed class ListSelectItemTween : SequenceComponent
{
    const float FlightDuration = 0.3f;
    const float PresentedScale = 1.3f;
    const float PresentedDuration = 0.5f;
    const float SwollenScale = 1.5f;
    const float VanishDuration = 0.2f;

    static readonly Vector2 FinalPosition = new(540, -1167);

    SceneObject[] listItems = [];

    public SceneObject ListParent
    {
        get => field ?? Object;
        set;
    }
    public required SceneObject PresentationParent { get; init; }
    public IReadOnlyList<SceneObject> AdditionalItemsToHide { get; set; } = [];

    /// <summary>Destroys the picked item in the end instead of hiding it.</summary>
    public bool DestroysItem { get; set; }

    public static void JustHide(SceneObject go) => go.SetActive(false);

    public void SelectListItem(Button selected)
    {
        Log.Info(selected.ToString());
        var selectedItem = selected.Object;
        // The world position is kept, so the flight starts from where the item lay in the list.
        selectedItem.SetParent(PresentationParent, keepWorldPosition: true);
        // The steps last 0.3 + 0.5 + 0.2 + 0.2 = 1.2 seconds. DestroysItem is read here, as the
        // sequence is built, and not at its end.
        NewSequence()
            .Append(selectedItem.TweenAnchoredPosition(FinalPosition, FlightDuration))
            .Join(selectedItem.TweenScale(PresentedScale, FlightDuration))
            .Wait(PresentedDuration)
            .Append(selectedItem.TweenScale(SwollenScale, VanishDuration))
            .Append(selectedItem.TweenScale(0, VanishDuration))
            .OnComplete(DestroysItem ? selectedItem.Destroy : () => JustHide(selectedItem));
        // The snapshot still holds the picked item after its change of parent, so it must be
        // filtered out.
        foreach (var other in listItems.Where(item => item != selectedItem).Concat(AdditionalItemsToHide))
            JustHide(other);
    }

    protected override void OnStarted()
    {
        // Children added later get no click handler here and are not hidden by a pick.
        listItems = [.. ListParent.Children];
        foreach (var item in listItems)
            if (item.GetComponent<Button>() is { } button)
                button.OnClick.Add(() => SelectListItem(button));
    }
}
