/*
 * Plays the guild hunt from the choice of a team to the victory, the rewards and the history, and
 * checks the screens against the client's model. Journeys arrive with the heroes and coins of
 * Hunter and found a guild before they reach the hunt; from there they pick the weaver, by hand or
 * through the shared helper, and fight. Price reads what a button charges, so that prices on
 * different screens can be compared. The layout checks measure rectangles in world space, where a
 * greater y lies higher.
 */
using static VH.Rules.UnitType;

namespace VH.Journeys;

public class GuildHuntJourneys
{
    const int FoundingCoins = 10_000;
    /// <summary>
    /// Damage to a sentinel below this figure is taken to have earned no streak reward yet, which
    /// is the case the victory journey needs.
    /// </summary>
    const int FirstStreakStep = 10_000;
    /// <summary>
    /// Counted in RC, and charged for an attack beyond the included ones.
    /// </summary>
    const long ExtraAttemptPrice = 25;

    /// <summary>Half and full portrait, and landscape.</summary>
    static readonly (int Width, int Height)[] WindowSizes = [(540, 960), (1080, 1920), (1920, 1080)];

    static GameModel Model => GameModel.Instance;

    static Fight Fight => GameModel.Instance.Fight;

    /// <summary>
    /// Runs while the visit is prepared, before the player is in the village. Journeys that need
    /// other heroes call it first and then change what it granted.
    /// </summary>
    static readonly Action<Visit> Hunter = visit =>
    {
        visit.GrantHeroes(level: 40, Monika, Robyn, WhiteMage, Assassin);
        visit.Wallet.Add(ResType.VC, FoundingCoins);
        // Guilds open at a rank of their own.
        visit.Wallet.Add(ResType.AXP, 200_000);
    };

