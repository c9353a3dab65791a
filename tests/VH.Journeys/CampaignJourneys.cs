using VH.Model;
using VH.Rules;
using VH.View;
using static VH.Journeys.Travels;

namespace VH.Journeys;

/// <summary>The campaign as a player meets it, by taps alone: from the village through a fight and back to the map.</summary>
public class CampaignJourneys
{
    const int FirstStage = 4;
    const int Boss = 11;

    static GameModel Model => GameModel.Instance;

    [Journey]
    public async Task A_stage_is_won_by_hand_and_the_next_unlocks(Player player)
    {
        await player.ArrivesInVillage(visit => visit.GrantHeroes(level: 2, UnitType.Robyn));
        var energy = Model.Inventory.GetResource(ResType.Energy);
        await player.TravelsTo(Area.Maerwynn);
        await player.Tap(Stage(FirstStage));
        await player.Sees<PreFightScreen>(picture: "1-team");
        await player.Tap(LocaProvider.Localize("fight"));

        await player.GetsTurn();
        await player.Picture("2-fight");
        await player.FightsByHand();
        await player.ListensUntil(() => player.CanSee(The<FightWinScreen>()));
        await player.Sees("Continue", picture: "3-victory");
        Assert.Equal(1, Model.WorldMapModel.GetStageStars(FirstStage));
        Assert.True(Model.Inventory.GetResource(ResType.Energy) != energy);

        await LeavesResults(player);
        var next = await player.Sees<AreaStageButton>(button => button.ServerID == FirstStage + 1);
        Assert.False(next.IsStageUnlocked);
        await player.WaitsUntil(() => next.IsCurrent && player.Heard.Contains(Sounds.LocationPopup.Key));
        await player.Waits(0.2f);
        await player.Picture("4-unlocked");

        await player.Tap(Stage(FirstStage));
        var again = await player.Sees<PreFightScreen>();
        Assert.Equal(DifficultyLevel.Medium, again.Properties.Difficulty.Difficulty);
    }

    [Journey]
    public async Task Beating_the_boss_leads_on_to_the_next_area(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.GrantHeroes(level: 30, UnitType.Robyn, UnitType.Monika);
            visit.KnowsAreas(Area.Maerwynn);
            visit.WinStages(1, Enumerable.Range(FirstStage, Boss - FirstStage));
        });
        await player.TravelsTo(Area.Maerwynn);
        await player.Tap(Stage(Boss));
        await player.Tap(LocaProvider.Localize("fight"));
        await player.FightsAutomatically();
        await player.ListensUntil(() => player.CanSee(The<FightWinScreen>()));
        await LeavesResults(player);

        await player.ReachesMap(Area.Blackwood);
        await player.Sees<AreaStageButton>(
            button => button is { ServerID: Boss + 1, IsCurrent: true },
            picture: "blackwood"
        );
    }

    // A victory may bring chests and a new rank, each of which goes on with a tap.
    static async Task LeavesResults(Player player)
    {
        await player.Tap("Continue");
        for (var taps = 0; taps < 40 && !ScreenManager.Instance.IsScreenTypeOpen(ScreenType.AreaMap); taps++)
        {
            await (player.CanTap("Continue") ? player.Tap("Continue") : player.TapAt(0, -800));
            await player.Waits(0.3f);
        }
    }
}
