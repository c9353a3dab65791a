/*
 * Rewinds a new character's login record by one day so that the launch opens the daily calendar,
 * checks the day and streak it shows, and then takes what the day brings. TakesTheDaysGifts holds
 * the fixed order: the calendar's gift, the festival's gift, then two event screens, each step
 * waiting for the screen that the one before leaves behind. It needs the calendar to be open or
 * about to open, and ends once "Adventure" can be tapped in the village.
 */
namespace VH.Journeys;

public class DailyLoginJourneys
{
    static GameModel Model => GameModel.Instance;

    [Journey]
    public async Task The_next_day_brings_its_gift_then_the_festival_and_a_short_chain_of_events(Player player)
    {
        await player.LaunchesAs(
            prepare: Arrivals.SeesNoLessons
                + (
                    visit =>
                    {
                        // The last login is set to yesterday's day number, with a streak of 1 on
                        // day 1, so this launch counts as the next day in a row and the check
                        // below finds day 2 and streak 2.
                        var login = visit.Character.Login;
                        (login.LastDay, login.Streak, login.Set, login.Day) = (
                            visit.Now / TimeSpan.SecondsPerDay - 1,
                            1,
                            0,
                            1
                        );
                    }
                )
        );
        await player.Sees<DailyLoginScreen>();
        await player.Waits(2);
        await player.Picture("calendar");
        Assert.Equal((2, 2), (Model.DailyLogin.CurrentSetDay, Model.DailyLogin.CurrentStreak));
        await player.Resizes(1920, 1080);
        await player.Picture("calendar-wide");
        await player.Tap(Named("Info"));
        await player.Sees<DailyLoginInfoPanel>(picture: "calendars-wide");
        await player.Resizes(540, 960);
        await player.Picture("calendars");
        Assert.Equal(4 * DailyLoginSet.Days + 9, The<ItemSlot>().In(The<DailyLoginInfoPanel>()).Visible.Count());
        await player.Tap(Named("Close"));
        await player.SeesNo<DailyLoginInfoPanel>();

        await TakesTheDaysGifts(player, picture: true);
        // With the day's gifts taken, the calendar must not offer itself again on the same day.
        Assert.False(Model.DailyLogin.ShouldDisplayDailyLogin());
    }

    /// <summary>Collects the calendar's gift and the festival's, and closes the events that follow them.</summary>
    public static async Task TakesTheDaysGifts(Player player, bool picture = false)
    {
        await player.Sees<DailyLoginScreen>();
        await player.Tap(Named("Collect"));
        await player.Tap(Named("Collect"));
        // The name is null unless pictures were asked for, so a caller that only needs to get past
        // the gifts runs the same waits without them.
        await player.Sees<RewardScreen>(picture: picture ? "gift" : null);
        await LeavesRewards(player);

        await player.Sees<EventDailyLoginScreen>();
        await player.Waits(2);
        if (picture)
        {
            await player.Picture("festival");
            await player.Resizes(1920, 1080);
            await player.Picture("festival-wide");
            await player.Resizes(540, 960);
        }
        await player.Tap(Named("Collect"));
        await player.Sees<RewardScreen>(picture: picture ? "festival-gift" : null);
        await LeavesRewards(player);

        await player.Sees("Anniversary", picture: picture ? "first-event" : null);
        await player.Tap(Named("Close"));
        await player.Sees("Swift Winds", picture: picture ? "second-event" : null);
        await player.Tap(Named("Close"));
        await player.SeesNo<EventScreen>();
        await player.WaitsUntil(() => player.CanTap("Adventure"));
    }

    /// <summary>Chests that are still waiting open when the reward screen is left.</summary>
    static async Task LeavesRewards(Player player)
    {
        // The reward screen takes no tap while its rewards still pop in.
        await player.Sees("Tap to continue");
        await player.Waits(1);
        // Read before the tap, because leaving the screen starts opening the chests and the answer
        // could then have changed.
        var hasChests = Model.Chest.HasChests;
        await player.TapAt(0, -800);
        if (hasChests)
            await player.EmptiesChests();
        await player.SeesNo<RewardScreen>();
    }
}
