namespace VH.LocalServer;

/// <summary>The prices of the arena, which a request must name as they stand.</summary>
static class ArenaPrices
{
    public static void Pay(Visit visit, Form form, FeatureCosts feature)
    {
        var price = Of(visit, feature);
        var named = form.Map(RequestFields.Costs);
        var agrees =
            named.Count == price.Count
            && price.All(cost => named.TryGetValue(cost.ResourceId, out var value) && value == $"{cost.Value}");
        if (!agrees)
            throw Refusal.PriceChanged();
        visit.Wallet.Pay(price);
    }

    public static List<ResourceT> Of(Visit visit, FeatureCosts feature) =>
        visit.Index.FeaturePrices.TryGetValue(feature, out var price) ? [.. price.Select(cost => cost.UnPack())] : [];

    /// <summary>The overview names one resource for each price; both of ours are single.</summary>
    public static ResourceT? FirstOf(Visit visit, FeatureCosts feature) => Of(visit, feature).FirstOrDefault();
}
