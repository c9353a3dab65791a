/*
 * Plays through the hall of fame as a player would: seasons and level rewards, the guild shown
 * beside a first achiever, and the guild and hunt boards. Each journey prepares its own guest
 * through ArrivesInVillage, with Collector for the level rewards or the founder's setup from
 * GuildJourneys for the guild boards. What the screen shows is checked by waiting for texts,
 * targets and components, while amounts, seasons and guild names are read from the live model and
 * compared with it. Pictures are taken along the way, some at a wide window size.
 */
namespace VH.Journeys;

public class HallOfFameJourneys
{
    /// <summary>
    /// Looked up anew at each use, so a wait that reads it sees the current state and not a copy
    /// kept from the start.
    /// </summary>
    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// Runs inside the guest's preparation, before launch and after the lessons are marked as seen.
    /// The heroes are what the Collection levels count, so changing this list can change which
    /// levels are reached.
    /// </summary>
    public static readonly Action<Visit> Collector = visit =>
    {
        visit.GrantHeroes(level: 1, UnitType.Monika, UnitType.Robyn, UnitType.WhiteMage, UnitType.Assassin);
        visit.Wallet.Add(ResType.AXP, 200_000);
    };

    /// <summary>
    /// Follows one session through the season selector first and the level rewards second. The
    /// target that leads back to the current season must be missing at first, present in a past
    /// season, and missing again after its use.
    /// </summary>
    [Journey]
    public async Task One_tap_on_a_level_gives_its_gift_and_reward_once_and_an_old_season_shows_its_dates(Player player)
    {
        await player.ArrivesInVillage(Collector);
        await player.Tap(Named("Next"));
        await player.Tap("Hall of Fame");
        await player.Sees<HallOfFameScreen>();
        await player.Sees<HallOfFameCategoryCard>(picture: "0-categories");
        await player.Tap(Named("Open category"));
        await player.Sees("Current season");
        await player.Sees(Named("Season countdown"));
        await player.Sees(LocaProvider.Localize("arena_rank") + " 1", picture: "1-domination");
        await player.SeesTabsBelowTheTitleRibbon(The<HallOfFameScreen>(), "1-domination");
        await player.Sees(LocaProvider.Localize("arena_rank") + " 2 - 3");
        await player.SeesNo(Named("Back to the current season"));

        await player.Tap(Named("Seasons"));
        await player.Sees("Past season", picture: "2-seasons");
        await player.Tap(Reading("Past season"));
        await player.SeesNo(Named("Season countdown"));
        var seasons = Model.Arena.Rankings.SeasonsLength;
        // Takes the last season but one, as the last entry is the current season: with three
        // seasons this is index 1. It needs at least two seasons, since one would give index -1.
        var past = Model.Arena.Rankings.Seasons(seasons - 2)!.Value;
        await player.Sees(HallOfFameSeasonSelector.GetDateRangeText(past), picture: "3-past-season");
        await player.Tap(Named("Back to the current season"));
        await player.Sees(Named("Season countdown"));
        await player.SeesNo(Named("Back to the current season"));
        await player.Resizes(1920, 1080);
        await player.Sees(LocaProvider.Localize("arena_rank") + " 1", picture: "4-domination-wide");
        // Returns to the tall window, because the steps that follow are played and pictured in it.
        await player.Resizes(540, 960);

        await player.Tap("Collection");
        await player.Tap("Full House");
        await player.Sees<HallOfFameMilestonesListItem>(picture: "5-levels");
        // Read before the tap, as the later check needs the amount from before the reward.
        var crystals = Model.Inventory.GetResource(ResType.RC);
        await player.Tap(Reading("No guild"));
        await player.Sees<RewardScreen>(picture: "6-reward");
        // Waits for an exact sum: from 100 crystals it must come to 125, and a reward of 50 paid
        // in one go would never match.
        await player.WaitsUntil(() => Model.Inventory.GetResource(ResType.RC) == crystals + 25);
        await player.TapAt();
        // With no Collect target left after the single tap, the gift and the reward must both have
        // been taken by it.
        await player.WaitsUntil(() => !player.CanSee(Named("Collect")));
        await player.Picture("7-collected");
        await player.Resizes(1920, 1080);
        await player.Picture("8-wide");
    }

