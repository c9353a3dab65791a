/*
 * Keeps the alignment tabs from the latest server update in a list whose positions stand for
 * rarities, counted from MinRarity. An update replaces the whole list, and look-ups turn a rarity
 * into a position, so they rely on the tabs arriving in rarity order without gaps.
 */
namespace VH.Model;

/// <summary>Which heroes set the standard in the chapel, and which are raised to it, with one tab for each rarity.</summary>
public sealed class UnitAlignmentModel(GameModel gameModel) : AModel<GameModel>(gameModel)
{
    public const Rarity MinRarity = Rarity.RARITY_UNCOMMON;
    public const Rarity MaxRarity = Rarity.RARITY_LEGENDARY;

    public List<UnitAlignmentRarityData> RaritiesData { get; } = [];

    public static int GetIndexFromRarity(Rarity rarity) => (byte)(rarity - MinRarity);

    public static Rarity GetRarityFromIndex(int index) => (Rarity)(index + (int)MinRarity);

    public void HandleAlignmentUpdate(Message msg)
    {
        if (!msg.TryGetFlatBuffer(out UnitAlignmentUpdate update))
            return;

        RaritiesData.Clear();
        RaritiesData.AddRange(
            FlatVector.Rows(update.TabsLength, update.Tabs).Select(tab => new UnitAlignmentRarityData(tab))
        );
    }

    /// <summary>
    /// Null for a rarity outside the range, and also for a tab not in the list, as before the first
    /// update.
    /// </summary>
    public UnitAlignmentRarityData? GetAlignmentRarityData(Rarity rarity) =>
        rarity is >= MinRarity and <= MaxRarity ? RaritiesData.ElementAtOrDefault(GetIndexFromRarity(rarity)) : null;

    public override void ResetModel() => RaritiesData.Clear();
}
