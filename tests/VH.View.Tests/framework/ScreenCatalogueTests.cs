/*
 * Holds the game's screens to a fixed table of transparency and top bar. The test finds the
 * concrete screen classes by reflection, makes a bare object of each without running its
 * constructor, and indexes those objects by their Type. It then walks the table, words the
 * expected and the actual state through the same Describe method, and gathers the rows that
 * differ, so that one run reports them together. A final comparison of counts catches a screen
 * that has no row.
 */
using System.Runtime.CompilerServices;

namespace VH.View.Tests;

/// <summary>
/// A new screen needs a row in the table, and a screen that changes its transparency or top bar
/// needs its row changed with it; otherwise the test below fails.
/// </summary>
public sealed class ScreenCatalogueTests
{
    /// <summary>Each screen's type, whether it lets the screens below show, and its top bar; null where it is chosen at run time.</summary>
    public static readonly TheoryData<ScreenType, bool, TopUIMode?> Catalogue = new()
    {
        { ScreenType.Dialog, true, TopUIMode.Inherit },
        { ScreenType.GetResource, true, TopUIMode.Inherit },
        { ScreenType.Payment, false, TopUIMode.Payment },
        { ScreenType.Loot, true, TopUIMode.Hidden },
        { ScreenType.Chest, true, TopUIMode.Hidden },
        { ScreenType.Tooltip, true, TopUIMode.Inherit },
        { ScreenType.Help, true, TopUIMode.Inherit },
        { ScreenType.AdventureRankLevelUp, true, TopUIMode.Hidden },
        { ScreenType.Reward, true, TopUIMode.Hidden },
        { ScreenType.HeroReward, false, TopUIMode.Hidden },
        { ScreenType.DialogInput, true, TopUIMode.Inherit },
        { ScreenType.AnnouncementFloat, true, TopUIMode.Inherit },
        { ScreenType.DungeonShardCollect, true, TopUIMode.Hidden },
        { ScreenType.HelpCollection, false, TopUIMode.Hidden },
        { ScreenType.HeroInformation, true, TopUIMode.Hidden },
        { ScreenType.Start, false, TopUIMode.Hidden },
        { ScreenType.CharacterCreator, false, TopUIMode.Hidden },
        { ScreenType.SaveAccount, false, TopUIMode.Hidden },
        { ScreenType.Login, false, TopUIMode.Hidden },
        { ScreenType.ServerSelect, true, TopUIMode.Hidden },
        { ScreenType.AvatarGallery, true, TopUIMode.Hidden },
        { ScreenType.StartHeroSelection, false, TopUIMode.Hidden },
        { ScreenType.GPAccountCredentials, false, TopUIMode.Hidden },
        { ScreenType.GPAccountVerify, true, TopUIMode.Hidden },
        { ScreenType.Profile, true, TopUIMode.Hidden },
        { ScreenType.EditProfile, false, TopUIMode.Hidden },
        { ScreenType.Settings, false, TopUIMode.Profile },
        { ScreenType.IngameSettings, true, TopUIMode.Hidden },
        { ScreenType.Gacha, false, TopUIMode.Gacha | TopUIMode.EventGacha },
        { ScreenType.Tavern, false, TopUIMode.Tavern },
        { ScreenType.Smith, false, TopUIMode.Smith },
        { ScreenType.Quest, false, TopUIMode.Gold | TopUIMode.FreeXP },
        { ScreenType.Trader, false, null },
        { ScreenType.Chapel, false, TopUIMode.Hidden },
        { ScreenType.AdventureRegister, false, TopUIMode.Hidden },
        { ScreenType.Arena, false, TopUIMode.Crystal | TopUIMode.Arena },
        { ScreenType.ArenaRankUp, true, TopUIMode.Inherit },
        { ScreenType.DailyLogin, true, TopUIMode.Hidden },
        { ScreenType.Mailbox, true, TopUIMode.Hidden },
        { ScreenType.HallOfFame, false, TopUIMode.Hidden },
        { ScreenType.TitanSelection, false, TopUIMode.Hidden },
        { ScreenType.AdOffer, true, TopUIMode.Inherit },
        { ScreenType.RateGame, true, TopUIMode.Hidden },
        { ScreenType.Event, true, TopUIMode.Hidden },
        { ScreenType.DailyLoginEvent, true, TopUIMode.Hidden },
        { ScreenType.VipStatus, true, TopUIMode.Hidden },
        { ScreenType.MilestoneReward, false, TopUIMode.Hidden },
        { ScreenType.BehaviourEditor, false, TopUIMode.Hidden },
        { ScreenType.PlayerInventory, true, TopUIMode.Hidden },
        { ScreenType.WorldMap, true, null },
        { ScreenType.AreaMap, false, TopUIMode.Crystal | TopUIMode.Gold | TopUIMode.Beer | TopUIMode.Key },
        { ScreenType.PreFight, true, null },
        { ScreenType.FightWin, false, TopUIMode.Hidden },
        { ScreenType.FightDefeat, false, TopUIMode.Hidden },
        { ScreenType.HeroReplacement, true, TopUIMode.Hidden },
        { ScreenType.DungeonMap, true, TopUIMode.Hidden },
        { ScreenType.DungeonBoss, true, TopUIMode.Hidden },
        { ScreenType.DungeonInteraction, true, TopUIMode.Hidden },
        { ScreenType.DungeonInventory, true, TopUIMode.Hidden },
        { ScreenType.DungeonProficiencyRankUp, false, TopUIMode.Hidden },
        { ScreenType.DungeonProficiencyInfo, true, TopUIMode.Hidden },
        { ScreenType.Tower, false, TopUIMode.Beer },
        { ScreenType.GuildHub, false, TopUIMode.Hidden },
        { ScreenType.GuildEdit, false, TopUIMode.Hidden },
        { ScreenType.GuildRegistry, false, TopUIMode.Hidden },
        { ScreenType.GuildInfoMembers, false, TopUIMode.Hidden },
        { ScreenType.GuildQuest, false, TopUIMode.Hidden },
        { ScreenType.GuildHunt, false, TopUIMode.Hidden },
        { ScreenType.GuildHuntPreFight, false, TopUIMode.Crystal | TopUIMode.GuildHuntTicket },
        { ScreenType.File, false, TopUIMode.Hidden },
        { ScreenType.Cheat, true, TopUIMode.Hidden },
        { ScreenType.ItemSelector, true, TopUIMode.Hidden },
    };

