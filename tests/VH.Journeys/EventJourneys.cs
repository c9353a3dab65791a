/*
 * Plays the event popups of the village as a player would and checks where each one leads. Most
 * journeys prepare a saved account first, because the rank and the wallet decide which buttons,
 * counts and locks appear; they then tap through popup, stall, map or resource card and compare
 * what is seen with the live model. The event currencies and their amounts are shared between the
 * code that fills the wallet and the code that reads the top bar. The cards of those currencies
 * are read through two helpers, one for the caption of each source and one for the text of its
 * padlock. The last journey opens the event screen directly, to watch one event follow another in
 * the same screen.
 */
namespace VH.Journeys;

public class EventJourneys
{
    /// <summary>
    /// The three amounts differ, so a top bar that showed one currency's count beside another would
    /// fail the check. They are added to the wallet, so the counts read later match only if the
    /// account held none of these before.
    /// </summary>
    static readonly (ResType Currency, int Held)[] EventCurrencies =
    [
        (ResType.AnniversaryCakeSlice, 14),
        (ResType.AnniversaryPresent, 3),
        (ResType.AnniversaryBalloon, 7),
    ];

    [Journey]
    public async Task An_event_offers_no_way_to_a_feature_that_the_rank_has_not_opened(Player player)
    {
        await player.ArrivesInVillage();
        // The journey means something only while the titans are closed to this account, so that is
        // checked first. If a new account ever began at a higher rank, this line would fail rather
        // than the one about the button.
        Assert.False(GameModel.Instance.IsFeatureUnlocked(FeatureUnlock.TITANS));
        await player.Tap(Named("Event swift_winds"));
        await player.Sees("4x");
        // The popup already shows its "4x" and gets another half second, so that a button arriving
        // late would still be caught by the check for its absence.
        await player.Waits(0.5f);
        await player.Picture("swift-winds-early");
        await player.SeesNo("Hunt titans");
    }

    [Journey]
    public async Task An_event_s_button_leads_to_its_trader_its_titans_or_the_package_it_shows(Player player)
    {
        await ArrivesWithTitansAndEventCurrencies(player);

        await player.Tap(Named("Event anniversary"));
        await player.Sees("Anniversary", picture: "anniversary");
        await player.Tap("To the stall");
        var trader = await player.Sees<TraderScreen>(picture: "event-trader");
        // Both properties are compared as one pair, so a failure prints the type of trader and the
        // type of shop together.
        Assert.Equal(
            (TraderType.Event, ShopType.DropsShop),
            (trader.Properties.TraderType, trader.Properties.ShopType)
        );
        await player.SeesNo<EventScreen>();
        // The stall bears the name of the event that led there, and says what its wares are paid with.
        await player.Sees(Says("anniversary").In(The<TamselTabBar>()));
        await player.Sees("Paid with: Slice of Cake, Present, Balloon");
        await player.SeesNo("Lantern Stall");
        // Its top bar counts what the stall takes, as every trader's does, and not the gems and gold that it does not.
        foreach (var (currency, held) in EventCurrencies)
            await player.Sees(Reading($"{held}").In(Named($"{currency}").In(The<TopBar>())));
        Assert.False(player.CanSee(Named($"{ResType.RC}").In(The<TopBar>())));
        Assert.False(player.CanSee(Named($"{ResType.VC}").In(The<TopBar>())));
        await player.Tap(Named("Back"));

        await player.Tap(Named("Event swift_winds"));
        await player.Sees("4x", picture: "swift-winds");
        await player.Tap("Hunt titans");
        var map = await player.Sees<WorldMapScreen>(picture: "titans");
        // Seeing the map is not enough: it must have been opened on the tab of the titans.
        Assert.Equal(WorldMapScreen.TabTitans, map.Properties.InitialTab);
        await player.SeesNo<EventScreen>();
        await player.Tap(Named("Back"));

        await player.Tap(Named("Event wanderers_offer"));
        await player.Sees("Limit 0/1", picture: "offer");
        Assert.Equal(3, The<ItemSlot>().In(The<EventPopup>()).Visible.Count());
        // The wide window serves only for the picture. The narrow size is set again before the
        // purchase goes on.
        await player.Resizes(1920, 1080);
        await player.Picture("offer-wide");
        await player.Resizes(540, 960);
        await player.Tap(Named("Event action"));
        await player.Tap("Buy for Free");
        await player.Sees("Thank You!");
        await player.Tap("OK");
        var bought = 0;
        // The callback only reads: it copies the count of the article out of the visit. An article
        // that was not bought has no entry and gives 0, so the check below fails with 1 against 0
        // instead of an exception.
        player.Game.Change(visit => bought = visit.Character.Shop.Articles.GetValueOrDefault("starter_offer"));
        Assert.Equal(1, bought);

        // The popup is left and opened again, so "Sold out" has to come from the recorded
        // purchase, where the first opening said "Limit 0/1".
        await player.Tap(Named("Back"));
        await player.Tap(Named("Event wanderers_offer"));
        await player.Sees("Sold out", picture: "sold-out");
        await player.SeesNo(Named("Event action"));
    }

