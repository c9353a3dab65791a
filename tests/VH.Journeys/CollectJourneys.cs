namespace VH.Journeys;

public class CollectJourneys
{
    /// <summary>
    /// Where a collect waits, how to reach it from the village and tap it, and what the server must be asked, once
    /// each and in this order. The hall of fame comes last, as the village's second page leads to it.
    /// </summary>
    static readonly (string Place, Func<Player, Task> Reaches, Target Collect, string[] Asks)[] Collects =
    [
        (
            "a finished quest",
            async player =>
            {
                await player.Tap("Quests");
                await player.Sees<QuestScreen>();
            },
            Named("Collect"),
            [RequestNames.QuestCollectSpecificId]
        ),
        (
            "the letter of welcome",
            async player =>
            {
                await player.Tap(Named("Mailbox"));
                await player.Tap("Welcome to Vellhold");
                await player.Sees("Collect");
            },
            Reading("Collect"),
            [RequestNames.MailboxCollect]
        ),
        (
            "a tier of the milestones",
            async player =>
            {
                await player.Tap(Named("Milestones"));
                await player.Sees<MilestoneRewardScreen>();
                await player.Waits(1);
            },
            The<ItemSlot>(slot => slot.ItemSprite is not null && slot.Object.ActiveInHierarchy),
            [RequestNames.BattlePassCollect]
        ),
        (
            "a level of the hall of fame, with its gift and its reward",
            async player =>
            {
                await player.Tap(Named("Next"));
                await player.Tap("Hall of Fame");
                await player.Sees<HallOfFameCategoryCard>();
                await player.Tap(Named("Open category"));
                await player.Tap("Collection");
                await player.Tap("Full House");
                await player.Sees<HallOfFameMilestonesListItem>();
            },
            Reading("No guild"),
            [RequestNames.AchievementCollectFirstAchiever, RequestNames.AchievementCollectReward]
        ),
    ];

    /// <summary>A quick finger's second tap, after the one that collected or bought.</summary>
    const float SecondTap = 0.08f;

    /// <summary>Where a collect or a purchase opens the card of what it paid, how to reach it, and what is tapped there.</summary>
    static readonly (string Place, Func<Player, Task> Reaches, Target Pays)[] PaidCards =
    [
        (
            "milestones",
            async player =>
            {
                await player.Tap(Named("Milestones"));
                await player.Sees<MilestoneRewardScreen>();
                await player.Waits(1);
            },
            Named("Collect all")
        ),
        (
            "trader",
            async player =>
            {
                await player.Tap("Trader");
                await player.Tap(The<TraderItemTile>());
                await player.Sees<TamselSlider>();
            },
            Named("Buy")
        ),
        (
            "hall-of-fame",
            async player =>
            {
                await player.Tap(Named("Next"));
                await player.Tap("Hall of Fame");
                await player.Tap<HallOfFameCategoryCard>();
                await player.Tap("Collection");
                await player.Tap("Full House");
                await player.Sees<HallOfFameMilestonesListItem>();
            },
            The<ItemSlot>().In(The<HallOfFameMilestonesListItem>().Nth(0)).Nth(1)
        ),
    ];

    /// <summary>
    /// The card that says what a collect or a purchase paid outlasts a second tap that a quick finger lands on it as it
    /// opens, and shows what was paid; that tap is not kept to close it later, and one tap once it has been seen does.
    /// Each frame waits for the answers on their way, so the card is open by the second tap.
    /// </summary>
    [Journey]
    public async Task A_card_of_what_was_paid_outlasts_a_quick_second_tap_and_is_seen(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            HallOfFameJourneys.Collector(visit);
            visit.Wallet.Add(ResType.VC, 50_000);
        });
        ShopJourneys.SavesAccount();
        foreach (var (place, reaches, pays) in PaidCards)
        {
            await reaches(player);
            await player.DoubleTaps(pays, SecondTap);
            Assert.True(player.CanSee(The<RewardScreen>()), $"At the {place} the second tap closed the card unseen.");
            await player.Waits(1);
            Assert.True(player.CanSee(The<RewardScreen>()), $"At the {place} the second tap closed the card later.");
            await player.Picture(place);
            await player.TapAt(0, -800);
            await player.SeesNo<RewardScreen>();
            while (ScreenManager.Instance.Screens.Count > 0)
                await player.Tap(player.CanTap(Named("Back")) ? Named("Back") : Named("Close"));
        }
    }

    [Journey]
    public async Task A_collect_tapped_in_two_frames_running_asks_once_and_shows_no_error(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            HallOfFameJourneys.Collector(visit);
            visit.Count(QuestTaskType.GACHA_DRAWS);
        });
        var asked = new List<string>();
        player.Game.Outage = method =>
        {
            lock (asked)
                asked.Add(method);
            return null;
        };
        // Each answer reports the state that its request left: two on their way at once may be answered in the other
        // order, and the older state, shown last, would offer again what was just collected.
        string[] watched = [];
        var mostAtOnce = 0;
        var runFrame = player.RunFrame;
        player.RunFrame = () =>
        {
            runFrame();
            mostAtOnce = Math.Max(mostAtOnce, watched.Count(RequestManager.IsRequestInProgress));
        };
        foreach (var (place, reaches, collect, asks) in Collects)
        {
            await reaches(player);
            (watched, mostAtOnce) = (asks, 0);
            await player.TapsTwiceInTwoFrames(collect);
            // A quest's medals fly into the bar; the others show what they gave.
            await player.Waits(2);
            if (player.CanSee(The<RewardScreen>()))
                await player.TapAt(0, -800);
            await player.SeesNo<RewardScreen>();
            lock (asked)
                Assert.True(
                    asked.Where(asks.Contains).SequenceEqual(asks),
                    $"At {place} the server was asked {string.Join(", ", asked)}."
                );
            Assert.True(mostAtOnce == 1, $"At {place} {mostAtOnce} requests were on their way at once.");
            lock (asked)
                asked.Clear();
            while (ScreenManager.Instance.Screens.Count > 0)
                await player.Tap(player.CanTap(Named("Back")) ? Named("Back") : Named("Close"));
        }
    }
}
