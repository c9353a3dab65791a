/*
 * Keeps a list of tick images spread evenly over the track and colours them by the slider's value.
 * CreateTicks grows or shrinks the list to the wanted count and places the ticks; OnUpdate then
 * recolours them, but only when the whole-number position has changed. New ticks need both
 * TickContainer and TickTemplate.
 */
namespace Core;

/// <summary>A slider with a tick for each whole value, lit up to the handle.</summary>
public class TamselSlider : Slider
{
    const int MostTicks = 50;

    readonly List<Image> tickObjects = [];
    int displayedValue = -1;

    public Func<Image>? TickTemplate { get; set; }

    /// <summary>As wide as the track.</summary>
    public SceneObject? TickContainer { get; set; }
    public Color ActiveTickColor { get; set; } = Color.White;
    public Color InActiveTickColor { get; set; } = Color.Grey;
    public bool CreateTicksOnAwake { get; set; } = true;
    public Image? GradientImage { get; set; }
    public Slider? SecondarySlider { get; set; }
    public Material? GradientMaterial => GradientImage?.Material;

    public int Ticks
    {
        get => tickObjects.Count;
        set => CreateTicks(value);
    }

    /// <summary>
    /// Both ends count, so a range of 0 to 10 gives 11 ticks. Above MostTicks the slider gets none
    /// at all.
    /// </summary>
    public void UpdateTicks() =>
        CreateTicks((int)MaxValue + 1 - (int)MinValue is var count and <= MostTicks ? count : 0);

    public void ClearTicks() => CreateTicks(0);

    public void SetSecondarySlider(int value, (int Min, int Max)? bounds = null)
    {
        if (SecondarySlider is not { } second)
            return;
        // The range goes first, so that the value is set against the new limits.
        if (bounds is var (min, max))
            (second.MinValue, second.MaxValue) = (min, max);
        second.Value = value;
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        if (IsInteractable())
            CursorManager.SetHand();
        else
            CursorManager.SetNotAllowed();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        CursorManager.SetDefault();
    }

    protected override void OnCreated()
    {
        // Adopts images already in the container, so that CreateTicks counts them and reuses or
        // destroys them.
        tickObjects.AddRange(
            TickContainer
                ?.Children.Select(child => child.GetComponent<Image>())
                .OfType<Image>()
                .Except(tickObjects)
                .ToList()
                ?? []
        );
        if (CreateTicksOnAwake)
            UpdateTicks();
    }

    protected override void OnUpdate()
    {
        // Counts whole steps above the minimum: from 0, a value of 3.7 gives 3, which lights the
        // ticks with index 0 to 2.
        var shown = (int)(MathF.Floor(Value) - MathF.Ceiling(MinValue));
        if (shown == displayedValue)
            return;
        displayedValue = shown;
        foreach (var (index, tick) in tickObjects.Index())
            tick.Color = index < shown ? ActiveTickColor : InActiveTickColor;
    }

    void CreateTicks(int amount)
    {
        // Surplus ticks go from the end, and a negative amount counts as zero.
        for (; tickObjects.Count > Math.Max(amount, 0); tickObjects.RemoveAt(tickObjects.Count - 1))
            tickObjects[^1].Object.Destroy();
        while (tickObjects.Count < amount && TickContainer is not null && TickTemplate is not null)
            tickObjects.Add(TickContainer.Add(TickTemplate()));

        // Forgets the last painted position, so that the next OnUpdate colours the new ticks even
        // if the value has not moved.
        displayedValue = -1;
        foreach (var (index, tick) in tickObjects.Index())
        {
            // The index is taken as a share of the range: on 0 to 10, tick 5 is anchored at 0.5.
            var place = new Vector2(Maths.InverseLerp(0, MaxValue - MinValue, index), 0.5f);
            tick.Object.SetAnchors(place, place);
            tick.Object.AnchoredPosition = Vector2.Zero;
        }
    }
}
