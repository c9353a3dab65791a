/*
 * Plays the summoning of heroes at the well, from the choice of a banner over the thrown orb to
 * the reveal and the result. OpensWell gives the character an exact number of tickets on the
 * server and opens the first banner, so that each journey can check the balance in the game's own
 * model afterwards. A draw button only brings up the orb; the throw is what pays and starts the
 * show. Show gives the running animation, whose time Watches uses to take pictures at fixed
 * moments. Banners and events are changed in play by messages told to the game.
 */
namespace VH.Journeys;

public class SummoningJourneys
{
    const int StandardBanner = 1;

    static readonly Target DrawOne = Named("Draw one");
    static readonly Target DrawMany = Named("Draw many");

    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// Read from the game's model at each use, so it shows the balance the player sees rather than
    /// the server's wallet.
    /// </summary>
    static long Tickets => Model.Inventory.GetResource(ResType.GachaDraw);

    /// <summary>
    /// Looked up anew each time, as the animation belongs to the current scene. It may only be used
    /// while a GachaAnimation is there.
    /// </summary>
    static ClipPlayer Show => Scene.Current.Root.GetComponentInChildren<GachaAnimation>()!.Animator;

    [Journey]
    public async Task A_free_draw_and_a_tenfold_draw_leave_the_right_balance(Player player)
    {
        await OpensWell(player, tickets: 10);
        await player.Sees("Free", picture: "banner");
        await player.Tap(DrawOne);
        await player.ThrowsOrb();
        await player.Sees("New!", picture: "single");
        // The free draw leaves all 10 tickets, and the drawn hero joins the one the character had.
        Assert.Equal((10, 2), (Tickets, Model.Players.Own.Units.Count));
        await player.Sees(Containing("Free in"));
        Assert.False(player.CanSee(The<SideMenu>()));

        await player.Tap(DrawMany);
        await player.ThrowsOrb();
        await Watches(player, "tenfold", 2.5f, 4, 5.4f, 6.8f, 7.8f);
        await player.Sees<GachaReveal>();
        // The results come in the order of the reveals, one tap apart, so the loop and the screen
        // stay in step.
        foreach (var drawn in Model.Gacha.DrawResults)
        {
            await player.Sees(drawn.GetRevealUnitData().GetName(), picture: drawn.IsDuplicate ? "duplicate" : "new");
            // Each figure but the first is read while the hero before it is shown, and is there when its name is.
            await player.Sees<UnitInstance>(hero => hero.UnitType == drawn.GetRevealUnitData().Type);
            Assert.Equal(drawn.IsDuplicate, player.CanSee("Talent token"));
            await player.TapAt();
        }

        await player.Waits(1);
        var cards = (await player.Sees<GachaResult>(picture: "result")).GetComponentsInChildren<GachaResultItem>();
        // Ten cards for ten tickets: 10 - 10 = 0.
        Assert.Equal((10, 0), (cards.Count, Tickets));
        await player.Tap(cards[0]);
        await player.Sees<HeroInformationScreen>(picture: "information");
        await player.Tap(Named("Close"));

        // The free draw is used up and no ticket is left, so this tap must open the screen that
        // offers tickets instead of the orb.
        await player.Tap(DrawOne);
        var wanted = The<Image>(image => image.Sprite == SpriteProvider.GetResourceIcon(ResType.GachaDraw));
        await player.Sees(wanted.In(The<GetResourceScreen>()), picture: "no-tickets");
        await player.Tap(Named("Close").In(The<GetResourceScreen>()));
        await player.Tap(Named("Back"));
        await player.Sees("The Old Well");
        await player.Tap(Named("Back"));
        await player.WaitsUntil(() => player.CanTap("Adventure"));
    }

    [Journey]
    public async Task A_double_click_pays_once_and_leaving_before_the_throw_pays_nothing(Player player)
    {
        await OpensWell(player, tickets: 30);
        await player.Tap(DrawMany);
        // The hint shows that the orb is waiting. Going back from here must leave all 30 tickets.
        await player.Sees(Summons.Hint);
        await player.Tap(Named("Back"));
        await player.Sees("The Old Well");
        Assert.Equal(30, Tickets);

        // The position is taken once, so that the second click lands on the same spot whatever the
        // first has changed on the screen.
        var button = (await player.Sees<CostButton>(it => it.Name == "Draw many")).Object.Position;
        await player.TapAt(button.X, button.Y);
        await player.TapAt(button.X, button.Y);
        await player.ThrowsOrb();
        await player.TapAt(200, -500);
        await player.Tap("Skip");
        await player.Sees<GachaReveal>();
        // Leaves time for a second payment to arrive late. One draw leaves 30 - 10 = 20, two would
        // leave 10.
        await player.Waits(10);
        Assert.Equal(20, Tickets);
    }

