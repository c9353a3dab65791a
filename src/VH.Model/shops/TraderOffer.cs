/*
 * Describes one offer as a value whose properties are set only by the constructor, which joins the
 * cost amount and its resource into one Costs.
 */
namespace VH.Model;

/// <summary>One offer of an in-game shop.</summary>
public readonly record struct TraderOffer
{
    public TraderOffer(
        int offerId,
        List<IItem> items,
        int initialStock,
        int remainingStock,
        long cost,
        ResType costResType,
        SpecialCost specialCost,
        bool isLocked
    )
    {
        OfferId = offerId;
        Items = items;
        InitialStock = initialStock;
        RemainingStock = remainingStock;
        Cost = new Costs(costResType, cost);
        SpecialCost = specialCost;
        IsLocked = isLocked;
    }

    public int OfferId { get; }
    public List<IItem> Items { get; }
    public int InitialStock { get; }
    public int RemainingStock { get; }
    public Costs Cost { get; }
    public SpecialCost SpecialCost { get; }
    public bool IsLocked { get; }

    /// <summary>
    /// Only a stock of exactly 0 makes an offer unavailable; a negative one counts as available.
    /// </summary>
    public bool IsAvailable => RemainingStock != 0;
    /// <summary>
    /// Items is null in a default TraderOffer, since no constructor has run.
    /// </summary>
    public IItem? FirstItem => Items?.FirstOrDefault();
}
