namespace VH.LocalServer;

/// <summary>Ascending a hero in the chapel, and resetting one for what was spent on it.</summary>
static class AscensionRequests
{
    /// <summary>The price must be the one shown, so a request that is sent twice ascends once.</summary>
    public static void Ascend(Visit visit, Form form)
    {
        var hero = ChapelHero(visit, form);
        if (!visit.TryGetAscensionData(hero.Ascension + 1, out var next))
            throw new Refusal("max_ascension");

        var costs = Refunds.AscensionCosts(visit, hero, next);
        if (!Refunds.Matches(form.Map(RequestFields.Costs), costs))
            throw Refusal.PriceChanged();
        visit.Wallet.Pay(costs);
        hero.Ascension++;
    }

    public static void Preview(Visit visit, Form form) =>
        visit.Reply(
            new ResourcePreviewT
            {
                Feature = PreviewFeature.CHAPEL_RESET,
                Resources = Refunds.Of(visit, ChapelHero(visit, form)),
            }
        );

    /// <summary>The refund must be the one previewed: a hero that grew meanwhile is previewed again first.</summary>
    public static void Reset(Visit visit, Form form)
    {
        var hero = ChapelHero(visit, form);
        var refund = Refunds.Of(visit, hero);
        var costs = visit.Index.FeaturePrices.GetValueOrDefault(FeatureCosts.CHAPEL_RESET_HERO) ?? [];
        var price = costs.ConvertAll(cost => Wallet.Amount((ResType)cost.ResourceId, cost.Value));
        if (refund.Count == 0)
            throw new Refusal("chapel_nothing_to_reset");
        if (
            !Refunds.Matches(form.Map(RequestFields.Costs), price)
            || !Refunds.Matches(form.Map(RequestFields.ExpectedResources), refund)
        )
            throw Refusal.PriceChanged();

        visit.Wallet.Pay(price);
        foreach (var item in refund)
            visit.Wallet.Add((ResType)item.ResourceId, item.Value);
        Restart(visit, hero);
    }

    static void Restart(Visit visit, OwnedHero hero)
    {
        (hero.Level, hero.Xp, hero.Upgrade) = (1, 0, 1);
        (hero.LevelCoinsPaid, hero.LevelScrollsPaid) = (0, 0);
        hero.Ascension = HeroRules.GetAscensionBaseline(hero.Template(visit).Rarity);
        // Pieces in slots that the first upgrade does not open go back to the inventory.
        for (var slot = 0; slot < OwnedHero.EquipmentSlots; slot++)
            if (!HeroRules.IsEquipmentSlotUnlocked(hero.Upgrade, EquipmentType.WEAPON + (byte)slot))
                hero.Equipment[slot] = 0;
    }

    static OwnedHero ChapelHero(Visit visit, Form form)
    {
        visit.Require(FeatureUnlock.CHAPEL);
        visit.RefuseWhileInDungeon();
        return visit.Character.Hero(form.Int(RequestFields.HeroId));
    }
}
