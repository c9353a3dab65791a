namespace VH.View;

/// <summary>One entry of the item selector: an icon where there is one, and a title.</summary>
public sealed class SelectorItem : Component
{
    const float IconSize = 64;

    readonly Image imgIcon = Icon(IconSize);
    readonly TamselText txtTitle = Heading().Left().Wrapping(false);
    TamselButton btnSelect = null!;
    Action<int>? clickCallback;

    public int Index { get; private set; }

    public string Title => txtTitle.Text;

    public static SelectorItem Create(float width)
    {
        var item = new SelectorItem();
        item.btnSelect = ButtonOf(Tone.Other, item.OnClicked, item.imgIcon, item.txtTitle).Width(width);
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
