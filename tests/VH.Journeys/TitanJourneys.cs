/*
 * Drives the titan selection screen through a won challenge, a lost one, and a browse that runs
 * past the end of the titan's day. Each journey first prepares the visit's heroes and wallet, then
 * opens the screen directly on the water titan and acts through the player's taps. The two fights
 * read the pre-fight card before tapping fight, because the victory or defeat is compared with
 * what that card showed. Afterwards they check the stored difficulty in the model: 2 after a win,
 * 1 after a loss.
 */
using static VH.Rules.UnitType;

namespace VH.Journeys;

/// <summary>The journeys start on a Wednesday, the water titan's day; it leaves at midnight.</summary>
public class TitanJourneys
{
    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// Shared by the winning and the browsing journey; the losing one prepares its own, far weaker
    /// visit.
    /// </summary>
    static readonly Action<Visit> Challenger = visit =>
    {
        visit.GrantHeroes(level: 40, Monika, Robyn, WhiteMage, Assassin);
        visit.Wallet.Add(ResType.AXP, 200_000);
        visit.Wallet.Add(ResType.Energy, 100);
    };

    [Journey]
    public async Task A_won_difficulty_opens_the_next_and_a_locked_one_cannot_be_challenged(Player player)
    {
        await player.ArrivesInVillage(Challenger);
        ScreenType.TitanSelection.Open(new TitanSelectionScreenProps(TitanType.Water));
        await player.Sees<TitanSelectionScreen>();
        await player.Waits(1);
        await player.Picture("1-water");
        await player.Tap(Named("Difficulty 2"));
        // Nothing is won yet, so difficulty 2 can be selected but its button must not respond. The
        // same check is turned round after the win.
        Assert.False(Challenge.Interactable);
        await player.Picture("2-locked");

        await player.Tap(Named("Difficulty 1"));
        await player.Tap("Challenge");
        var card = await player.Sees<PreFightScreen>();
        await player.Waits(1);
        await player.Picture("2-card");
        // A titan's first win pays its gift whole, and its victory lists it beside what the fight dropped.
        var (promised, before) = (Victories.Promised(card), Victories.Holdings());
        Assert.NotEmpty(promised);
        await player.Tap(LocaProvider.Localize("fight"));
        await player.FightsAutomatically();
        await player.SeesTheVictoryKeep(promised, before, "2-victory");
        await player.TapsOnTo(ScreenType.TitanSelection);
        Assert.True(Model.Titans.TryGetTitanData(TitanType.Water, out var water));
        // The stored number is the difficulty now open, not the one just beaten: winning 1 moves
        // it from 1 to 2.
        Assert.Equal(2, water.Difficulty);
        await player.Tap(Named("Difficulty 2"));
        Assert.True(Challenge.Interactable);
        await player.Waits(1);
        await player.Picture("3-second-open");
        await player.Resizes(1920, 1080);
        await player.Waits(0.5f);
        await player.Picture("3-wide");
    }

    [Journey]
    public async Task A_lost_challenge_names_what_its_card_offered_and_leads_back_to_the_titan(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.GrantHeroes(level: 1);
            // A team of one level 1 hero makes the defeat this journey depends on; a win would
            // raise the difficulty and never reach "Give up".
            visit.Character.AttackTeam = [visit.Character.Heroes[0].Id];
            visit.Wallet.Add(ResType.AXP, 200_000);
            visit.Wallet.Add(ResType.Energy, 100);
        });
        ScreenType.TitanSelection.Open(new TitanSelectionScreenProps(TitanType.Water));
        await player.Sees<TitanSelectionScreen>();
        await player.Tap(Named("Difficulty 1"));
        await player.Tap("Challenge");
        var card = await player.Sees<PreFightScreen>();
        await player.Waits(1);
        var offered = Victories.Offered(card);
        await player.Tap(LocaProvider.Localize("fight"));
        await player.FightsAutomatically();
        await player.SeesTheDefeatName(offered, "lost-challenge");

        await player.Tap("Give up");
        await player.Sees<TitanSelectionScreen>();
        Assert.True(Model.Titans.TryGetTitanData(TitanType.Water, out var water));
        Assert.Equal(1, water.Difficulty);
    }

    [Journey]
    public async Task Two_quick_taps_show_the_second_titan_and_a_window_ends_with_one_question(Player player)
    {
        await player.ArrivesInVillage(Challenger);
        ScreenType.WorldMap.Open(new WorldMapScreenProps(InitialTab: WorldMapScreen.TabTitans));
        await player.Sees("Awake today", picture: "0-list");
        Assert.Equal(4, Reading("Sleeps today").Visible.Count());
        await player.Tap(Named("Back"));
        await player.SeesNo<WorldMapScreen>();

        var asked = 0;
        // The hook adds one for each titan update and returns null for every method. It is set
        // after the world map has closed, so only requests from here on count.
        player.Game.Outage = method =>
        {
            asked += method == RequestNames.TitanUpdate ? 1 : 0;
            return null;
        };
        ScreenType.TitanSelection.Open(new TitanSelectionScreenProps(TitanType.Water));
        await player.Sees<TitanSelectionScreen>();
        await player.Tap(Named("Next titan"));
        // No wait separates the two taps, so the second comes right on the first. Both must count:
        // two steps on from water is shadow, and two back is water again.
        await player.Tap(Named("Next titan"));
        await player.Waits(1);
        await player.Sees("Shadow Titan", picture: "4-second-of-two");
        await player.Tap(Named("Previous titan"));
        await player.Tap(Named("Previous titan"));
        await player.Sees("Water Titan");

        await player.Skips(TimeSpan.FromHours(14));
        await player.Waits(3);
        // The skip carries the clock past midnight, when the water titan leaves. The wait before
        // this check gives a repeated request time to show, which would make the count 2.
        Assert.Equal(1, asked);
        await player.Sees(
            "This titan sleeps today. It wakes on these days: Wednesday, Saturday, Sunday.",
            picture: "5-resting"
        );
    }

    /// <summary>
    /// Looked up afresh at each use, so it finds the button of whichever screen is current, even
    /// after a fight. It throws if no screen is open or no button reads "Challenge".
    /// </summary>
    static TamselButton Challenge =>
        ScreenManager
            .Instance.CurrentScreen!.Object.GetComponentsInChildren<TamselButton>()
            .First(button => button.Text?.Text == "Challenge");
}
