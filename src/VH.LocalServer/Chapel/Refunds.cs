/*
 * Works out what a reset pays back for one hero. Of gathers what was paid for levels, upgrades and
 * ascensions into one list, then Merge folds it to one positive amount per resource. Matches
 * compares entry counts before values, so it needs an expected list in that merged form. Nothing
 * here changes the hero or pays anything out.
 */
namespace VH.LocalServer;

/// <summary>What a hero's growth cost, and so what a reset gives back.</summary>
static class Refunds
{
    /// <summary>
    /// The price of the single step that the row describes: tokens of the hero's own rarity plus
    /// coins. Of calls this for each ascension step, so a change to the price here changes the
    /// refund too.
    /// </summary>
    public static List<ResourceT> AscensionCosts(IStaticData rules, OwnedHero hero, StaticAscension next) =>
        NonZero([
            Wallet.Amount(TokenOf(hero.Template(rules).Rarity), next.OrbCost),
            Wallet.Amount(ResType.VC, next.VcCost),
        ]);

    /// <summary>Scrolls, gold, stones and tokens come back as they were paid; what fights gave is kept by nobody.</summary>
    public static List<ResourceT> Of(IStaticData rules, OwnedHero hero)
    {
        // Levels are refunded from the totals stored on the hero, not recalculated from its level.
        // The upgrade and ascension steps below are rebuilt from the static rows, so editing those
        // rows changes what existing heroes get back.
        List<ResourceT> spent =
        [
            Wallet.Amount(ResType.FreeXP, hero.LevelScrollsPaid),
            Wallet.Amount(ResType.VC, hero.LevelCoinsPaid),
        ];

        var element = hero.Template(rules).Element;
        // A row holds the price of leaving its upgrade, so the hero's current one is left out: at
        // upgrade 3, rows 1 and 2 are refunded, at upgrade 1 none. A missing row adds nothing.
        for (var upgrade = 1; upgrade < hero.Upgrade; upgrade++)
            if (rules.TryGetUpgradeData(element, upgrade, out var row))
            {
                spent.Add(Wallet.Amount(ResType.VC, row.Vccost));
                spent.AddRange(
                    Rows(row.CostsLength, row.Costs)
                        .Where(cost => cost.Itemid != 0)
                        .Select(cost => Wallet.Amount((ResType)cost.Itemid, cost.Amount))
                );
            }

        var baseline = HeroRules.GetAscensionBaseline(hero.Template(rules).Rarity);
        // Here a row holds the price of reaching its ascension, so the current one counts. With a
        // baseline of 2 and a hero at 4, rows 3 and 4 are refunded; the baseline itself was never
        // paid for.
        for (var ascension = baseline + 1; ascension <= hero.Ascension; ascension++)
            if (rules.TryGetAscensionData(ascension, out var row))
                spent.AddRange(AscensionCosts(rules, hero, row));
        // Coins can come from all three sources: 100, 50 and 25 must leave as one entry of 175, or
        // the count in Matches would be off.
        return Merge(spent);
    }

    /// <summary>The amounts that a client sent, by resource number, against the ones that hold.</summary>
    public static bool Matches(SortedDictionary<int, string> sent, List<ResourceT> expected) =>
        sent.Count == expected.Count
        && expected.TrueForAll(item =>
            sent.TryGetValue(item.ResourceId, out var text) && long.TryParse(text, out var value) && value == item.Value
        );

    /// <summary>
    /// A rarity without a token of its own gives None, which NonZero then drops, so such a step
    /// costs coins alone.
    /// </summary>
    static ResType TokenOf(Rarity rarity) =>
        rarity switch
        {
            Rarity.RARITY_UNCOMMON => ResType.AscensionTokenUC,
            Rarity.RARITY_RARE => ResType.AscensionTokenR,
            Rarity.RARITY_EPIC => ResType.AscensionTokenE,
            Rarity.RARITY_LEGENDARY => ResType.AscensionTokenL,
            _ => ResType.None,
        };

    static List<ResourceT> Merge(List<ResourceT> items) =>
        NonZero([
            .. items
                .GroupBy(item => item.ResourceId)
                .Select(group => Wallet.Amount((ResType)group.Key, group.Sum(item => item.Value))),
        ]);

    /// <summary>
    /// Drops negative amounts as well as zeros, and whatever is booked under None.
    /// </summary>
    static List<ResourceT> NonZero(List<ResourceT> items) =>
        items.FindAll(item => item.Value > 0 && item.ResourceId != (int)ResType.None);
}