    [Journey]
    public async Task A_legendary_hero_arrives_with_a_fanfare(Player player)
    {
        // The chances list calls a legendary hero certain within 50 draws. After 49 without one,
        // the next draw is the 50th and needs no luck. With no tickets, that draw is the free one.
        await OpensWell(player, tickets: 0, visit =>
            visit.Character.Banners[StandardBanner] = new() { DrawsWithout = { [Rarity.RARITY_LEGENDARY] = 49 } }
        );
        await player.Tap(DrawOne);
        await player.ThrowsOrb();
        await Watches(player, "legendary", 6.4f, 8.5f);
        await player.Waits(1);
        await player.Sees("Legendary", picture: "legendary");
        Assert.Contains(Sounds.SummonLegendary.Key, player.Heard);
    }

    [Journey]
    public async Task The_show_waits_for_a_slow_answer_and_a_refusal_cancels_a_waiting_skip(Player player)
    {
        player.ExpectsError("Error(");
        await OpensWell(player, tickets: 10);
        await player.Tap(DrawMany);
        await player.Sees(Summons.Hint);
        // Empties the wallet on the server after the game has let the draw begin, so the throw
        // will be refused.
        player.Game.Change(visit => visit.Wallet.Pay(ResType.GachaDraw, 10));
        // Holds the refusal back, so that the show has to wait and the skip is asked for before
        // any answer.
        player.Game.IsStalled = true;
        await player.ThrowsOrb();

        // The connection's veil takes a finger's taps by now.
        (await player.Sees<TamselButton>(button => button.TextID == "gacha_skip")).OnClick.Invoke();
        await player.Waits(5);
        // Five seconds have passed, yet the show stands between 2.1 and 3.1: it holds its place
        // until the answer comes, even with a skip waiting.
        Assert.InRange(Show.Time, 2.1f, 3.1f);

        player.Game.IsStalled = false;
        await player.Tap("OK");
        await player.Sees("The Old Well");
        // The refusal must drop the waiting skip as well, or it would lead on to a reveal with no
        // heroes.
        Assert.False(player.CanSee("Skip") || player.CanSee(The<GachaReveal>()));
        Assert.True(player.CanTap(Named("Back")));
    }

    [Journey]
    public async Task Banners_are_swiped_and_list_their_chances_and_the_free_draw_comes_back(Player player)
    {
        await OpensWell(player, tickets: 7);
        // With fewer than ten tickets, the larger draw offers as many as there are.
        await player.Sees("Summon x 7");
        await player.Drag("Every hero hears the call", -300, 0);
        await player.Sees("Wings of Dawn", picture: "event");
        await player.Tap(Named("Details"));
        await player.Sees("Legendary (2%) - certain within 50", picture: "chances");
        await player.Tap(Named("Close"));
        // Next on the second banner leads back to the first, so the banners go round.
        await player.Tap(Named("Next"));
        await player.Sees("The Old Well");

        await player.Tap(DrawOne);
        await player.SummonsInHaste();
        await player.Tap(Named("Back"));
        await player.SeesNo("Free");
        // Moves the clock on instead of waiting. By then the free draw must be back.
        await player.Skips(TimeSpan.FromHours(21));
        await player.Sees("Free");
    }

    /// <summary>
    /// The orb lies in sight below the well from the moment it may be thrown, and goes back there when let go over a
    /// button.
    /// </summary>
    [Journey]
    public async Task An_orb_that_is_let_go_over_a_button_is_not_thrown(Player player)
    {
        await OpensWell(player, tickets: 10);
        await player.Tap(DrawMany);
        await player.Sees(Summons.Hint, picture: "waiting");
        await WaitsInSight(player, throughout: 1.5f);
        // DragAt takes points, so the finger can be let go exactly over the middle of the Back
        // button.
        await player.DragAt(new(200, -500), Named("Back").Visible.First().WorldRect.Center);
        // Time enough for a wrongly thrown orb to pay and start its show, before the balance and
        // the screen are checked.
        await player.Waits(3);
        Assert.Equal(10, Tickets);
        // No Skip means that no show began; no banner title means that Back was not pressed
        // either.
        Assert.False(player.CanSee("Skip") || player.CanSee("The Old Well"));
        await WaitsInSight(player, throughout: 0.5f);

        await player.DragAt(new(0, -800), new(300, -300), picture: "held");
        await player.Waits(0.25f);
        await player.Picture("flying");
        await player.Sees<GachaReveal>();
        Assert.Equal(0, Tickets);
    }

    [Journey]
    public async Task A_banner_that_runs_out_takes_no_more_draws(Player player)
    {
        await OpensWell(player, tickets: 10);
        var now = (int)UnixTimestampExtensions.Now;
        // Unpacked banners can be changed. The first gets 90 seconds, one last draw and no count
        // for a rare hero, and the list goes back to the game as an update.
        List<GachaBannerT> banners = [.. Model.Gacha.Banners.Select(banner => banner.UnPack())];
        (banners[0].EndTs, banners[0].DrawsLeft, banners[0].PittyRare) = (now + 90, 1, -1);
        Game.Tell(Message.Of(new GachaBannerUpdateT { ActiveBanner = banners }));
        // The countdown starts at 01:30 and matches from 01:29 down to 01:20.
        await player.Sees(Containing("01:2"), picture: "running-out");
        Assert.True(player.CanTap(DrawOne));
        // One draw left rules out the larger draw, and the count of -1 hides the line for rare
        // heroes.
        Assert.False(player.CanSee(DrawMany) || player.CanSee(Containing("RARE")));

        // Some seconds have already gone by, so 90 more surely pass the end.
        await player.Waits(90);
        await player.Picture("over");
        Assert.False(player.CanTap(DrawOne));
        await player.Tap(Named("Next"));
        await player.Sees("Wings of Dawn");
        Assert.True(player.CanTap(DrawOne));
        // Once left, the ended banner is no longer in the round. A single banner remains, so there
        // is nothing to page to.
        Assert.False(player.CanSee(Named("Next")));
    }