    /// <summary>
    /// Follows one attack through to its last trace: ticket, damage, attempt count, log entry and
    /// treasure. The steps build on each other, as the log and the reward exist only because the
    /// attack was fought.
    /// </summary>
    [Journey]
    public async Task An_attack_costs_a_ticket_moves_the_guilds_damage_and_the_server_agrees_on_it(Player player)
    {
        await player.ArrivesInVillage(Hunter);
        await OpensHuntOfNewGuild(player);
        await player.Sees<GuildHuntScreen>();
        await player.Waits(1);
        await player.Picture("1-sentinels");
        await player.SeesTabsBelowTheTitleRibbon(The<GuildHuntScreen>(), "1-sentinels");
        // Read before the attack, so that the later check compares with one ticket less and does
        // not depend on how many a new player holds.
        var tickets = Model.Inventory.GetResource(ResType.GuildHuntTicket);

        await player.Tap(Named($"Sentinel {SentinelType.WEAVER}"));
        await player.Sees<GuildHuntPreFightScreen>();
        await player.Waits(0.5f);
        await player.Picture("2-teams");
        await player.Tap(Named("Place1"));
        await player.Tap<UnitListItem>();
        await player.Tap<UnitListItem>();
        await player.Picture("3-team-one");
        await player.Tap(LocaProvider.Localize("team_done"));
        // The client replays the hunt as the server will; a damage that differs is logged as an error.
        Fight.WriteLogs = true;
        await player.Tap(LocaProvider.Localize("fight"));
        await player.FightsAutomatically();
        // Both conditions are needed: the phase tells that the fight has moved on, and Proceed
        // that it is running again, so the picture shows the second phase in play.
        await player.WaitsUntil(() => Model.GuildHunts.Phase >= 2 && Fight.State == FightState.Proceed);
        await player.Waits(1);
        await player.Picture("4-phase-two");
        await player.ListensUntil(() => ScreenManager.Instance.IsScreenTypeOpen(ScreenType.FightWin));
        await player.Picture("4-result");

        await player.TapsOnTo(ScreenType.GuildHunt);
        await player.Sees<GuildHuntScreen>();
        await player.Waits(1);
        await player.Picture("5-after-attack");
        Assert.Equal(tickets - 1, Model.Inventory.GetResource(ResType.GuildHuntTicket));
        Assert.True(Model.GuildHunts.TryGetSentinel(SentinelType.WEAVER, out var weaver));
        Assert.True(weaver.GlobalDamage > 0);
        // The guild is new and has a single member, so the one attack just fought accounts for the
        // whole count.
        Assert.Equal(1, weaver.Attempts);
        Assert.Contains(Model.GuildHunts.Log, attack => attack.Player?.CharacterId == (uint)Model.Players.OwnID);

        await player.Tap(LocaProvider.Localize("guild_hunt_tab_log"));
        await player.Waits(0.5f);
        await player.Picture("6-log");
        await player.Tap(LocaProvider.Localize("guild_hunt_history"));
        await player.Sees<GuildHuntHistoryPanel>();
        await player.Waits(0.5f);
        await player.Picture("6-history");
        await player.Tap(Named("Close"));
        await player.Tap(LocaProvider.Localize("guild_hunt_tab_treasure"));
        await player.Waits(0.5f);
        await player.Picture("7-treasure");
        await player.Tap(LocaProvider.Localize("guild_hunt_collect"));
        await player.Sees<RewardScreen>(picture: "8-collected");
        // Taps through the rewards until their screen closes. The limit of 20 keeps a screen that
        // never closes from hanging the journey: with 0.3 seconds a tap, the waits end after about
        // six seconds and the checks below decide.
        for (var taps = 0; taps < 20 && ScreenManager.Instance.IsScreenTypeOpen(ScreenType.Reward); taps++)
        {
            await player.TapAt(0, -800);
            await player.Waits(0.3f);
        }
        Assert.Equal(0, Model.GuildHunts.UncollectedRewardCount);
        await player.SeesNo(LocaProvider.Localize("guild_hunt_collect"));

        await player.Tap(LocaProvider.Localize("guild_hunt_tab_hunt"));
        await player.Tap(LocaProvider.Localize("guild_hunt_rewards_info"));
        await player.Sees<GuildHuntRewardInfoPanel>();
        await player.Waits(0.5f);
        await player.Picture("8-level-chests");
        await player.Tap(Named("Close"));
        await player.Resizes(1920, 1080);
        await player.Waits(0.5f);
        await player.Picture("9-wide");
        await player.Tap(Named($"Sentinel {SentinelType.WEAVER}"));
        await player.Sees<GuildHuntPreFightScreen>();
        await player.Waits(0.5f);
        await player.Picture("10-teams-wide");
    }

