namespace VH.LocalServer;

/// <summary>Breaking pieces down into materials.</summary>
static class DismantleRequests
{
    const int MaxItemCountPerRequest = 80;

    /// <summary>The yield must be the one shown, so a piece that changed meanwhile is not given away for less.</summary>
    public static void Dismantle(Visit visit, Form form)
    {
        visit.Require(FeatureUnlock.SMITH);
        var ids = form.Ints(RequestFields.Items);
        if (ids.Count is 0 or > MaxItemCountPerRequest || ids.Distinct().Count() != ids.Count)
            throw Refusal.Malformed();

        var pieces = ids.ConvertAll(visit.Character.Piece);
        var totals = pieces
            .SelectMany(piece => piece.DismantleYield(visit))
            .GroupBy(yield => (ResType)yield.ResourceId, yield => yield.Value)
            .ToDictionary(total => total.Key, total => total.Sum());
        if (!IsYieldShown(form.Map(RequestFields.ExpectedResources), totals))
            throw Refusal.PriceChanged();

        pieces.ForEach(visit.Character.Destroy);
        foreach (var (type, amount) in totals)
            visit.Wallet.Add(type, amount);
    }

    static bool IsYieldShown(SortedDictionary<int, string> sent, Dictionary<ResType, long> totals) =>
        sent.Count == totals.Count
        && totals.All(total =>
            sent.TryGetValue((int)total.Key, out var text)
            && long.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var amount)
            && amount == total.Value
        );
}