    [Journey]
    public async Task A_spending_event_counts_from_the_last_reward_to_the_next(Player player)
    {
        await player.ArrivesInVillage();
        // A progress of 9 is shown as 4/10: the last reward lay at 5 and the next lies at 15, so 9
        // - 5 = 4 of 15 - 5 = 10.
        var spree = new EventT
        {
            Type = EventType.RESOURCE_SPENT,
            ValidTo = int.MaxValue,
            Progress = 9,
            Parameter =
            [
                new() { Key = "AffectedResource", Value = "gachadraw" },
                new() { Key = "Rewards", Value = "summoning_spree" },
            ],
        };
        Game.Tell(Message.Of(new ActiveFeatureFlagsT { Featureflags = [FeatureFlagType.EVENTS] }));
        Game.Tell(Message.Of(new EventsT { Events_ = [spree] }));
        await player.Tap("Summoning");
        await player.Sees("4/10", picture: "spree");

        await player.Tap(Named("Next"));
        // The counter must go when the player moves on to the next banner.
        await player.SeesNo<ResourceSpentEventComponent>();
    }

    [Journey]
    public async Task A_phone_is_asked_for_a_rating_after_the_second_great_hero(Player player)
    {
        await player.ArrivesInVillage(
            visit =>
            {
                visit.Wallet.Add(ResType.AXP, 5000);
                // The granted hero is the first great one. The draw after 49 without a legendary
                // brings the second, and with it the question.
                visit.GrantHeroes(level: 1, UnitType.Assassin);
                visit.Character.Banners[StandardBanner] = new() { DrawsWithout = { [Rarity.RARITY_LEGENDARY] = 49 } };
            },
            parameters: "-profile=phone"
        );
        await player.Tap("Summoning");
        await player.Tap(DrawOne);
        await player.SummonsInHaste();
        await player.Tap(Named("Back"));
        await player.Sees("The Old Well");
        await player.Tap(Named("Back"));

        var rating = await player.Sees<RateGameScreen>(picture: "offer");
        await player.Tap(Named("Star 5"));
        await player.Tap(The<TamselButton>(button => button.TextID == "rate_confirm").In(rating));
        await player.Waits(0.8f);
        await player.Picture("thanks");
        await player.SeesNo<RateGameScreen>();
        // Once a rating is given, the game must not ask again.
        Assert.False(AppRatingController.CanOpenRating());
    }

    static async Task OpensWell(Player player, int tickets, Action<Visit>? prepare = null)
    {
        await player.ArrivesInVillage(visit =>
        {
            // Pays away whatever the character starts with before adding, so the balance is exact,
            // also for 0. The journey's own preparation runs last and can build on it.
            visit.Wallet.Pay(ResType.GachaDraw, visit.Wallet[ResType.GachaDraw]);
            visit.Wallet.Add(ResType.GachaDraw, tickets);
            prepare?.Invoke(visit);
        });
        await player.Tap("Summoning");
        await player.Sees("The Old Well");
    }

    /// <summary>Looks every few frames: the swipe hint fades out and in, but the orb itself stays where it lies.</summary>
    static async Task WaitsInSight(Player player, float throughout)
    {
        const float Glance = 0.1f;
        var camera = Scene.Current.Root.GetComponentInChildren<GachaAnimation>()!.Cam;
        // Looks about every tenth of a second, so 1.5 gives some fifteen checks.
        for (var looked = 0f; looked < throughout; looked += Glance)
        {
            var orb = Assert.Single(Named("Orb").Visible);
            // Compared in interface coordinates with a tolerance of one unit, since the projected
            // position is a rounded number.
            Assert.True(Vector2.Distance(GachaThrow.RestOnInterface, camera.Project(orb.Position)) < 1);
            await player.Waits(Glance);
        }
    }

    /// <summary>
    /// Waits on the show's own time rather than the clock, so a show that pauses does not spoil the
    /// pictures. The moments must rise, as one already past is pictured at once. The index names
    /// them: tenfold-0 at 2.5, tenfold-1 at 4.
    /// </summary>
    static async Task Watches(Player player, string name, params float[] moments)
    {
        foreach (var (index, moment) in moments.Index())
        {
            await player.WaitsUntil(() => Show.Time >= moment);
            await player.Picture($"{name}-{index}");
        }
    }
}
