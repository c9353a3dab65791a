/*
 * Keeps a filter and a sort direction in static fields and mirrors them on a row of buttons. A
 * click changes the state through the Filter or Ascending property, which repaints this panel, and
 * then calls onFilterChanged so that the owner can rebuild its list. Other panels of the same kind
 * take over the state when they are next enabled. The two sealed classes only supply the kinds
 * with their icons and make the filter public.
 */
namespace VH.View;

/// <summary>A row of buttons that picks one kind or all, and a sort direction. All panels of a kind share their state.</summary>
/// <typeparam name="TKind">Its default value stands for all kinds.</typeparam>
public abstract class AFilterPanel<TKind> : Component
    where TKind : struct, Enum
{
    /// <summary>
    /// Static fields of a generic class exist once per type argument, so the element filter and the
    /// equipment filter do not affect each other.
    /// </summary>
    static TKind sharedFilter;
    static bool sharedAscending;

    readonly Action onFilterChanged;
    readonly Dictionary<TKind, TamselButton> buttons;
    readonly TamselButton sortBtn;

    protected AFilterPanel(Action onFilterChanged, params (TKind Kind, AssetReference Icon)[] kinds)
    {
        this.onFilterChanged = onFilterChanged;
        // The kind is the key, so passing the same kind twice throws here.
        buttons = kinds.ToDictionary(
            entry => entry.Kind,
            entry => SquareButton(Tone.Violet, entry.Icon, () => Toggle(entry.Kind)).Named($"{entry.Kind}")
        );
        sortBtn = SquareButton(Tone.Other, Art.Ui.SignDown, OnSortButtonClicked).Named("Sort");
        Object.Padding(0).Add(Row(gap: Space.XS, [.. buttons.Values, sortBtn]));
    }

    public bool Ascending
    {
        get => sharedAscending;
        set
        {
            // The setter stores and repaints but does not report, so code that sets the direction
            // must refresh its list itself.
            sharedAscending = value;
            sortBtn.Icon?.Sprite = SpriteOf(value ? Art.Ui.SignUp : Art.Ui.SignDown);
        }
    }

    protected TKind Filter
    {
        get => sharedFilter;
        set
        {
            sharedFilter = value;
            // All buttons are repainted, so the one chosen before loses its gold without being
            // remembered.
            foreach (var (kind, button) in buttons)
                button.Image?.Sprite = SpriteOf(ToneArt.Of(kind.Equals(value) ? Tone.Gold : Tone.Violet).Square);
        }
    }

    public void OnSortButtonClicked()
    {
        // The state changes before the callback runs, because the callback reads it to sort the
        // list.
        Ascending = !Ascending;
        onFilterChanged();
    }

    /// <summary>Choosing the current kind again shows all.</summary>
    public void Toggle(TKind kind)
    {
        Filter = kind.Equals(Filter) ? default : kind;
        onFilterChanged();
    }

    /// <summary>
    /// Assigning the shared values to the properties repaints the buttons, which may be out of date
    /// if another panel changed the state meanwhile. The callback is not called.
    /// </summary>
    protected override void OnEnabled() => (Filter, Ascending) = (sharedFilter, sharedAscending);
}

public sealed class UnitFilterPanel(Action onFilterChanged)
    : AFilterPanel<Element>(
        onFilterChanged,
        (Element.ELEMENT_NONE, Art.Elements.All),
        (Element.ELEMENT_FIRE, Art.Elements.Fire),
        (Element.ELEMENT_NATURE, Art.Elements.Nature),
        (Element.ELEMENT_WATER, Art.Elements.Water),
        (Element.ELEMENT_LIGHT, Art.Elements.Light),
        (Element.ELEMENT_SHADOW, Art.Elements.Shadow)
    )
{
    public Element ElementFilter
    {
        get => Filter;
        set => Filter = value;
    }
}

public sealed class EquipFilterPanel(Action onFilterChanged)
    : AFilterPanel<EquipmentType>(
        onFilterChanged,
        (EquipmentType.NONE, Art.Menu.Bag),
        (EquipmentType.WEAPON, Art.Slots.Weapon),
        (EquipmentType.HELMET, Art.Slots.Helmet),
        (EquipmentType.ARMOR, Art.Slots.Armor),
        (EquipmentType.TALISMAN, Art.Slots.Talisman),
        (EquipmentType.RING, Art.Slots.Ring)
    )
{
    public EquipmentType EquipmentFilter
    {
        get => Filter;
        set => Filter = value;
    }
}
