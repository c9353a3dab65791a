/*
 * The list pools these items and rebinds them to other entries as it scrolls, so an item belongs
 * to an entry only while Index says so. A click runs OnClick, which writes Index to the list's
 * SelectedIndex, and the list answers by setting IsSelected on its items. The subclasses add only
 * references to parts of the template.
 */
namespace Core;

/// <summary>One recycled row or cell of a <see cref="TamselScrollList"/>. Its template must give it a size.</summary>
public class TamselListItem : Component
{
    public const int Unbound = -1;

    public SceneElement? SelectedOverlay { get; set; }

    /// <summary>Its click selects the item.</summary>
    public virtual TamselButton? Button { get; set; }

    /// <summary>The entry that it shows.</summary>
    public int Index { get; set; } = Unbound;
    public TamselScrollList? ParentList { get; set; }

    /// <summary>
    /// Read back from the overlay's active flag, so without an overlay it stays false whatever was
    /// set; OnSelectionStateChanged still receives the value.
    /// </summary>
    public virtual bool IsSelected
    {
        get => SelectedOverlay is { Object.ActiveSelf: true };
        set
        {
            SelectedOverlay?.SetActive(value);
            OnSelectionStateChanged(value);
        }
    }

    public virtual void OnClick() => Select();

    protected virtual void OnSelectionStateChanged(bool isSelected) { }

    protected void Select() => ParentList?.SelectedIndex = Index;

    protected override void OnCreated() => Button?.OnClick.AddFromTemplate(OnClick);
}

public class TamselImageItem : TamselListItem
{
    public required Image Image { get; init; }
}

public class TamselLocaTextItem : TamselListItem
{
    public required TamselText LocaText { get; init; }
}

public class TamselImageLocaTextItem : TamselImageItem
{
    public required TamselText LocaText { get; init; }
}

public class TamselMultiTextItem : TamselListItem
{
    public required TamselText[] Texts { get; init; }
}
