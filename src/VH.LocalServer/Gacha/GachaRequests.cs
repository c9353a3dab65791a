/*
 * Answers the summoning requests. A paid and a free summon each check the banner and settle the
 * price, in currency or by moving the next free draw, and then share one path that rolls a hero,
 * grants it and replies with the results and the refreshed banners. The pity counters and the free
 * draw time are kept per character and banner in BannerProgress, which both the rolls and the
 * banner descriptions read.
 */
namespace VH.LocalServer;

/// <summary>Summoning heroes.</summary>
static class GachaRequests
{
    const int MaxDraws = 10;
    const short Unlimited = -1;

    /// <summary>Until a team is full, a draw prefers heroes that the player lacks.</summary>
    const int FullTeam = 5;

    public static void Refresh(Visit visit, Form form) => visit.Reply(Banners(visit));

    public static void Summon(Visit visit, Form form)
    {
        var banner = BannerOf(visit, form);
        var amount = form.Int(RequestFields.Amount);
        // Checked before paying, so that no zero or negative amount reaches the wallet.
        if (amount is < 1 or > MaxDraws)
            throw Refusal.Malformed();
        visit.Wallet.Pay(banner.Currency, amount);
        Draw(visit, banner, amount);
    }

    public static void SummonForFree(Visit visit, Form form)
    {
        var banner = BannerOf(visit, form);
        if (!HasFreeDraw(visit, banner))
            throw new Refusal("no_free_draw");
        // The wait runs from now, not from when the draw became free, so missed draws do not pile
        // up. HasFreeDraw has already ruled out a banner without an interval.
        ProgressOn(visit, banner).NextFreeDraw = visit.Now + (long)banner.FreeDrawEvery!.Value.TotalSeconds;
        Draw(visit, banner, amount: 1);
    }

    public static GachaBannerUpdateT Banners(Visit visit) =>
        new() { ActiveBanner = [.. Banner.All.Select(banner => Describe(visit, banner))] };

    static void Draw(Visit visit, Banner banner, int amount)
    {
        // Each hero is granted before the next is rolled, so a later roll of the same request sees
        // the pity counters and the heroes as the earlier ones left them.
        List<GachaUnitRewardT> drawn = [.. Enumerable.Range(0, amount).Select(_ => Grant(visit, Roll(visit, banner)))];
        visit.Reply(new GachaDrawT { RewardUnits = drawn }, Banners(visit));
        visit.Count(
            banner.Currency == ResType.EventDraw ? QuestTaskType.EVENT_DRAWS : QuestTaskType.GACHA_DRAWS,
            amount
        );
    }

    static StaticUnit Roll(Visit visit, Banner banner)
    {
        var without = ProgressOn(visit, banner).DrawsWithout;
        // The odds run from common to best, so the last match is the best rarity due. After 14
        // draws without an epic, 14 + 1 reaches its pity of 15. Uncommon has a pity of 1 and so
        // matches on every draw, which means that there is a result each time.
        var owed = Banner.Odds.Last(odds => without.GetValueOrDefault(odds.Rarity) + 1 >= odds.Pity).Rarity;
        var rolled = visit.Dice.Pick(Banner.Odds, odds => odds.Chance).Rarity;
        // Pity only lifts a roll: a rare becomes the epic that is owed, but a legendary stays.
        var rarity = rolled > owed ? rolled : owed;
        // A hero also settles the pity of the lesser rarities. An epic sets uncommon, rare and
        // epic to 0, while legendary goes from 20 to 21.
        foreach (var odds in Banner.Odds)
            without[odds.Rarity] = odds.Rarity <= rarity ? 0 : without.GetValueOrDefault(odds.Rarity) + 1;

        var heroes = banner.HeroesOf(visit, rarity);
        var strangers = heroes.FindAll(entry => Owned(visit, entry.Hero) is null);
        // The preference works within the rolled rarity only, and falls back to all its heroes
        // when none is new.
        var isRecruiting = visit.Character.Heroes.Count < FullTeam && strangers.Count > 0;
        return visit.Dice.Pick(isRecruiting ? strangers : heroes, entry => entry.Chance).Hero;
    }