    /// <summary>
    /// Covers the team picker at three window sizes and then two attacks in a row, because the
    /// price of repeating changes between the first victory and the second.
    /// </summary>
    [Journey]
    public async Task The_picker_keeps_its_button_off_the_cards_and_the_victory_shows_what_the_attack_brought(
        Player player
    )
    {
        // Hunter has to run first: GetHeroes then includes the heroes it granted, and each of
        // their types is granted again at level 1.
        await player.ArrivesInVillage(visit =>
        {
            Hunter(visit);
            // Heroes this green reach no streak reward in one attack.
            visit.GrantHeroes(level: 1, visit.GetHeroes().Select(unit => unit.Type));
        });
        await OpensHuntOfNewGuild(player);
        await player.Tap(Named($"Sentinel {SentinelType.WEAVER}"));
        await player.Sees<GuildHuntPreFightScreen>();
        await player.Tap(Named("Place1"));
        // Kept so that the fight below is played and pictured at the size the journey started
        // with, and not at the last one of the loop.
        var (width, height) = (Display.Width, Display.Height);
        foreach (var (across, down) in WindowSizes)
        {
            await player.Resizes(across, down);
            await player.Waits(0.5f);
            await player.Picture($"1-picker-{across}x{down}");
            TwoWholeRowsOfCardsShowAboveDone($"{across} x {down}");
        }
        await player.Resizes(width, height);
        await player.Picture("1-picker");

        await player.Tap<UnitListItem>();
        await player.Tap(LocaProvider.Localize("team_done"));
        await player.Tap(LocaProvider.Localize("fight"));
        await player.FightsAutomatically();
        await player.ListensUntil(() => ScreenManager.Instance.IsScreenTypeOpen(ScreenType.FightWin));
        await player.Tap(Named("Skip"));
        await player.Waits(1);
        await player.Picture("2-victory");
        var victory = The<FightWinScreen>();
        // At the last rank the bar's figure is all the experience, as the top bar's, and not what came since.
        Assert.Equal(0, Model.Players.Own.AdventureRankXpNext);
        Assert.Contains(TopBarUserInfo.RankProgressText(), player.Reads(victory));
        // Confirms the premise of the next two checks: with the damage still under the first step,
        // the victory has no rewards to list and shows the streak instead.
        Assert.True(Model.GuildHunts.GetGlobalDamageInflicted(SentinelType.WEAVER) < FirstStreakStep);
        await player.SeesNo(Says("rewards").In(victory));
        await player.Sees(Says("guild_hunt_streak").In(victory));
        PanelEndsBelowWhatItShows(victory);

        // Repeating says beforehand what the next attack costs, as a stage's victory says its energy: this one is counted.
        Assert.True(Model.GuildHunts.TryGetSentinel(SentinelType.WEAVER, out var weaver));
        Assert.Equal(1, weaver.Attempts);
        // Single also checks that the victory offers just one button with a price.
        var repeat = The<CostButton>().In(victory).Visible.Single().GetComponent<CostButton>()!;
        Assert.True(player.CanSee(repeat.CostRoot));
        Assert.Equal((ResType.GuildHuntTicket, 1L), Price(repeat));
        await player.Tap(LocaProvider.Localize("repeat"));
        var fight = await player.Sees<CostButton>(button => button.TextID == "fight");
        // Repeating leads back to the page before the fight, and the price announced on the
        // victory must be the one asked there.
        Assert.Equal(Price(repeat), Price(fight));

        // After the last included attack the next one is an extra, sold for crystals.
        await player.Tap(LocaProvider.Localize("fight"));
        await player.FightsAutomatically();
        await player.ListensUntil(() => ScreenManager.Instance.IsScreenTypeOpen(ScreenType.FightWin));
        await player.Tap(Named("Skip"));
        // Looked up anew, because the earlier button belongs to the first victory. Two attacks
        // have been fought by now, so the price has gone from one ticket to 25 RC.
        var extra = The<CostButton>().In(The<FightWinScreen>()).Visible.Single().GetComponent<CostButton>()!;
        Assert.Equal((ResType.RC, ExtraAttemptPrice), Price(extra));
        await player.Picture("3-repeat-extra");
    }

    [Journey]
    public async Task A_sentinel_whose_tickets_are_used_says_an_attempt_is_for_sale_and_opens_on_it(Player player)
    {
        await player.ArrivesInVillage(Hunter);
        await OpensHuntOfNewGuild(player);
        await SendsOneHeroAgainstWeaver(player);
        Assert.True(Model.GuildHunts.TryGetSentinel(SentinelType.WEAVER, out var weaver));
        // The number of included attacks comes from the model, so the loop uses them up whatever
        // it is. The first pass finds the team already chosen; later ones have to come back
        // through the repeat button. With two included attacks the steps are fight, repeat, fight.
        for (var attack = 1; attack <= weaver.BaseAttemptsMax; attack++)
        {
            if (attack > 1)
                await player.Tap(LocaProvider.Localize("repeat"));
            await player.Tap(LocaProvider.Localize("fight"));
            await player.FightsAutomatically();
            await player.ListensUntil(() => ScreenManager.Instance.IsScreenTypeOpen(ScreenType.FightWin));
            await player.Tap(Named("Skip"));
        }
        await player.TapsOnTo(ScreenType.GuildHunt);
        await player.Sees<GuildHuntScreen>();
        await player.Waits(1);
        await player.Picture("1-tickets-used");

        // A query and not a found object, so it is used both to narrow the searches for the texts
        // and as the thing to tap.
        var card = Named($"Sentinel {SentinelType.WEAVER}");
        await player.Sees(Says("guild_hunt_attempts_extra").In(card));
        await player.SeesNo(Says("guild_hunt_attempts_used").In(card));
        await player.Tap(card);
        var fight = await player.Sees<CostButton>(button => button.TextID == "fight");
        await player.Waits(0.5f);
        await player.Picture("2-extra-attempt");
        Assert.Equal((ResType.RC, ExtraAttemptPrice), Price(fight));
        // Used-up tickets must not lock the button: an attack that is for sale can still be
        // started.
        Assert.True(fight.Button.Interactable);
    }