    /// <summary>
    /// A player who founds a guild minutes after she was first to reach a level is shown with it on that level's row,
    /// the next time that the hall of fame opens; in none of the game's languages does it call her guildless.
    /// </summary>
    [JourneyInEveryLanguage]
    public async Task A_first_achiever_is_shown_with_the_guild_that_she_founded_since(Player player)
    {
        // Only one preparation can be passed, so both setups are applied to the same visit: heroes
        // for the levels, then what founding a guild needs.
        await player.ArrivesInVillage(visit =>
        {
            Collector(visit);
            GuildJourneys.Founder(visit);
        });
        await player.Tap(Named("Next"));
        // Texts are found by their key from here on, because the journey runs in each language and
        // an English word would match in one only.
        await player.Tap(Says("guild"));
        await player.Tap(Named("Found a guild"));
        await player.Fill(Says("guild_name_hint"), "Les Lanternes");
        await player.Tap(Named("Casual"));
        // Looked for within the edit screen, so that the same text on the screen behind it cannot
        // be hit.
        await player.Tap(Says("guild_create").In(The<GuildEditScreen>()));
        await player.Sees<GuildHubScreen>();
        await player.Tap(Named("Back"));
        // The hub must be gone before the village is tapped, and the hall opens only after the
        // guild exists.
        await player.SeesNo<GuildHubScreen>();

        await player.Tap(Says("halloffame"));
        await player.Tap<HallOfFameCategoryCard>();
        await player.Tap(Says("hof_category_Collection"));
        await player.Tap(Says("hof_subcat_heroes_collected"));
        // Rows count from 0, so this is the topmost level. Both checks below are limited to it, as
        // other rows may rightly show players without a guild.
        var first = The<HallOfFameMilestonesListItem>().Nth(0);
        await player.Sees(Reading("Les Lanternes").In(first), picture: "first-achiever-guild");
        // This looks once without waiting, so it has to follow the wait for the guild's name, when
        // the row is already filled.
        Assert.False(player.CanSee(Says("no_guild_title").In(first)));
        await player.ReadsEveryTextWhole();
    }

    /// <summary>A level's gift and reward look like tiles of their own, but they are parts of the level's row.</summary>
    [Journey]
    public async Task A_tap_on_a_levels_reward_collects_as_a_tap_on_its_row_does(Player player)
    {
        await player.ArrivesInVillage(Collector);
        await player.Tap(Named("Next"));
        await player.Tap("Hall of Fame");
        await player.Tap<HallOfFameCategoryCard>();
        await player.Tap("Collection");
        await player.Tap("Full House");
        var crystals = Model.Inventory.GetResource(ResType.RC);
        var firstLevel = The<HallOfFameMilestonesListItem>().Nth(0);
        // Slots count from 0 as well, so this presses the second one in the row. The press lasts
        // 0.2 seconds, which leaves time for a picture of the pressed state and must still collect
        // like a tap.
        await player.Hold(The<ItemSlot>().In(firstLevel).Nth(1), seconds: 0.2f, picture: "pressed-on-reward");
        await player.Sees<RewardScreen>(picture: "reward");
        await player.WaitsUntil(() => Model.Inventory.GetResource(ResType.RC) == crystals + 25);
    }

