/*
 * Draws four slot icons, tinted with the rarity of the set's piece in each slot. Both setups go
 * through Show, which stops a running blink and recolours the marks; SetupEquipped may then start
 * a blink that previews one slot.
 */
namespace VH.View;

/// <summary>One mark for each slot that a set can have, in the colour of the piece that is worn there.</summary>
public sealed class EquipmentSetRarityBar : SequenceComponent
{
    const float NotPartOfSetAlpha = 0.1f;

    /// <summary>
    /// The order must match that of the rarity arrays and of blinkIndex, since Show pairs them by
    /// position.
    /// </summary>
    static readonly AssetReference[] Slots = [Art.Slots.Helmet, Art.Slots.Armor, Art.Slots.Talisman, Art.Slots.Ring];

    readonly Image[] rarityImage = Array.ConvertAll(Slots, slot => Icon(slot, 44));
    readonly Image[] rarityOutline = Array.ConvertAll(Slots, _ => Icon(Art.Ui.CircleOutline, 56).Hidden());

    public EquipmentSetRarityBar() =>
        Row(gap: Space.XS, Repeat(Slots.Length, slot => rarityImage[slot].Containing(rarityOutline[slot]))).With(this);

    /// <param name="blinkIndex">The slot that previews its entry of <paramref name="newRarities"/>, or -1.</param>
    public void SetupEquipped(Rarity?[]? slotRarities, Rarity?[]? newRarities, int blinkIndex)
    {
        Show(slotRarities);
        // An index of -1, one past the new rarities or a missing array leaves the bar still.
        if (slotRarities is not null && blinkIndex >= 0 && blinkIndex < newRarities?.Length)
            Blink(blinkIndex, newRarities[blinkIndex] ?? Rarity.RARITY_NONE);
    }

    public void SetupUnequipped(StaticEquipments equipment) =>
        Show(
            GameModel.Instance.StaticData.EquipmentSets.TryGetValue(equipment.SetId, out var set)
                ? set.GetEmptyRarities()
                : null
        );

    void Blink(int index, Rarity rarity) => NewSequence().Blink(rarityImage[index], rarityOutline[index], rarity);

    void Show(Rarity?[]? slotRarities)
    {
        Current?.Kill();
        SetActive(slotRarities is not null);
        foreach (var (mark, outline, rarity) in rarityImage.Zip(rarityOutline, slotRarities ?? []))
        {
            outline.SetActive(false);
            // A null rarity marks a slot outside the set and is drawn at 0.1 alpha, while
            // RARITY_NONE keeps full alpha.
            mark.Color = ColorProvider
                .GetSetRarityColor(rarity ?? Rarity.RARITY_NONE)
                .WithAlpha(rarity is null ? NotPartOfSetAlpha : 1);
        }
    }
}