    /// <summary>
    /// Returns the type and amount as a tuple, which compares by value. Single throws when a button
    /// has no cost or several, so a caller also learns that there is exactly one.
    /// </summary>
    static (ResType, long) Price(CostButton button) =>
        button.Costs.Items.Select(cost => (cost.ResourceType, cost.Count)).Single();

    /// <summary>The cards of the picker's first two rows lie wholly in its list, and off its button and the window's edge.</summary>
    static void TwoWholeRowsOfCardsShowAboveDone(string size)
    {
        var screen = The<GuildHuntPreFightScreen>();
        var done = Reading(LocaProvider.Localize("team_done")).In(screen).Visible.Single();
        // The search finds the caption, whose rectangle is not the button's. Climbing to the
        // nearest ancestor that carries a TamselButton gives the whole face, which the cards have
        // to clear.
        var button = Sight.Ancestry(done).First(above => above.GetComponent<TamselButton>() is not null).WorldRect;
        // Cards belong to one row when their tops round to the same number: 811.8 and 812.3 both
        // give 812. Descending order puts the highest row first, so the two taken are the top
        // ones.
        var rows = The<UnitListItem>()
            .In(screen)
            .Visible.GroupBy(card => MathF.Round(card.WorldRect.Top))
            .OrderByDescending(row => row.Key)
            .Take(2)
            .ToList();
        // Guards the loop below, which would pass without checking a second row if only one were
        // visible.
        Assert.Equal(2, rows.Count);
        foreach (var card in rows.SelectMany(row => row))
        {
            var level = card.GetComponent<UnitListItem>()!.Unit.LevelText.Object;
            // The level's text is measured by itself, so that it is caught when it runs under the
            // button or out of view although its card does not.
            foreach (var part in new[] { card, level })
            {
                // Drawn in by one unit, so that edges which merely touch or differ by rounding do
                // not count as an overlap or a cut.
                var area = part.WorldRect.Inset(new(1, 1));
                Assert.False(area.Overlaps(button), $"at {size}, a card's {part.Name} at {area} runs under Done");
                // Tests the four corners: a part that the list or the window cuts off along one
                // side has at least two of them out of view.
                Assert.All(
                    new[] { area.Min, area.Max, new(area.Left, area.Top), new(area.Right, area.Bottom) },
                    corner => Assert.True(Sight.IsInView(part, corner), $"at {size}, {part.Name} is cut at {corner}")
                );
            }
        }
        // The team under the taller picker still clears the buttons at the foot of the page.
        var team = Sight
            .Ancestry(Named("Place1").In(screen).Visible.First())
            .First(above => above.GetComponent<GuildHuntTeamRow>() is not null)
            .WorldRect;
        var fight = The<CostButton>().In(screen).Visible.Select(button => button.WorldRect).ToList();
        // Needed because the check after it passes on an empty list, and would then prove nothing
        // about the team's place.
        Assert.NotEmpty(fight);
        Assert.All(fight, foot =>
            Assert.False(team.Overlaps(foot), $"at {size}, the team at {team} runs under {foot}")
        );
    }

