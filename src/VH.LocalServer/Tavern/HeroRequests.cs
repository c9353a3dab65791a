namespace VH.LocalServer;

/// <summary>Growing a hero in the tavern: levels, upgrades, talents and the order of its skills.</summary>
static class HeroRequests
{
    const int TiersPerCapstone = 3;
    const int MaxPatternLength = 20;

    /// <summary>The price must be the one shown, so a request that is sent twice buys one level.</summary>
    public static void LevelUp(Visit visit, Form form)
    {
        var hero = visit.TavernHero(form);
        if (hero.Level >= hero.MaxLevel(visit) || hero.LevelUpCosts(visit) is not [var gold, var scrolls])
            throw new Refusal("level_cap");
        if (form.Long(RequestFields.Vc) != gold.Value || form.Long(RequestFields.FreeXp) != scrolls.Value)
            throw Refusal.PriceChanged();
        visit.Wallet.Pay([gold, scrolls]);
        hero.GainXp(visit, scrolls.Value);
        hero.LevelCoinsPaid += gold.Value;
        hero.LevelScrollsPaid += scrolls.Value;
        visit.Count(QuestTaskType.LEVEL_UP_UNIT);
    }

    public static void Upgrade(Visit visit, Form form)
    {
        var hero = visit.TavernHero(form);
        var isAllowed =
            visit.TryGetAscensionData(hero.Ascension, out var ascension) && hero.Upgrade < ascension.MaxUpgrades;
        if (
            !isAllowed
            || hero.Level < hero.MaxLevel(visit)
            || !visit.TryGetUpgradeData(hero.Template(visit).Element, hero.Upgrade, out var row)
        )
            throw new Refusal("cannot_upgrade");

        visit.Wallet.Pay(ResType.VC, row.Vccost);
        foreach (var cost in Rows(row.CostsLength, row.Costs).Where(cost => cost.Itemid != 0))
            visit.Wallet.Pay((ResType)cost.Itemid, cost.Amount);
        hero.Upgrade++;
    }

    /// <summary>Unlocks the next tier for tokens, or changes the pick in an unlocked one for nothing.</summary>
    public static void SelectTalent(Visit visit, Form form)
    {
        var hero = visit.TavernHero(form);
        var tier = form.Int(RequestFields.Tier);
        var option = form.Choice<TalentOption>(RequestFields.Option);
        var isCapstone = (tier + 1) % TiersPerCapstone == 0;
        if (
            tier is < 0 or >= OwnedHero.TalentTiers
            || tier > hero.Talents.Count
            || option == TalentOption.NONE
            || isCapstone != (option == TalentOption.CAPSTONE)
        )
            throw Refusal.Malformed();

        if (tier < hero.Talents.Count)
        {
            hero.Talents[tier] = option;
            return;
        }
        hero.Tokens -= visit.GetTalentUnlockCost(tier);
        if (hero.Tokens < 0)
            throw Refusal.CannotAfford();
        hero.Talents.Add(option);
    }

    public static void SetPattern(Visit visit, Form form)
    {
        var hero = visit.TavernHero(form);
        var pattern = form.Ints(RequestFields.Pattern);
        if (pattern.Count is 0 or > MaxPatternLength || !pattern.TrueForAll(slot => IsActiveSkill(visit, hero, slot)))
            throw Refusal.Malformed();
        hero.Pattern = pattern;
    }

    public static void ResetPattern(Visit visit, Form form) => visit.TavernHero(form).Pattern = [];

    /// <summary>
    /// The hero that a tavern request names. A dungeon run keeps its heroes' wounds as numbers, which a stronger or
    /// weaker hero would not fit, so the tavern is closed meanwhile.
    /// </summary>
    public static OwnedHero TavernHero(this Visit visit, Form form)
    {
        visit.Require(FeatureUnlock.TAVERN);
        visit.RefuseWhileInDungeon();
        return visit.Character.Hero(form.Int(RequestFields.UnitId));
    }

    static bool IsActiveSkill(IStaticData rules, OwnedHero hero, int slot) =>
        rules.TryGetSkill(rules.TryGetStaticUnit(hero.EngineId, out _), level: 1, slot - 1, out var skill)
        && skill.IsActive;
}
