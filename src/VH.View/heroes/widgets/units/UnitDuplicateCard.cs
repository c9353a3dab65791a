/*
 * Shows one hero's portrait on rarity art, with a count near the bottom edge. The constructor
 * builds the layers with the art for no rarity and an empty portrait; SetUnit then fills in the
 * hero, and SetCount or AmountText the number. The two touch different layers, so either may come
 * first.
 */
namespace VH.View;

/// <summary>A small square card for duplicates of a hero.</summary>
public sealed class UnitDuplicateCard : Component
{
    readonly Image rarityBackground;
    readonly Image unitPortrait;
    readonly TamselText amountText;

    public UnitDuplicateCard() =>
        CardFace.Mount(
            Object.Size(CardWidth),
            Box(
                rarityBackground = Picture(RarityArt.Card(Rarity.RARITY_NONE)).Stretch(),
                unitPortrait = Picture().Stretch(RarityArt.RimWidth),
                amountText = Number().Sized(42).Right().Anchor(Anchors.Bottom, 0, 10).Size(144, 50)
            )
        );

    public string AmountText
    {
        get => amountText.Text;
        set => amountText.Text = value;
    }

    public void SetUnit(UnitData data)
    {
        unitPortrait.LoadSprite(ReferenceProvider.Units.Get(data).PortraitIdleReference);
        rarityBackground.Sprite = RarityArt.Card(data.Rarity);
    }

    /// <summary>A count of 0 hides the number for good.</summary>
    public void SetCount(int count)
    {
        // A count of 3 reads "+3"; a negative count is treated like 0.
        if (count > 0)
            AmountText = $"+{count}";
        else
            HideCount();
    }

    public void HideCount() => amountText.SetActive(false);

    /// <summary>
    /// Turns a place in a row into a delay, so cards pop in one after another: item 0 without
    /// delay, item 3 after three staggers.
    /// </summary>
    public void DisplayTweenOffset(int itemOffset) => DisplayTween(itemOffset * CardExtensions.Stagger);

    public void DisplayTween(float delay) => Object.PopIn(delay);
}