    /// <summary>What the panel shows reaches near its foot: no large empty area is left below the last section.</summary>
    static void PanelEndsBelowWhatItShows(Target victory)
    {
        // Takes the tallest popup as the panel, in case the victory shows smaller ones as well.
        var popup = The<DialogPopUp>().In(victory).Visible.MaxBy(popup => popup.WorldRect.Height)!;
        var panel = popup.WorldRect;
        // Looks for the lowest visible text or image inside the popup. The popup itself and pieces
        // with exactly its rectangle are left out, since a background reaches the foot by itself
        // and would make the gap zero. Pieces centred outside the panel do not count as its
        // content.
        var lowest = Sight
            .Objects()
            .Where(shown => shown.GetComponent<Label>() is not null || shown.GetComponent<Image>() is not null)
            .Where(shown => shown != popup && Sight.Ancestry(shown).Contains(popup))
            .Where(shown => shown.WorldRect != panel && panel.Contains(shown.WorldRect.Center))
            .Where(Sight.IsVisible)
            .MinBy(shown => shown.WorldRect.Bottom)!;
        // The height from the panel's foot up to its lowest content. With content ending at -300
        // and the panel at -380 the gap is 80, which passes in a panel 900 wide, where it must
        // stay under 90.
        var empty = lowest.WorldRect.Bottom - panel.Bottom;
        Assert.True(
            empty < panel.Width / 10,
            $"the panel leaves {empty} of its {panel.Height} empty below {lowest.Name}, its lowest"
        );
    }

    [Journey]
    public async Task A_hunt_that_has_ended_asks_the_server_once_and_not_at_every_refresh(Player player)
    {
        await player.ArrivesInVillage(Hunter);
        await OpensHuntOfNewGuild(player);
        await player.Sees<GuildHuntScreen>();
        var polls = 0;
        // Serves as a counter: it sees the name of each request, adds one for a poll and returns
        // null, so it declares no outage. It is set after the hunt has opened, which leaves the
        // polls of the arrival out of the count.
        player.Game.Outage = method =>
        {
            polls += method == RequestNames.Poll ? 1 : 0;
            return null;
        };

        await player.Skips(TimeSpan.FromDays(2));
        // Leaves time for several refreshes after the hunt's end. A client that asked again at
        // each of them would push the count past one.
        await player.Waits(3);

        Assert.Equal(1, polls);
        await player.Picture("1-ended");
    }

    [Journey]
    public async Task The_hubs_hunt_button_counts_down_and_stops_once_the_hunt_is_over(Player player)
    {
        await player.ArrivesInVillage(Hunter);
        await GuildJourneys.FoundsGuild(player, "Oakhunters");
        // The countdown must be seen running first, or its absence at the end would also hold for
        // a button that never had one.
        await player.Sees(Named("Hunt countdown"));
        await player.Waits(1);
        await player.Picture("1-counting");

        await player.Skips(TimeSpan.FromDays(2));
        await player.Waits(3);

        await player.SeesNo(Named("Hunt countdown"));
        // Only the countdown goes; the button itself has to stay on the hub.
        await player.Sees(Named("Guild hunt"), picture: "2-over");
    }

    [Journey]
    public async Task A_sentinels_tooltip_in_the_fight_tells_what_it_does(Player player)
    {
        await player.ArrivesInVillage(Hunter);
        await OpensHuntOfNewGuild(player);
        await SendsOneHeroAgainstWeaver(player);
        await player.Tap(LocaProvider.Localize("fight"));
        await player.Tap(The<SkillButton>().In(The<SentinelFightPanel>()));
        await player.Sees<FightCharacterTooltip>();
        // The expected text is that of Sentinel01, so this relies on the weaver being fought as
        // that unit.
        await player.Sees(UnitType.Sentinel01.GetDescription(), picture: "sentinel-tooltip");
    }

