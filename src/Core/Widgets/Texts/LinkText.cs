/*
 * Each late update looks up the link under the pointer and passes it to SelectLink, which moves
 * the tint and the hand cursor when the link changes. A click does not rely on that state: Follow
 * searches again at the pointer's position.
 */
namespace Core;

/// <summary>Makes the links in its object's label clickable, and darkens the one under the pointer.</summary>
public sealed class LinkText : Component, IHoverHandler, IClickHandler
{
    const int NoLink = -1;
    static readonly Color HoverTint = new(0.75f, 0.75f, 0.75f);

    bool isHoveringObject;
    int selectedLink = NoLink;

    /// <summary>Receives the id and the text of a clicked link.</summary>
    public static Action<string, string>? HandleLinkClick { get; set; }

    public bool TintOnHover { get; set; } = true;

    Label Label => field ??= GetComponent<Label>()!;

    public void OnClick() => Follow(Label, HandleLinkClick);

    public void OnPointerClick(PointerEvent pointer) => OnClick();

    public void OnPointerEnter(PointerEvent pointer) => isHoveringObject = true;

    public void OnPointerExit(PointerEvent pointer) => isHoveringObject = false;

    /// <summary>Hands the link under the pointer, if there is one, to a handler.</summary>
    internal static void Follow(Label? label, Action<string, string>? handler)
    {
        if (label?.FindLink(Input.PointerPosition) is int index and not NoLink)
            handler?.Invoke(label.Links[index].Id, label.Links[index].Text);
    }

    /// <summary>
    /// The label has to take raycasts for the pointer to reach this object through it.
    /// </summary>
    protected override void OnCreated() => Label.RaycastTarget = true;

    /// <summary>
    /// Late updates stop while disabled, so the tint and the hand cursor are undone here.
    /// </summary>
    protected override void OnDisabled() => SelectLink(NoLink);

    protected override void OnLateUpdate() =>
        SelectLink(isHoveringObject ? Label.FindLink(Input.PointerPosition) : NoLink);

    void SelectLink(int hovered)
    {
        if (hovered == selectedLink)
            return;
        if (selectedLink != NoLink)
        {
            // Tint reads selectedLink, so the old link is whitened before the index is cleared.
            Tint(Color.White);
            selectedLink = NoLink;
            CursorManager.SetDefault();
        }
        // Shift keeps a new link from lighting up. Since selectedLink stays NoLink, the next
        // frames try again and light it once Shift is released.
        if (hovered == NoLink || Input.Shift)
            return;
        selectedLink = hovered;
        Tint(HoverTint);
        CursorManager.SetHand();
    }

    void Tint(Color tint)
    {
        // The text may have changed since the link was selected, leaving fewer links than its
        // index needs.
        if (!TintOnHover || selectedLink >= Label.Links.Count)
            return;
        var link = Label.Links[selectedLink];
        for (var index = link.Start; index < link.Start + link.Length; index++)
            Label.SetCharacterTint(index, tint);
    }
}