    /// <summary>
    /// The table is checked from its own side first, row by row. A row whose type no screen returns
    /// ends the test with a missing key at the lookup, before the list of departures can be
    /// reported.
    /// </summary>
    [Fact]
    public void Every_screen_shows_what_the_catalogue_gives_it()
    {
        // Uninitialized objects spare the test each screen's constructor arguments, but field
        // initializers do not run either. Type and IsTransparent, and TopUIMode where the table
        // names one, must therefore work without any instance state. Only the assembly that
        // declares AScreen is searched, so screens that tests define for themselves do not count.
        // Two classes that return the same Type make ToDictionary throw.
        var screens = typeof(AScreen)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(AScreen)))
            .Select(type => (AScreen)RuntimeHelpers.GetUninitializedObject(type))
            .ToDictionary(screen => screen.Type);

        // A null in the third column means that the screen's TopUIMode is not even read, since a
        // getter that depends on state could fail on an object whose constructor never ran. Both
        // sides are then described with null, so such a row can differ only in its transparency:
        // Trader is compared as "Trader: opaque, top bar by state" on both sides.
        List<string> departures =
        [
            .. from row in Catalogue
            let type = (ScreenType)row[0]
            let screen = screens[type]
            let wanted = Describe(type, (bool)row[1], (TopUIMode?)row[2])
            let shown = Describe(type, screen.IsTransparent, row[2] is null ? null : screen.TopUIMode)
            where shown != wanted
            select $"{shown}, where the catalogue has {wanted}",
        ];
        // The joined list is the failure message, one departure to a line, with the actual state
        // first and the expected one after it.
        Assert.True(departures.Count == 0, string.Join("\n", departures));
        // The loop above never looks at a screen that the table leaves out. As each row has found
        // its screen by now, a larger number of screens means that one is without a row, and a
        // larger number of rows means that a type is listed twice.
        Assert.Equal(Catalogue.Count, screens.Count);
    }

    /// <summary>
    /// Renders the state as text that serves both as the value compared and as the words of the
    /// failure message, so whatever is left out here is not tested.
    /// </summary>
    static string Describe(ScreenType type, bool isTransparent, TopUIMode? top) =>
        $"{type}: {(isTransparent ? "transparent" : "opaque")}, top bar {top?.ToString() ?? "by state"}";
}