    [Journey]
    public async Task The_target_ring_lies_tilted_about_the_sentinels_middle(Player player)
    {
        await player.ArrivesInVillage(Hunter);
        await OpensHuntOfNewGuild(player);
        await SendsOneHeroAgainstWeaver(player);
        await player.Tap(LocaProvider.Localize("fight"));
        Assert.True(await player.GetsTurn());
        // Found by its sprite and not by a name. Single fails if another image in the fight's
        // interface uses the same one.
        var ring = FightSceneUI
            .Instance.Object.GetComponentsInChildren<Image>()
            .Single(image => image.Sprite == Theme.SpriteOf(Art.Ui.TargetRing));
        await player.WaitsUntil(() => ring.Object.ActiveSelf);
        await player.Picture("hunt-ring");

        // The list can hold empty places, so nulls are skipped; exactly one enemy, the sentinel,
        // must remain.
        var sentinel = EnemySpawner.Instance.Enemies.Single(enemy => enemy is not null)!;
        // The ring is turned by -59 on the first axis alone, which makes it look as if it lay on
        // the ground; the next check puts it at the sentinel's centre, and not at its feet.
        Assert.Equal(new(-59, 0, 0), ring.Object.LocalRotation);
        Assert.Equal(sentinel.CenterPos, ring.Object.Position);
    }

    /// <summary>The grey skip's note follows the team: first it asks for a hero, then for a first fight.</summary>
    [Journey]
    public async Task A_sentinel_not_yet_fought_offers_no_skip(Player player)
    {
        await player.ArrivesInVillage(Hunter);
        await OpensHuntOfNewGuild(player);
        await player.Tap(Named($"Sentinel {SentinelType.WEAVER}"));
        await player.Sees<GuildHuntPreFightScreen>();
        // With no hero chosen, skip and fight are both tapped and must both answer with the same
        // note.
        await player.Tap(Says("skip"));
        await player.Sees(Says("waits_for_team"));
        await player.Tap(Says("fight"));
        await player.Sees(Says("waits_for_team"));
        await player.Tap(Named("Place1"));
        await player.Tap<UnitListItem>();
        await player.Tap(LocaProvider.Localize("team_done"));

        // The team now has a hero, so the reason given must change to the missing first fight, and
        // the old note must be gone.
        await player.Tap(Says("skip"));
        await player.Sees(Says("waits_for_hunt_fight"), picture: "skip-waits");
        await player.SeesNo(Says("waits_for_team"));
        var skip = await player.Sees<TamselButton>(button => button.Text?.Text == LocaProvider.Localize("skip"));
        await player.Waits(0.5f);
        await player.Picture("no-skip");
        // The skip answers a tap with its note although it is not interactable, while fight is
        // open: only skipping waits for a first fight.
        Assert.False(skip.Interactable);
        Assert.True(
            await player.Sees<TamselButton>(button => button.Text?.Text == LocaProvider.Localize("fight"))
                is { Interactable: true }
        );
    }

    /// <summary>Founds a guild through the server, which the hunt needs, and opens the hunt at its sentinels.</summary>
    static async Task OpensHuntOfNewGuild(Player player)
    {
        // Founding has to be finished before the screen is opened, and the helper returns only
        // once the model shows the guild.
        await FoundsAGuild(player);
        ScreenType.GuildHunt.Open(new GuildHuntScreenProps(GuildHuntScreen.TabGuildHunt));
    }

    /// <summary>Founds an open guild through the server, with no screen between, and waits until the player is in it.</summary>
    public static async Task FoundsAGuild(Player player)
    {
        // Set by the request's callback. The wait asks for the guild in the model as well, so
        // callers can read it as soon as this returns.
        var answered = false;
        new GuildCreateRequest(
            "Oakhunters",
            "Strike together",
            [1, 4],
            "en",
            [1, 2, 3, 4, 5, 6],
            GuildInviteType.OPEN
        ).Send(_ => answered = true);
        await player.WaitsUntil(() => answered && Model.Players.Own.HasGuild);
    }

    /// <summary>Chooses the weaver and one hero for it, up to the button that starts the fight.</summary>
    static async Task SendsOneHeroAgainstWeaver(Player player)
    {
        // Expects the hunt to be open at its sentinels. It stops short of tapping fight, so each
        // caller can do that itself and look at what follows.
        await player.Tap(Named($"Sentinel {SentinelType.WEAVER}"));
        await player.Sees<GuildHuntPreFightScreen>();
        await player.Tap(Named("Place1"));
        await player.Tap<UnitListItem>();
        await player.Tap(LocaProvider.Localize("team_done"));
    }
}
