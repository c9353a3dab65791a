namespace VH.View;

/// <summary>One entry of the item selector: an icon where there is one, and a title.</summary>
public sealed class SelectorItem : Component
{
    const float IconSize = 64;
    const float EntryHeight = 96;

    readonly Image imgIcon = Icon(IconSize);
    readonly TamselText txtTitle = Heading().Left().Wrapping(false);
    TamselButton btnSelect = null!;
    Action<int>? clickCallback;

    public int Index { get; private set; }

    /// <summary>As shown, without the colours that a title may carry.</summary>
    public string Title => txtTitle.PlainText;

    public static SelectorItem Create(float width)
    {
        var item = new SelectorItem();
        // A dark well rather than a coloured button, so that titles in the rarities' colours stay readable.
        var face = Well(Row(gap: Space.S, item.imgIcon, item.txtTitle)).Width(width).Height(EntryHeight);
        item.btnSelect = Tappable(face, item.OnClicked);
        item.btnSelect.Object.Named("Entry").As(item);
        return item;
    }

    public void Init(int index, string title, Action<int> callback, Sprite? iconSprite)
    {
        (Index, clickCallback) = (index, callback);
        txtTitle.SetText(title);
        imgIcon.Sprite = iconSprite;
        imgIcon.Object.SetActive(iconSprite is not null);
    }

    void OnClicked() => clickCallback?.Invoke(Index);
}
