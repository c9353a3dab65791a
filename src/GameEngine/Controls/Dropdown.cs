/*
 * Builds its list afresh on each opening: one button per option in a scrolling panel, with a
 * stretched button behind it that closes the list. Picking an entry, clicking outside or disabling
 * the control each end in Hide, so openList is set just while a list is up. Options and Value both
 * go through SetValueWithoutNotify, which keeps the index in range and the caption current.
 */
namespace GameEngine;

/// <summary>A button that opens a list of options above everything else. Its template supplies all that is seen.</summary>
public class Dropdown : Selectable, IClickHandler
{
    const int ListSortOrder = 30000;

    int current;
    SceneObject? openList;

    public Listeners<int> OnValueChanged { get; } = new();

    /// <summary>Writes the chosen option onto the closed control.</summary>
    public required Action<string> ShowCaption { get; init; }

    /// <summary>Makes the entry for an option, told whether it is the chosen one.</summary>
    public required Func<string, bool, Button> ItemTemplate { get; init; }

    /// <summary>Makes the list's backing; the entries are laid on it.</summary>
    public Func<SceneElement> PanelTemplate { get; init; } = () => Template.Box();
    public float MaxListHeight { get; init; } = 720;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetValueWithoutNotify(current);
        }
    } = [];

    public int Value
    {
        get => current;
        set
        {
            var before = current;
            SetValueWithoutNotify(value);
            if (current != before)
                OnValueChanged.Invoke(current);
        }
    }

    public bool IsExpanded => openList is not null;

    public void SetValueWithoutNotify(int value)
    {
        // Without options the upper bound would be -1 and Clamp would throw, so it is raised to 0;
        // the index is then 0 and the caption empty.
        current = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        // An object initializer may set Options before ShowCaption, so the callback can still be
        // null here.
        ShowCaption?.Invoke(Options.Count > 0 ? Options[current] : "");
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
            Show();
    }

    public void Show()
    {
        if (IsExpanded || Options.Count == 0)
            return;
        var entries = Template.Column([.. Options.Select(BuildEntry)]).FillAcross();
        var panel = Template.Box(PanelTemplate().Stretch(), Template.Scroll(entries)).Width(Object.WorldRect.Width);
        var outside = new Button().Named("Outside").Stretch();
        outside.OnClick.Add(Hide);
        openList = Scene.Persistent.Add(Template.Box(outside, panel).Stretch().OnCanvas(ListSortOrder));
        // Laid out at once, because the next line reads the height of the entries to size the
        // panel.
        openList.RebuildLayout();
        PlaceBeside(panel.Height(MathF.Min(entries.Height, MaxListHeight)));
    }

    public void Hide()
    {
        openList?.Hidden().Destroy();
        openList = null;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Hide();
    }

    Button BuildEntry(string option, int index)
    {
        var entry = ItemTemplate(option, index == current);
        entry.OnClick.Add(() =>
        {
            // Closed before the value is set, so listeners find the list gone. Picking the current
            // option closes it without notifying.
            Hide();
            Value = index;
        });
        return entry;
    }

    void PlaceBeside(SceneObject panel)
    {
        var own = Object.WorldRect;
        // Canvas coordinates start at the centre. On a canvas 1080 high the lower edge is -540:
        // with own.Bottom at -300, a panel of 200 ends at -500 and goes below, one of 300 would
        // end at -600 and goes above.
        var fitsBelow = own.Bottom - panel.Height >= -Display.CanvasSize.Y / 2;
        panel.At(own.Center.X, fitsBelow ? own.Bottom - panel.Height / 2 : own.Top + panel.Height / 2);
    }
}
