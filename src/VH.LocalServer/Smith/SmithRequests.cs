namespace VH.LocalServer;

/// <summary>Enhancing a piece a level at a time, and buying the breakpoints on the way.</summary>
static class SmithRequests
{
    /// <summary>The price must be the one shown, so a request that is sent twice buys one level.</summary>
    public static void Upgrade(Visit visit, Form form)
    {
        var piece = visit.SmithPiece(form);
        if (NeedsToUnlockBreak(visit, piece) || GainedLevels(piece) >= SmithFormulas.GetMaxSteps(visit, piece.Rarity))
            throw new Refusal("level_max");

        var costs = CostsOf(visit, piece);
        if (!IsPriceShown(form.Map(RequestFields.Costs), costs))
            throw Refusal.PriceChanged();
        Pay(visit, costs);
        visit.Character.Replace(piece, piece with { BaseLevel = piece.FoundAtLevel, Level = piece.Level + 1 });
        visit.Count(QuestTaskType.ENHANCE_ITEM);
    }

    /// <summary>A breakpoint that costs something other than cinder is sent with none.</summary>
    public static void UnlockBreak(Visit visit, Form form)
    {
        var piece = visit.SmithPiece(form);
        if (!NeedsToUnlockBreak(visit, piece))
            throw new Refusal("no_breakpoint");

        var costs = CostsOf(visit, piece);
        var cinder = costs.Where(cost => cost.Type == ResType.Cinder).Sum(cost => cost.Amount);
        if (form.Long(RequestFields.CinderAmount) != cinder)
            throw Refusal.PriceChanged();
        Pay(visit, costs);
        visit.Character.Replace(piece, piece with { BaseLevel = piece.FoundAtLevel, Upgrade = piece.Upgrade + 1 });
    }

    /// <summary>The piece that a smith request names.</summary>
    public static OwnedPiece SmithPiece(this Visit visit, Form form)
    {
        visit.Require(FeatureUnlock.SMITH);
        return visit.Character.Piece(form.Int(RequestFields.Item));
    }

    static int GainedLevels(OwnedPiece piece) => piece.Level - piece.FoundAtLevel;

    static bool NeedsToUnlockBreak(Visit visit, OwnedPiece piece) =>
        SmithFormulas.NeedsToUnlockBreak(
            (uint)piece.Level,
            (uint)piece.FoundAtLevel,
            (uint)piece.Upgrade,
            visit.Index.Smith.LevelsPerBreakpoint
        );

    static List<(ResType Type, long Amount)> CostsOf(Visit visit, OwnedPiece piece) =>
        SmithFormulas.GetCosts(visit, piece.Rarity, (uint)piece.Level, (uint)piece.FoundAtLevel, (uint)piece.Upgrade);

    /// <summary>The client sends one field per resource, a later entry of a resource replacing an earlier one.</summary>
    static bool IsPriceShown(SortedDictionary<int, string> sent, List<(ResType Type, long Amount)> costs)
    {
        Dictionary<int, string> shown = [];
        foreach (var (type, amount) in costs)
            shown[(int)type] = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return shown.Count == sent.Count && shown.All(cost => sent.GetValueOrDefault(cost.Key) == cost.Value);
    }

    static void Pay(Visit visit, List<(ResType Type, long Amount)> costs) =>
        costs.ForEach(cost => visit.Wallet.Pay(cost.Type, cost.Amount));
}