    /// <summary>A saved account that holds the event's currencies and may fight titans.</summary>
    static async Task ArrivesWithTitansAndEventCurrencies(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            ShopJourneys.Ranks(visit, gold: 0);
            // The titans open at a rank of their own.
            var titans = visit.Data.Adventurerank(visit.GetFeatureUnlockRank(FeatureUnlock.TITANS) - 1)!.Value;
            // Only the missing experience is added. With 500 required and 300 held this adds 200;
            // with 600 held the difference is -100 and the maximum turns it into 0, so the account
            // loses nothing.
            visit.Wallet.Add(ResType.AXP, Math.Max(0, titans.RequiredXp - visit.Wallet[ResType.AXP]));
            foreach (var (currency, held) in EventCurrencies)
                visit.Wallet.Add(currency, held);
        });
        ShopJourneys.SavesAccount();
    }

    /// <summary>The event's fights bring its currencies; no shop sells them, so none is named.</summary>
    [Journey]
    public async Task An_event_currency_s_card_names_the_event_s_fights_that_bring_it_and_no_shop(Player player)
    {
        await ArrivesWithTitansAndEventCurrencies(player);
        await player.Tap(Named("Event anniversary"));
        await player.Tap("To the stall");
        await player.Sees<TraderScreen>();
        foreach (
            var (currency, places) in new[]
            {
                (ResType.AnniversaryCakeSlice, new[] { "Adventure" }),
                (ResType.AnniversaryPresent, ["Dungeon"]),
                (ResType.AnniversaryBalloon, ["Towers", "Arena", "Titans"]),
            }
        )
        {
            await player.Tap(Named($"{currency}").In(The<TopBar>()));
            var card = await player.Sees<GetResourceScreen>();
            // A caption is the name of the event, a line break and the place, such as
            // "Anniversary" above "Dungeon".
            List<string> wanted = [.. places.Select(place => $"Anniversary\n{place}")];
            // The sequences must agree in length and order, so one extra entry, such as a shop,
            // keeps this condition from being met.
            await player.WaitsUntil(() => Captions(card).SequenceEqual(wanted));
            await player.Waits(0.5f);
            await player.Picture($"{currency}");
            // The card of the balloon stays open for the step after the loop, which needs its
            // entry for the titans. The balloon therefore has to stay last in the table.
            if (currency == ResType.AnniversaryBalloon)
                break;
            await player.Tap(Named("Close").In(card));
            await player.SeesNo<GetResourceScreen>();
        }

        // Each leads to where those fights are.
        var titans = ScreenManager
            .Instance.GetScreen(ScreenType.GetResource)!
            .GetComponentsInChildren<SourceListItem>()[^1];
        await player.Tap(Reading("Go").In(titans));
        var map = await player.Sees<WorldMapScreen>(picture: "to-the-titans");
        Assert.Equal(WorldMapScreen.TabTitans, map.Properties.InitialTab);
    }

    /// <summary>
    /// A newcomer is told of every fight that drops the event's currencies: those open to the rank lead there, and the
    /// others say what opens them.
    /// </summary>
    [Journey]
    public async Task An_event_currency_s_card_names_its_closed_places_with_what_opens_them(Player player)
    {
        // This rank has to lie between the places: high enough for a tower, yet below the arena
        // and the titans, whose padlocks are read further down.
        const int rank = 5;
        await player.ArrivesInVillage(visit =>
            visit.Wallet.Add(
                ResType.AXP,
                visit.Data.Adventurerank(rank - 1)!.Value.RequiredXp - visit.Wallet[ResType.AXP]
            )
        );
        ShopJourneys.SavesAccount();
        var model = GameModel.Instance;
        // Guards the choice of rank: at least one tower must be open at it, or the entry for the
        // towers would not be free of a padlock.
        Assert.True(model.StaticData.GetAllTowers().Min(tower => tower.RequiredAdventureRank) <= rank);
        await player.Tap(Named("Event anniversary"));
        await player.Tap("To the stall");
        await player.Sees<TraderScreen>();

        await player.Tap(Named($"{ResType.AnniversaryPresent}").In(The<TopBar>()));
        var card = await player.Sees<GetResourceScreen>();
        await player.WaitsUntil(() => Captions(card).SequenceEqual(["Anniversary\nDungeon"]));
        // The first dungeon of the map opens with the win of the stage before it.
        Assert.Equal(["After 1-4"], Openers(card));
        await player.Waits(0.5f);
        await player.Picture("present");
        await player.Tap(Named("Close").In(card));
        await player.SeesNo<GetResourceScreen>();

        await player.Tap(Named($"{ResType.AnniversaryBalloon}").In(The<TopBar>()));
        card = await player.Sees<GetResourceScreen>();
        await player.WaitsUntil(() =>
            Captions(card).SequenceEqual(["Anniversary\nTowers", "Anniversary\nArena", "Anniversary\nTitans"])
        );
        // The null in first place stands for the towers, which show no padlock. The two ranks are
        // taken from the model, so a change in the game's data does not break the check.
        Assert.Equal(
            [
                null,
                $"Rank {model.GetFeatureUnlockRank(FeatureUnlock.ARENA)}",
                $"Rank {model.GetFeatureUnlockRank(FeatureUnlock.TITANS)}",
            ],
            Openers(card)
        );
        var entries = card.GetComponentsInChildren<SourceListItem>();
        // The range leaves out the first entry, the open towers. The order was settled by the
        // captions above.
        Assert.All(entries[1..], closed => Assert.False(player.CanSee(Reading("Go").In(closed))));
        await player.Waits(0.5f);
        await player.Picture("balloon");

        // The open one leads to where those fights are.
        await player.Tap(Reading("Go").In(entries[0]));
        var map = await player.Sees<WorldMapScreen>(picture: "to-the-towers");
        Assert.Equal(WorldMapScreen.TabTowers, map.Properties.InitialTab);
    }

    /// <summary>What the padlock of each place says opens it, or nothing for a place that is open.</summary>
    static IEnumerable<string?> Openers(GetResourceScreen card) =>
        card.GetComponentsInChildren<SourceListItem>()
            .Select(entry =>
                Named("Locked").In(entry).Visible.FirstOrDefault()?.GetComponentInChildren<Label>() is { } opener
                    ? Sight.TextOf(opener)
                    : null
            );

    /// <summary>
    /// Reads the card afresh at each call, so a wait that calls it repeatedly notices entries that
    /// appear later. The first text found in an entry counts as its caption, and an entry without
    /// one would throw. Tags are stripped so that plain words can be compared.
    /// </summary>
    static IEnumerable<string> Captions(GetResourceScreen card) =>
        card.GetComponentsInChildren<SourceListItem>()
            .Select(entry => TagStripper.StripBadTags(entry.GetComponentInChildren<TamselText>()!.Text));

    [Journey]
    public async Task A_quick_double_tap_on_close_leads_on_to_the_next_event_behind_the_loading_overlay(Player player)
    {
        await player.ArrivesInVillage(visit => ShopJourneys.Ranks(visit, gold: 0));
        ShopJourneys.SavesAccount();
        var active = GameModel.Instance.Events.GetActiveEvents();
        // A second active event is needed for the first tap to lead anywhere.
        Assert.True(active.Count >= 2);
        ScreenType.Event.Open(new EventScreenProps(active[0], EventsDisplayed: 1));
        var screen = await player.Sees<EventScreen>();
        await player.Sees(Named("Close").In(The<EventPopup>()), picture: "1-first");

        await player.DoubleTaps(Named("Close").In(The<EventPopup>()));
        // Checked straight after the taps, without a wait: the overlay must already be up by then.
        Assert.True(LoadingOverlay.IsShown);
        await player.Waits(0.8f);
        await player.Picture("2-loading");
        await player.WaitsUntil(() => !LoadingOverlay.IsShown);
        await player.Sees(Named("Close").In(The<EventPopup>()), picture: "3-next");
        // The screen object is the one seen at the start. It stays open and changes its event from
        // the first active one to the second, which also shows that the second tap did not close
        // or skip that event.
        Assert.False(screen.IsClosed);
        Assert.Equal(active[1].EventName, screen.Properties.Event.EventName);

        await player.Tap(Named("Close").In(The<EventPopup>()));
        await player.SeesNo<EventScreen>();
    }
}
