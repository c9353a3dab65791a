namespace VH.View;

/// <summary>
/// The square cell that shows any reward, cost or possession. A cell without an action of its own is a part of what
/// holds it, as a reward is of its row: a tap on it is a tap on that, and it does not light up as a button of its own.
/// </summary>
public sealed partial class ItemSlot : Component, IHoverHandler, IClickHandler
{
    const float ShineDelay = 0.5f;
    static readonly Color GreyedCard = new(0.8f, 0.8f, 0.8f);
    static readonly Color GreyedIcon = new(0.4f, 0.4f, 0.4f, 0.4f);

    SceneObject? specialFX;
    CharacterPortrait? portrait;
    AssetReference? wantedIcon;

    /// <summary>Whether the icon stands raised over a price of two lines.</summary>
    bool isLiftedOverPrice;

    public Action? OnClickAction { get; set; }
    public Sprite? ItemSprite => itemImg.Sprite;
    public Color BackgroundColor { get; private set; }
    public EquipmentTypeIcon EquipmentTypeIcon => equipmentTypeIcon;

    /// <summary>Collecting also greys the cell out, until it is given an item again.</summary>
    public bool IsCollected
    {
        get => checkmark.Object.ActiveSelf;
        set
        {
            checkmark.SetActive(value);
            if (value)
                GrayOut();
        }
    }

    public bool IsSelected
    {
        get => selectedOverlay.Object.ActiveSelf;
        set => selectedOverlay.SetActive(value);
    }

    public bool IsHovered
    {
        set => hoverOverlay.SetActive(value && portrait is null);
    }

    public Color SelectionColor
    {
        set => selectedOverlay.Color = value;
    }

    /// <summary>The tag on the upper edge; empty hides it.</summary>
    public string TopText
    {
        get => topTextBackground.ActiveSelf ? topText.Text : "";
        set
        {
            topTextBackground.SetActive(!string.IsNullOrEmpty(value));
            topText.Text = value;
        }
    }

    public string AmountText
    {
        get => text.Text;
        set => text.Text = value;
    }

    /// <summary>A fresh cell of the same size, whose amount shares its size with this one's, as in one row.</summary>
    public ItemSlot Clone()
    {
        var clone = new ItemSlot(size);
        clone.text.SharesSizeWith = text.SharesSizeWith;
        return clone;
    }

    /// <summary>Makes the amounts of this cell and of its clones show at one size.</summary>
    public ItemSlot SharingAmountSize() => this.Configure(slot => slot.text.SharesSizeWith = new());

    public void SetChance(int chance)
    {
        chanceText.SetActive(chance > 0);
        chanceText.Text = chance.ToPercentString(signed: false);
    }

    public void GrayOut()
    {
        (bgImg.Material, bgImg.Color) = (MaterialProvider.UIGrayscaleSoft, GreyedCard);
        if (itemImg.Alpha > 0)
            itemImg.Color = GreyedIcon;
    }

    public void Highlight() => bgImg.GetOrAddComponent<ShineEffect>().Configure(it => it.LoopDelay = ShineDelay).Play();

    public void SetIconVisible(bool visible) => itemImg.SetActive(visible);

    public void SetCustomSprite(Sprite? sprite) => (itemImg.Sprite, wantedIcon) = (sprite, null);

    public void DisplayTweenOffset(int itemOffset) => Object.PopIn(itemOffset * CardExtensions.Stagger);

    public void OnPointerEnter(PointerEvent pointer) => IsHovered = OnClickAction is not null;

    public void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (OnClickAction is { } action)
            action();
        else if (!HasOtherClickHandler())
            EventSystem.Send<IClickHandler>(
                EventSystem.FindHandler<IClickHandler>(Object.Parent),
                pointer,
                static (holder, tap) => holder.OnPointerClick(tap)
            );
    }

    /// <summary>A button on the cell itself hears the same tap, which must not also reach what holds the cell.</summary>
    bool HasOtherClickHandler()
    {
        foreach (var other in Object.Components)
            if (other != this && other is IClickHandler && other.IsActiveAndEnabled)
                return true;
        return false;
    }

    // Completing them spares a cell that is hidden in mid-entrance from staying shrunk.
    protected override void OnDisabled() => Object.KillTweens(complete: true);

    protected override void OnEnabled() => FitAmount();

    protected override void OnRectChanged() => FitAmount();

    /// <summary>
    /// The face is drawn for a cell of the full size and scaled to the cell's, so a small cell sets its amount larger
    /// on its face, by as much as it takes to read at least at the least size of text, and gives it more of its width.
    /// </summary>
    void FitAmount()
    {
        if (Object.Width <= 0)
            return;
        var grown = MathF.Max(1, TextSize.Small * CardWidth / Object.Width / TextSize.Number);
        var inset = grown > 1 ? WideAmountInset : AmountInset;
        text.Sized(TextSize.Number * grown).WrappingWhenTight().Size(CardWidth - 2 * inset, AmountHeight * grown);
        if (isLiftedOverPrice)
            LiftIconOverPrice();
    }

    /// <summary>
    /// A price stands under what the player has, a line higher than an amount: the icon rises by that line, up to the
    /// rim, and shrinks by what is left of it, so that what the player has lies no further over it than an amount of
    /// one line lies over any other icon.
    /// </summary>
    void LiftIconOverPrice()
    {
        isLiftedOverPrice = true;
        var line = text.FontSize * text.LineHeight;
        itemImg.Stretch(new Insets(IconInset, RarityArt.RimWidth, IconInset, IconInset + line));
    }

    void Reset(Rarity rarity) => Reset(RarityArt.Card(rarity), ColorProvider.GetRarityColor(rarity));

    void ResetAsResource() => Reset(RarityArt.ResourceCard, ColorProvider.ResourceBackground);

    void ResetWithoutCard() => Reset(null, ColorProvider.Transparent);

    void Reset(Sprite? card, Color color)
    {
        (bgImg.Sprite, bgImg.Material, bgImg.Color) = (card, MaterialProvider.UIDefault, Color.White);
        BackgroundColor = color;
        portrait?.Destroy();
        portrait = null;
        IsSelected = IsHovered = false;
        // A slot that is filled anew shines only when its owner highlights it again.
        bgImg.GetComponent<ShineEffect>()?.Stop();
        specialFX?.SetActive(false);
        potentialBar.SetActive(false);
        equipmentTypeIcon.SetActive(false);
        equippedByOverlay.SetActive(false);
        icon.SetActive(false);
        text.SetActive(false);
        ShowIcon(null);
    }

    void ShowIcon(Sprite? sprite, float inset = IconInset)
    {
        isLiftedOverPrice = false;
        SetCustomSprite(sprite);
        itemImg.Stretch(inset).Colored(Color.White).SetActive(true);
    }

    /// <summary>Loads a picture that fills the card up to its rim.</summary>
    void LoadIcon(AssetReference? reference)
    {
        ShowIcon(null, RarityArt.RimWidth);
        if (reference is not { IsValid: true })
            return;
        wantedIcon = reference;
        AssetLoader<Sprite>.Load(reference, sprite =>
        {
            if (Exists && wantedIcon == reference)
                itemImg.Sprite = sprite;
        });
    }

    void ShowAmount(string amount, Color? color = null)
    {
        (text.Text, text.Color) = (amount, color ?? Color.White);
        text.SetActive(true);
    }
}