    /// <summary>
    /// Visits the same hall by two ways. Opened from the guild, closing the board must lead to the
    /// guild's hub; opened from a category card, it must lead to the cards.
    /// </summary>
    [Journey]
    public async Task The_guild_and_hunt_boards_list_the_guilds_and_a_tapped_guild_leads_to_its_info(Player player)
    {
        await player.ArrivesInVillage(GuildJourneys.Founder);
        await GuildJourneys.FoundsGuild(player, "Lantern Keepers");
        await player.Tap(Named("Rankings"));
        await player.Sees<HallOfFameGuildRankingListItem>();
        await player.Waits(0.5f);
        await player.Picture("1-guild-board");
        // Read only after a list item is visible, since a missing ranking would throw here. The
        // top guild need not be the player's own, which the ranking holds in a separate entry.
        var top = new GuildData(Model.Guilds.Ranking!.Value.Guilds(0)!.Value);
        Assert.Equal("Lantern Keepers", new GuildData(Model.Guilds.Ranking!.Value.OwnGuild!.Value).Name);

        await player.Tap(top.Name);
        await player.Sees(Named("Guild info of the list"), picture: "2-popup");
        await player.Tap(Named("Guild info of the list"));
        await player.Sees<GuildInfoMembersScreen>();
        await player.Sees(top.Name, picture: "3-guild-info");
        // The target is tied to the info screen, because the hall and the hub lie beneath it and
        // Back is a name that several screens use.
        await player.Tap(Named("Back").In(await player.Sees<GuildInfoMembersScreen>()));
        await player.Tap(Named("Close board"));
        await player.Sees<GuildHubScreen>();

        await player.Tap(Named("Back"));
        await player.SeesNo<GuildHubScreen>();
        // The simulated guilds hunt on the world's clock.
        await player.Skips(TimeSpan.FromHours(6));
        await player.Tap("Hall of Fame");
        await player.Sees<HallOfFameCategoryCard>();
        await player.Tap(Named("Previous category"));
        // Gives the turn to the other card time to end before it is pictured and opened.
        await player.Waits(0.6f);
        await player.Picture("4-cooperation-card");
        await player.Tap(Named("Open category"));
        await player.Sees(LocaProvider.Localize("guild_war_ranking"));
        await player.Waits(0.4f);
        await player.Tap(LocaProvider.Localize("guild_hunt_ranking"));
        await player.Sees<HallOfFameGuildHuntGuildListItem>(picture: "5-hunt-board");
        await player.Tap(LocaProvider.Localize("sentinel_EQUINOX"));
        await player.Sees<HallOfFameGuildHuntSentinelHeader>(picture: "6-equinox");
        await player.Resizes(1920, 1080);
        await player.Picture("7-wide");
        await player.Resizes(540, 960);
        await player.Tap(Named("Close board"));
        await player.Sees<HallOfFameCategoryCard>();
    }

    /// <summary>
    /// Changes the language in the running game instead of launching in it, then opens the hunt
    /// board at both window sizes for pictures of the tabs.
    /// </summary>
    [Journey]
    public async Task The_hunt_boards_tabs_hold_the_longer_German_sentinel_names(Player player)
    {
        await player.ArrivesInVillage(GuildJourneys.Founder);
        await GuildJourneys.FoundsGuild(player, "Lantern Keepers");
        await player.Tap(Named("Back"));
        await player.SeesNo<GuildHubScreen>();
        LocaProvider.RequestLanguageAction!("de");
        // Localize answers in the language of the moment, so the texts for the taps below may be
        // looked up only once German is in force.
        await player.WaitsUntil(() => LocaProvider.CurrentLanguage == "de");
        await player.Tap(LocaProvider.Localize("halloffame"));
        await player.Tap(Named("Previous category"));
        await player.Waits(0.6f);
        await player.Tap(Named("Open category"));
        await player.Sees(LocaProvider.Localize("guild_war_ranking"));
        await player.Waits(0.4f);
        await player.Tap(LocaProvider.Localize("guild_hunt_ranking"));
        await player.Tap(LocaProvider.Localize("sentinel_EQUINOX"));
        await player.Sees<HallOfFameGuildHuntSentinelHeader>();
        // Equinox is the tab that was opened, but the name looked for is another sentinel's, so it
        // has to come from the row of tabs.
        await player.Sees(LocaProvider.Localize("sentinel_STAR_BREAKER"), picture: "german-tabs");
        await player.Resizes(1920, 1080);
        await player.Picture("german-tabs-wide");
    }
}
