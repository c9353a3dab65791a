/*
 * Plays through the places where a player spends something: the traders' stalls, the shop with its
 * local store, and the offers paid by a video. A journey first shapes the player's state in the
 * callback of the arrival, mostly through the rank helper, and then taps its way to the purchase.
 * Journeys that buy in the shop also call the helper that saves an account, after the arrival,
 * because a guest is stopped by a dialog. Balances are read from the client's model before and
 * after, so that the checks are on differences and not on fixed totals.
 */
namespace VH.Journeys;

public class ShopJourneys
{
    const int Rank = 4;

    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// Read anew from the inventory at each access, so a journey has to copy the value before a
    /// purchase to compare with it later.
    /// </summary>
    static long Energy => Model.Inventory.GetResource(ResType.Energy);
    static long Gold => Model.Inventory.GetResource(ResType.VC);

    [Journey]
    public async Task Three_of_an_offer_bought_with_the_slider_cost_three_times_its_price_once(Player player)
    {
        await player.ArrivesInVillage(visit => Ranks(visit, gold: 50_000));
        await player.Tap("Trader");
        await player.Sees<TraderScreen>(picture: "trader");
        var (gold, energy) = (Gold, Energy);

        await player.Tap(The<TraderItemTile>());
        await player.Sees<TamselSlider>(picture: "trader-confirm");
        // The drag moves by a single unit, so the slider stays at its middle: 3 of 1 to 5. At
        // 2,000 gold apiece the button then reads 6,000.
        await player.Drag(The<TamselSlider>(), 1, 0);
        await player.Sees("3/5");
        await player.Sees(Reading("6,000").In(Named("Buy")), picture: "trader-three");

        // The position is taken once, so that the second tap lands on the same spot at once,
        // without looking for a button that the first may have removed.
        var buy = (await player.Sees<CostButton>(it => it.Name == "Buy")).Object.Position;
        await player.TapAt(buy.X, buy.Y);
        await player.TapAt(buy.X, buy.Y);
        await player.Sees<RewardScreen>(picture: "trader-bought");
        await player.Waits(2);
        // Three pieces cost 3 x 2,000 gold and bring 3 x 30 energy. Had the second tap bought as
        // well, gold and energy would both be off, and fewer than 5 - 3 = 2 pieces would remain.
        Assert.Equal((gold - 6_000, energy + 90), (Gold, Energy));
        Assert.Equal(2, Model.Trader.Get(ShopType.GoldShop)!.Offers[0].RemainingStock);

        await player.Waits(1);
        await player.TapAt(0, -800);
        await player.Tap("Dungeon");
        await player.Resizes(1920, 1080);
        await player.Sees("x10", picture: "trader-dungeon-wide");
    }

    [Journey]
    public async Task The_shopkeeper_dresses_for_each_stall(Player player)
    {
        await player.ArrivesInVillage(visit => Ranks(visit, gold: 50_000));
        await player.Tap("Trader");
        var trader = await player.Sees<TraderScreen>();
        var shopkeeper = trader.Object.GetComponentInChildren<Figure>()!;
        await player.Waits(0.5f);
        await player.Picture("1-gold");
        // Collects the skin seen at each stall in the order of the visits: gold, dungeon, gacha,
        // arena, guild. The order matters, because the end compares it with the figure's own list
        // of skins.
        List<string?> worn = [shopkeeper.Skin];
        foreach (var stall in new[] { "dungeon", "gacha" })
        {
            await player.Tap(LocaProvider.Localize(stall));
            await player.Waits(1);
            await player.Picture($"2-{stall}");
            worn.Add(shopkeeper.Skin);
        }
        await player.Tap(Named("Back"));

        // The warmaster's stalls are opened directly, not through the village. This is another
        // screen with its own figure, so the figure has to be fetched again.
        ScreenType.Trader.Open(new TraderScreenProps(TraderType.Warmaster, 0, ShopType.None));
        var warmaster = await player.Sees<TraderScreen>();
        await player.Waits(1);
        await player.Picture("3-arena");
        var warmasterFigure = warmaster.Object.GetComponentInChildren<Figure>()!;
        worn.Add(warmasterFigure.Skin);
        await player.Tap(LocaProvider.Localize("guild"));
        await player.Waits(1);
        await player.Picture("4-guild");
        // Outside a guild its trader shows no wares, and says that a guild opens them.
        Assert.False(player.CanSee(The<TraderItemTile>()));
        Assert.True(player.CanSee(Says("trader_guild_members")));
        worn.Add(warmasterFigure.Skin);

        Assert.Equal(worn.Count, worn.Distinct().Count());
        // Both figures are held against one list: its first five skins must be the five stalls' in
        // order, so reordering the skins or the stalls breaks this.
        Assert.Equal(shopkeeper.Skins.Take(5), worn);
    }

