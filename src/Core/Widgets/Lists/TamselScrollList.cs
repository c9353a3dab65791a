namespace Core;

/// <summary>Shows any number of entries with a small pool of items, binding only those in and near the viewport.</summary>
public partial class TamselScrollList : ScrollView
{
    const int Dirty = -1000;
    const int NoIndex = -1;
    const float NotLaidOut = 0.1f;

    readonly List<TamselListItem> items = [];
    int renderedStartIndex = Dirty;
    float renderedScrollPercent = -1;
    Vector2? templateSize;

    public Func<TamselListItem>? Template
    {
        get;
        set
        {
            (field, templateSize) = (value, null);
            ClearItems();
        }
    }

    /// <summary>The entries. Without them the list asks <see cref="GetCount"/> and <see cref="GetData"/>.</summary>
    public IReadOnlyList<object?>? Data
    {
        get;
        set
        {
            field = value;
            ForceUpdateList(immediate: false);
        }
    }

    /// <summary>Fills an item with the entry at an index.</summary>
    public Action<int, TamselListItem, object?>? UpdateItemAction { get; set; }
    public Func<int>? GetCount { get; set; }
    public Func<int, object?>? GetData { get; set; }

    /// <summary>For entries of different sizes: where each starts, and how long they are together.</summary>
    public Func<int, float>? GetPos { get; set; }
    public Func<float>? GetListSize { get; set; }

    public Vector2 Spacing { get; set; }
    public Insets Padding { get; set; }
    public int ItemsPerLine { get; set; } = 1;
    public bool AddItemsAsFirstSibling { get; set; }
    public bool RenderNullEntries { get; set; }
    public bool HideScrollbarHandle { get; set; }

    public IReadOnlyList<TamselListItem> Items => items;
    public int ItemCount => Data?.Count ?? GetCount?.Invoke() ?? 0;

    /// <summary>The distance from one item to the next.</summary>
    public Vector2 ItemSize =>
        (templateSize ??= (items.FirstOrDefault() ?? SpawnItem())?.Object.Size ?? Vector2.One) + Spacing;

    public float ViewSize => Viewport.Size.Along(Axis) is var size and > NotLaidOut ? size : Object.Size.Along(Axis);

    public float NormalizedPosition
    {
        get => GetNormalizedPosition(Axis);
        set => SetNormalizedPosition(Axis, value);
    }

    Axis Axis => Horizontal ? Axis.Horizontal : Axis.Vertical;
    bool Scrolls => Horizontal || Vertical;
    float Pitch => Math.Max(1, ItemSize.Along(Axis));
    float ScrollRange => Math.Max(Content.Size.Along(Axis) - ViewSize, 0);
    int ExtraItems => 4 * ItemsPerLine;
    int UpdateDelta => ExtraItems / 2;

    public void ForceUpdateList(bool immediate = false)
    {
        (renderedStartIndex, renderedScrollPercent) = (Dirty, -1);
        if (immediate)
            UpdateContent();
    }

    public TamselListItem? GetItemInstance(int index) => items.Find(item => item.Index == index);

    public TamselListItem? GetFirstItemInstance() => GetItemInstance(0);

    public void ClearItems()
    {
        items.ForEach(item => item.Object.Destroy());
        items.Clear();
        ForceUpdateList();
    }

    protected override void OnStarted() => ScrollSensitivity = Pitch;

    protected override void OnRectChanged() => ForceUpdateList();

    protected override void OnUpdate() => UpdateContent();

    protected override void OnLateUpdate()
    {
        UpdateContent();
        AnnounceSelection();
        base.OnLateUpdate();
        ScrollToIndexDelayed();
        UpdateContent();
    }

    /// <summary>Turns a share of the way from the start into a normalized position, and back.</summary>
    float FromStart(float share) => Maths.Clamp01(Horizontal ? share : 1 - share);

    float PositionOf(int index) => GetPos?.Invoke(index) ?? Pitch * (index / ItemsPerLine);

    object? EntryAt(int index) => Data is null ? GetData?.Invoke(index) : Data[index];
}
