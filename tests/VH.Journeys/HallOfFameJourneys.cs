using VH.LocalServer;
using VH.Model;
using VH.Rules;
using VH.View;

namespace VH.Journeys;

public class HallOfFameJourneys
{
    static GameModel Model => GameModel.Instance;

    static readonly Action<Visit> Collector = visit =>
    {
        visit.GrantHeroes(level: 1, UnitType.Monika, UnitType.Robyn, UnitType.WhiteMage, UnitType.Assassin);
        visit.Wallet.Add(ResType.AXP, 200_000);
    };

    [Journey]
    public async Task One_tap_on_a_level_gives_its_gift_and_reward_once_and_an_old_season_shows_its_dates(Player player)
    {
        await player.ArrivesInVillage(Collector);
        await player.Tap(Named("Next"));
        await player.Tap("Hall of Fame");
        await player.Sees<HallOfFameScreen>();
        await player.Sees("Current season", picture: "1-domination");

        await player.Tap(Named("Seasons"));
        await player.Sees("Past season", picture: "2-seasons");
        await player.Tap(Reading("Past season"));
        await player.SeesNo("Ends on");
        var seasons = Model.Arena.Rankings.SeasonsLength;
        var past = Model.Arena.Rankings.Seasons(seasons - 2)!.Value;
        await player.Sees(HallOfFameSeasonSelector.GetDateRangeText(past), picture: "3-past-season");

        await player.Tap("Collection");
        await player.Tap("Full House");
        await player.Sees<HallOfFameMilestonesListItem>(picture: "4-levels");
        var crystals = Model.Inventory.GetResource(ResType.RC);
        await player.Tap(Reading("No guild"));
        await player.Sees<RewardScreen>(picture: "5-reward");
        await player.WaitsUntil(() => Model.Inventory.GetResource(ResType.RC) == crystals + 25);
        await player.TapAt();
        await player.WaitsUntil(() => !player.CanSee(Named("Collect")));
        await player.Picture("6-collected");
        await player.Resizes(1920, 1080);
        await player.Picture("7-wide");
    }
}
