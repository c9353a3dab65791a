namespace VH.Journeys;

/// <summary>What a session under a bad network found.</summary>
public sealed record NetworkFigures(int Faults, int Lost, int Doubled, int Hangs);

/// <summary>
/// Summons and fights through the relay while it spoils the traffic, then lets the network heal and holds what the
/// client believes against what the server stored.
/// </summary>
public sealed class NetworkSession(Player player, FaultRelay relay)
{
    const int StandardBanner = 1;
    const int Stage = 4;
    const double FaultShare = 0.35;
    const int DailyQuests = 1;

    /// <summary>Experience from the gold trader: ten a day, so that every round can buy one.</summary>
    const int TraderOffer = 103;
    const long TraderPrice = 3_000;

    /// <summary>Retries wait ten seconds, and a delayed retry may meet another fault.</summary>
    const float LongestWait = 120;

    static readonly ResType[] Counted = [ResType.GachaDraw, ResType.VC, ResType.AXP, ResType.RC, ResType.FreeXP];

    int confirmedDraws;
    int confirmedBuys;
    int hangs;

    static GameModel Model => GameModel.Instance;

    /// <summary>A character with tickets, a team and a stage to fight, arrived in the village behind the relay.</summary>
    public static async Task<NetworkSession> Arrives(Player player, FaultRelay relay, int tickets)
    {
        // An errand whose answer was lost went through; its next try finds nothing left to collect or buy, and the
        // trader's stock of the day runs out in a long session.
        string[] expected =
        [
            "CONNECTION ERR",
            "PROTOCOL ERR",
            "DATA PROCESSING ERR",
            "quest_not_collectable",
            "mail_already_collected",
            "sold_out",
        ];
        foreach (var failure in expected)
            player.ExpectsError(failure);
        player.Game.ClientPort = relay.Port;
        await player.ArrivesInVillage(visit =>
        {
            visit.GrantHeroes(level: 30, UnitType.Thor, UnitType.Poseidon, UnitType.Monika, UnitType.Valkyrie);
            visit.OpenStages(Stage);
            visit.Wallet.Add(ResType.GachaDraw, tickets);
            visit.Wallet.Add(ResType.VC, 100_000);
        });
        return new(player, relay);
    }

    /// <summary>
    /// More steps for each round, beside the summons, fights, mail, quests and trader of every session. The reckoning
    /// at the end holds what they pay and earn to the server as well, since it compares what the player owns.
    /// </summary>
    public List<Func<Player, Task>> Errands { get; } = [];

    public async Task<NetworkFigures> Plays(int rounds)
    {
        var ticketsBefore = Stored(visit => Held(visit, ResType.GachaDraw));
        relay.FaultShare = FaultShare;
        player.Patience = LongestWait;
        for (var round = 0; round < rounds; round++)
        {
            await Summons();
            if (round % 2 == 1)
                await Fights();
            await CollectsMail();
            await CollectsQuests();
            await BuysFromTrader();
            foreach (var errand in Errands)
                await errand(player);
        }
        relay.FaultShare = 0;
        await player.WaitsUntil(() => RequestManager.ActiveRequests == 0, LongestWait);

        var (ticketsAfter, heroesAfter, held, bought) = Stored(visit =>
            (
                Held(visit, ResType.GachaDraw),
                visit.Character.Heroes.Count,
                Counted.Select(type => Held(visit, type)).ToList(),
                visit.Character.Shop.Offers.GetValueOrDefault(TraderOffer).Count
            )
        );
        var paid = (int)(ticketsBefore - ticketsAfter) + bought;
        var confirmed = confirmedDraws + confirmedBuys;
        var differing =
            Counted.Where((type, index) => Model.Inventory.GetResource(type) != held[index]).Count()
            + (Model.Players.Own.Units.Count == heroesAfter ? 0 : 1);
        return new(
            relay.FaultCount,
            Lost: Math.Max(0, confirmed - paid) + differing,
            Doubled: Math.Max(0, paid - confirmed),
            hangs
        );
    }

    /// <summary>One draw under faults that every request meets, such as an error answer.</summary>
    public async Task<NetworkFigures> DrawsOnce()
    {
        var before = Stored(visit => Held(visit, ResType.GachaDraw));
        relay.FaultShare = 1;
        await Summons();
        relay.FaultShare = 0;
        var paid = (int)(before - Stored(visit => Held(visit, ResType.GachaDraw)));
        return new(relay.FaultCount, Math.Max(0, confirmedDraws - paid), Math.Max(0, paid - confirmedDraws), hangs);
    }

    async Task Summons()
    {
        var answered = false;
        new GachaSummonHeroRequest(StandardBanner, 1, new Costs()).Send(response =>
        {
            answered = true;
            if (!response.HasError)
                confirmedDraws++;
        });
        await Awaits(() => answered);
    }

    /// <summary>The gift of the first mail that still holds one.</summary>
    async Task CollectsMail()
    {
        var gift = Model.Mailbox.Messages.FirstOrDefault(mail =>
            mail.Rewards.HasValue && mail.Status != MailboxStatus.REWARDED
        );
        if (!gift.IsSet())
            return;
        var answered = false;
        new MailboxRewardCollectedRequest(gift.Id).Send(_ => answered = true);
        await Awaits(() => answered);
    }

    /// <summary>Whatever the draws and fights have finished of the day's quests.</summary>
    async Task CollectsQuests()
    {
        var fetched = false;
        new QuestFetchAllRequest().Send(_ => fetched = true);
        await Awaits(() => fetched);
        if (Model.Quests.DailyQuestData?.Quests.Exists(quest => quest.IsComplete && !quest.IsCollected) != true)
            return;
        var answered = false;
        new QuestCollectAllRequest(DailyQuests).Send(_ => answered = true);
        await Awaits(() => answered);
    }

    async Task BuysFromTrader()
    {
        var answered = false;
        new ShopItemBuyRequest(TraderOffer, (int)ResType.VC, TraderPrice, 1).Send(response =>
        {
            answered = true;
            if (!response.HasError)
                confirmedBuys++;
        });
        await Awaits(() => answered);
    }

    async Task Fights()
    {
        await player.StartsStage(Stage);
        await player.FightsAutomatically();
        await Awaits(() => RequestManager.ActiveRequests == 0);
        await player.ReturnsToVillage();
    }

    /// <summary>A wait that ends in neither the answer nor a dialog is a hang.</summary>
    async Task Awaits(Func<bool> answered)
    {
        try
        {
            await player.WaitsUntil(
                () => answered() || ScreenManager.Instance.IsScreenTypeOpen(ScreenType.Dialog),
                LongestWait
            );
        }
        catch (JourneyException)
        {
            hangs++;
        }
    }

    T Stored<T>(Func<Visit, T> read)
    {
        T value = default!;
        player.Game.Change(visit => value = read(visit));
        return value;
    }

    static long Held(Visit visit, ResType type) => visit.Character.Resources.GetValueOrDefault(type);
}