    [Journey]
    public async Task The_guild_s_trader_sells_its_wares_to_a_member_for_guild_tokens(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            GuildJourneys.Founder(visit);
            visit.Wallet.Add(ResType.GuildToken, 1_000);
        });
        await GuildJourneys.FoundsGuild(player, "Lantern Keepers");
        await player.Tap(Named("Guild shop"));
        await player.Sees<TraderItemTile>();
        await player.Waits(1);
        await player.Picture("guild-wares");
        Assert.Equal(0, GreenButtons);

        await player.Tap(The<TraderItemTile>());
        await player.Tap(Named("Buy"));
        await player.Sees<RewardScreen>(picture: "guild-bought");
        // The tokens are waited for, as the balance may follow the reward screen; any fall below
        // the 1,000 granted at the start counts as paid.
        await player.WaitsUntil(() => Model.Inventory.GetResource(ResType.GuildToken) < 1_000);
    }

    [Journey]
    public async Task The_shop_shows_its_tabs_and_a_guest_is_asked_to_save_first(Player player)
    {
        await player.ArrivesInVillage(visit => Ranks(visit, gold: 0));
        await player.Tap(Named("Next"));
        await player.Tap("Shop");
        await player.Sees<PaymentScreen>();
        await player.Sees("Cancel", picture: "guest");
        // The card says why nothing can be bought yet, and what to do first.
        var why = LocaProvider.Localize("shop_needs_account").Split('%')[0];
        await player.Sees(Containing(why).In(The<DialogScreen>()));
        await player.Tap("Cancel");
        await player.SeesNo<PaymentScreen>();

        // Opening the shop by its action, without the village's button, must lead a guest to the
        // same dialog.
        new OpenPaymentAction().Execute();
        await player.Sees("Cancel");
    }

    /// <summary>The buttons on screen that wear the green of the thing to do next, of which a screen has one.</summary>
    internal static int GreenButtons =>
        The<Image>(image =>
            image.Sprite is { } sprite
            && new[] { ToneArt.Of(Tone.Go).Wide, ToneArt.Of(Tone.Go).Square, ToneArt.Of(Tone.Go).Round }
                .Select(Theme.SpriteOf)
                .Contains(sprite)
        )
            .Visible.Count();

    /// <summary>The store's dialog and the offer's button write one price, as the player's language writes numbers.</summary>
    [JourneyInEveryLanguage]
    public async Task The_local_store_names_the_price_as_the_offer_s_button_writes_it(Player player)
    {
        await player.ArrivesInVillage(visit => Ranks(visit, gold: 0));
        // Without a saved account the shop would show the guest's dialog in place of the offer, so
        // this comes before the action.
        SavesAccount();
        new OpenPaymentAction(new(PaymentScreenTab.Offers, "starter_offer")).Execute();
        var button = await player.Sees<TamselButton>(it => it.Name == "Price");
        var price = Sight.TextOf(button.GetComponentInChildren<Label>()!);
        // A purchase so soon after the start would be taken for a second tap.
        await player.Waits(3);
        await player.Tap(Named("Price"));
        var dialog = await player.Sees<DialogScreen>(picture: "local-store");
        // Joins all the dialog's labels into one text, so the price is found whichever label
        // carries it, and a failure shows everything the dialog said.
        var said = string.Join(" | ", dialog.GetComponentsInChildren<Label>().Select(Sight.TextOf));
        Assert.True(said.Contains(price), $"The button says \"{price}\", the dialog \"{said}\"");
    }

    [Journey]
    public async Task A_saved_account_buys_the_vip_pass_at_the_local_store_and_a_cancel_charges_nothing(Player player)
    {
        await player.ArrivesInVillage(visit => Ranks(visit, gold: 0));
        SavesAccount();
        await player.Tap(Named("Next"));
        await player.Tap("Shop");
        await player.Sees("VIP Pass", picture: "offers");
        // The tiles' prices are choices among many; the green of the thing to do next waits in the package's dialog.
        Assert.Equal(0, GreenButtons);
        await player.Tap("Crystals");
        await player.Sees("Crystal Hoard", picture: "crystals");
        Assert.InRange(GreenButtons, 0, 1);
        await player.Tap("Supplies");
        await player.Sees<PaymentItem>(picture: "supplies");
        Assert.Equal(0, GreenButtons);
        await player.Tap("Offers");

        await player.Tap("VIP Pass");
        await player.Sees(Named("Price"), picture: "vip-dialog");
        await player.Tap(Named("Price"));
        await player.Sees("Local Store", picture: "local-store");
        await player.Tap("Cancel");
        await player.SeesNo(Named("Waiting"));
        Assert.False(Model.Subscriptions.IsVipPassActive);

        // Leaves time after the cancelled attempt, so that the next purchase is not taken for a
        // repeated tap.
        await player.Waits(3);
        await player.Tap("VIP Pass");
        await player.Tap(Named("Price"));
        await player.Tap("Buy for Free");
        await player.Sees("Thank You!", picture: "bought");
        await player.Tap("OK");
        // The shop redraws as the purchase and the new catalogue come in; its tiles stay standing through it.
        var swell = 0f;
        for (var look = 0; look < 20; look++)
        {
            await player.Waits(0.05f);
            swell = MathF.Max(swell, The<PaymentItem>().Visible.Max(tile => tile.LocalScale.X));
        }
        // A tile that pops in again would overshoot its full size and pass the upper bound; the
        // lower bound makes sure that full-size tiles were seen at all.
        Assert.InRange(swell, 0.99f, 1.001f);
        await player.WaitsUntil(() => Model.Subscriptions.IsVipPassActive);
        // More than 29 days must be left, 2,505,600 seconds. The status then shows 29 whole days,
        // and 28 once a day has been skipped.
        Assert.True(VipPassUtils.GetRemainingSeconds() > 29 * 86_400);

        await player.Tap(Named("Back"));
        await player.Tap(Named("VipPass"));
        await player.Sees("Active", picture: "vip-status");
        await player.Sees("29d");
        await player.Skips(TimeSpan.FromDays(1));
        await player.Sees("28d");
        await player.Resizes(1920, 1080);
        await player.Sees("Active", picture: "vip-status-wide");
        await player.Tap(Named("Close"));
        await player.Tap("Shop");
        await player.Sees("VIP Pass", picture: "offers-wide");
        await player.Tap("Crystals");
        await player.Sees("Crystal Hoard", picture: "crystals-wide");

        await player.Tap(Named("Back"));
        // With buy set, the action goes on to the store by itself, so no price button is tapped
        // before the free purchase.
        new OpenPaymentAction(new(PaymentScreenTab.Packages, "MILESTONE1", buy: true)).Execute();
        await player.Tap("Buy for Free");
        await player.Sees("Thank You!");
        var premium = false;
        // Reads the premium pass from the visit and not from the client's model; the callback
        // changes nothing and only carries the value out.
        player.Game.Change(visit => premium = visit.Character.PremiumPass);
        Assert.True(premium);

        // Asked for again from outside the shop, a limited offer just bought is shown, not pressed.
        await player.Tap("OK");
        await player.Waits(3);
        new OpenPaymentAction(new(PaymentScreenTab.Offers, "starter_offer", buy: true)).Execute();
        await player.Tap("Buy for Free");
        await player.Sees("Thank You!");
        await player.Tap("OK");
        new OpenPaymentAction(new(PaymentScreenTab.Offers, "starter_offer", buy: true)).Execute();
        await player.Sees(Named("Price"), picture: "bought-again");
        await player.SeesNo("Local Store");
        await player.Tap(Named("Close"));
        await player.Sees("Sold out");
        await player.Waits(1);
        await player.Picture("sold-out-offer");
    }

    [Journey]
    public async Task On_a_phone_the_village_offer_plays_the_local_stand_in_and_pays_once_it_is_seen(Player player)
    {
        await player.ArrivesInVillage(parameters: "-profile=phone");
        await player.Tap(Named("AdOffer"));
        await player.Sees(Named("Watch"));
        // The expected reward is the first resource of the first village offer, noted with its
        // balance before the video, because the offer is gone once it is collected.
        var reward = Model.AdMonetization.CityOffers[0].Reward!.Value.Resources(0)!.Value;
        var before = Model.Inventory.GetResource((ResType)reward.ResourceId);
        await player.Tap(Named("Watch"));
        await player.Sees("Local Video");
        await player.Tap("Claim Reward");
        await player.Sees<RewardScreen>(picture: "ad-offer-phone-reward");
        Assert.Equal(before + reward.Value, Model.Inventory.GetResource((ResType)reward.ResourceId));
        await player.Waits(2);
        await player.TapAt(0, -800);
        await player.SeesNo<AdOfferScreen>();
        await player.SeesNo(Named("AdOffer"));
    }

    [Journey]
    public async Task A_vip_collects_the_village_offer_and_the_daily_chest_without_a_video(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            Ranks(visit, gold: 0);
            // Three days of VIP from the visit's own clock, in seconds: 3 x 86,400 = 259,200.
            visit.Character.Shop.VipUntil = visit.Now + 86_400 * 3;
        });
        SavesAccount();
        // The client has to know of the pass before the offer opens, or it would be treated as a
        // player who must watch.
        await player.WaitsUntil(() => Model.Subscriptions.IsVipPassActive);
        ScreenType.AdOffer.Open(new AdOfferScreenProps());
        await player.Sees(Named("Watch"), picture: "ad-offer");
        var reward = Model.AdMonetization.CityOffers[0].Reward!.Value.Resources(0)!.Value;
        var before = Model.Inventory.GetResource((ResType)reward.ResourceId);
        await player.Tap(Named("Watch"));
        // The reward follows the tap directly; on the phone without a pass, the local video and
        // its claim come in between.
        await player.Sees<RewardScreen>(picture: "ad-offer-reward");
        Assert.Equal(before + reward.Value, Model.Inventory.GetResource((ResType)reward.ResourceId));
        await player.Waits(2);
        await player.TapAt(0, -800);
        await player.SeesNo<AdOfferScreen>();

        await player.Tap(Named("Next"));
        await player.Tap("Shop");
        await player.Tap("Crystals");
        await player.Tap("Daily Chest");
        await player.Tap(Named("Cost"));
        await player.Sees<ChestScreen>(picture: "daily-chest");
    }

    /// <summary>
    /// Makes the client regard the player as having a saved account, without any sign-in: it
    /// reports a successful authentication to the current account and then enters the player's own
    /// character for the current server. It reads the player and the server from the model, so call
    /// it only after the arrival in the village.
    /// </summary>
    public static void SavesAccount()
    {
        var account = SsoManager.CurrentGPAccount;
        account.OnAuthSucceeded("local-token", "local-refresh", SsoAuthenticationMethods.Mail);
        var own = Model.Players.Own;
        account.Characters.AddCharacter(
            new GPAccountCharacter
            {
                id = $"{own.ID}",
                name = own.Name ?? "",
                server_id = Model.Server.ServerID,
            },
            Model.Server.ServerID
        );
    }

    /// <summary>
    /// Lifts the visit to the tested rank and adds gold on top of what it has. Only the missing
    /// experience is added, the requirement less what the wallet holds, so the total lands exactly
    /// on the threshold. The table is asked for Rank - 1, thus entry 3 for rank 4.
    /// </summary>
    internal static void Ranks(Visit visit, long gold)
    {
        visit.Wallet.Add(ResType.AXP, visit.Data.Adventurerank(Rank - 1)!.Value.RequiredXp - visit.Wallet[ResType.AXP]);
        visit.Wallet.Add(ResType.VC, gold);
    }
}