    /// <summary>A duplicate becomes a token while the hero has talents left to buy, and is paid back after that.</summary>
    static GachaUnitRewardT Grant(Visit visit, StaticUnit hero)
    {
        var owned = Owned(visit, hero);
        var reward = new GachaUnitRewardT { EngineId = (uint)hero.EngineId, IsDuplicate = owned is not null };
        // The first copy and a token duplicate both go through AddHero; TokenReceived tells the
        // client which it was.
        if (owned is null || owned.Tokens < TokensNeeded(visit, owned))
        {
            new Loot(visit).AddHero(hero.EngineId);
            reward.TokenReceived = reward.IsDuplicate;
            return reward;
        }

        reward.Currency = RepayFor(hero.Rarity);
        visit.Wallet.Add((ResType)reward.Currency.ResourceId, reward.Currency.Value);
        return reward;
    }

    static ResourceT RepayFor(Rarity rarity) =>
        rarity switch
        {
            Rarity.RARITY_LEGENDARY => Wallet.Amount(ResType.GachaRepayHigh, 50),
            Rarity.RARITY_EPIC => Wallet.Amount(ResType.GachaRepayHigh, 10),
            Rarity.RARITY_RARE => Wallet.Amount(ResType.GachaRepayLow, 20),
            _ => Wallet.Amount(ResType.GachaRepayLow, 5),
        };

    /// <summary>
    /// Sums the cost of the tiers not bought yet: with two talents, tiers 0 and 1 are skipped. With
    /// all bought the sum is 0, so each further duplicate is repaid.
    /// </summary>
    static int TokensNeeded(IStaticData rules, OwnedHero hero) =>
        Enumerable
            .Range(0, OwnedHero.TalentTiers)
            .Skip(hero.Talents.Count)
            .Sum(tier => rules.GetTalentUnlockCost(tier));

    static GachaBannerT Describe(Visit visit, Banner banner)
    {
        var progress = ProgressOn(visit, banner);
        var isFree = HasFreeDraw(visit, banner);
        return new()
        {
            Id = banner.Id,
            Type = banner.Type,
            DrawResource = (int)banner.Currency,
            DrawsLeft = Unlimited,
            HasFreeDraw = isFree,
            NextFreeDrawTs = isFree ? 0 : (int)progress.NextFreeDraw,
            PittyRare = DrawsUntil(Rarity.RARITY_RARE),
            PittyEpic = DrawsUntil(Rarity.RARITY_EPIC),
            PittyLegendary = DrawsUntil(Rarity.RARITY_LEGENDARY),
            Chances =
            [
                .. Banner
                    .Odds.SelectMany(odds => banner.HeroesOf(visit, odds.Rarity))
                    .Select(entry => new GachaBannerChanceT { UnitId = entry.Hero.Id, Chance = entry.Chance }),
            ],
        };

        // Counts the guaranteed draw itself: after 4 draws without a rare, 5 - 4 = 1 means the
        // next one brings it.
        int DrawsUntil(Rarity rarity) =>
            Banner.Odds.First(odds => odds.Rarity == rarity).Pity - progress.DrawsWithout.GetValueOrDefault(rarity);
    }

    static Banner BannerOf(Visit visit, Form form)
    {
        visit.Require(FeatureUnlock.GACHA);
        var id = form.Int(RequestFields.BannerId);
        return Banner.All.FirstOrDefault(banner => banner.Id == id)
            ?? throw new Refusal("invalid_banner", ErrorCode.SUMMON_INVALID_BANNER);
    }

    /// <summary>
    /// NextFreeDraw starts at 0, so the first free draw is open at once.
    /// </summary>
    static bool HasFreeDraw(Visit visit, Banner banner) =>
        banner.FreeDrawEvery is not null && ProgressOn(visit, banner).NextFreeDraw <= visit.Now;

    static OwnedHero? Owned(Visit visit, StaticUnit hero) =>
        visit.Character.Heroes.Find(owned => owned.EngineId == hero.EngineId);

    static BannerProgress ProgressOn(Visit visit, Banner banner)
    {
        visit.Character.Banners.TryAdd(banner.Id, new());
        return visit.Character.Banners[banner.Id];
    }
}
