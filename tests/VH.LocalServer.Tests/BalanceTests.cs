/*
 * Plays the road from stage 4 to stage 29 once for each starter hero, to prove that it can be
 * finished but not without growing. For each stage the test calls Conquer, which replays earlier
 * stages until the new one falls. Its local Play counts the fight, moves the clock on by an hour
 * and lets Spend use up the earnings. After each boss, the team as it was on entering the area
 * fights that boss again and must lose.
 */
using Xunit.Abstractions;

namespace VH.LocalServer.Tests;

/// <summary>The sample world as a player meets it who fights on automatic and spends all that it earns.</summary>
public sealed class BalanceTests(ITestOutputHelper output) : IDisposable
{
    const int FirstStage = 4;
    const int LastStage = 29;
    const int EasyOpeners = 3;
    /// <summary>
    /// The counter is raised before it is compared, so 249 fights pass and the 250th fails the
    /// test. This is also what ends the endless loop in Conquer.
    /// </summary>
    const int MostFights = 250;

    readonly TestServer server = new();
    int fights;

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(UnitType.Duzuver)]
    [InlineData(UnitType.Monika)]
    [InlineData(UnitType.Robyn)]
    public void The_first_stages_fall_at_once_each_boss_asks_for_growth_and_the_road_can_be_finished(UnitType starter)
    {
        var caller = server.Adventurer(starter: starter);
        var campaigner = new Campaigner(server, caller);
        caller.Send(RequestNames.GachaFreeSummonHero, ("banner_id", 1)).Accepted();
        Spend(caller, campaigner);
        var onArrival = SetupsOf(caller, campaigner);

        for (var id = FirstStage; id <= LastStage; id++)
        {
            var tries = Conquer(caller, campaigner, id);
            output.WriteLine($"stage {id}: {tries} tries, {fights} fights, {Describe(campaigner.Team)}");
            // Stages 4, 5 and 6 must fall at the first try.
            if (id < FirstStage + EasyOpeners)
                Assert.Equal(1, tries);
            if (server.Rules.Index.Stages[id].Type != StageType.BOSSLEVEL)
                continue;

            // The boss is entered again only to get its setup from the server; the heroes are then
            // swapped and the result is never reported.
            campaigner.Enter(RequestNames.StageStart, id).Accepted();
            var withoutGrowth = caller.Character.StageFight! with { Heroes = onArrival };
            Assert.False(
                campaigner.Fight(withoutGrowth, FightType.CampaignStage).IsWin,
                $"Boss {id} fell to the team that entered its area."
            );
            onArrival = SetupsOf(caller, campaigner);
        }
    }

    /// <summary>After a defeat, or at a road block, the player goes back for stars and loot.</summary>
    int Conquer(Caller caller, Campaigner campaigner, int id)
    {
        var area = server.Rules.Index.Stages[id].Area;
        server.Rules.TryGetRoadBlockerStars(id, out var starsNeeded);
        // A blocked round counts as a try too. For stage 10, the stage replayed for loot is 9,
        // then 8 and so on down to 4, then 9 again.
        for (var tries = 1; ; tries++)
        {
            var stages = caller.Character.Stages;
            var inArea = stages.Where(stage => server.Rules.Index.Stages[stage.Key].Area == area).ToList();
            var isBlocked =
                inArea.Sum(stage => server.Rules.Index.Stages[stage.Key].CountStars(stage.Value.Stars)) < starsNeeded;
            if (!isBlocked && Play(id, difficulty: 1))
                return tries;

            // Find returns a pair with key 0 when nothing matches, which the last pattern rules
            // out.
            if (
                isBlocked
                && inArea.Find(stage => stage is { Key: <= LastStage, Value.Stars: 1 }) is { Key: > 0 } forStar
            )
                Play(forStar.Key, difficulty: 2);
            // Each stage drops the stones of one element, so the search goes further back with every try.
            Play(id - 1 - (tries - 1) % (id - FirstStage), difficulty: 1);
        }

        bool Play(int stage, int difficulty)
        {
            Assert.True(++fights < MostFights, $"The player is stuck at stage {id} with {Describe(campaigner.Team)}.");
            server.Now = server.Now.AddHours(1);
            var isWon = campaigner.Play(stage, difficulty);
            Spend(caller, campaigner);
            return isWon;
        }
    }

    static string Describe(List<OwnedHero> team) =>
        string.Join(", ", team.Select(hero => $"{(UnitType)hero.EngineId} {hero.Level}"));

    static void Spend(Caller caller, Campaigner campaigner)
    {
        while (!caller.Summon(1).IsRefused) { }
        foreach (var hero in campaigner.Team)
        {
            // An upgrade may be refused, so its answer is not checked.
            caller.Send(RequestNames.TavernUpgrade, ("unit_id", hero.Id));
            caller.Send(RequestNames.EquipmentEquipAll, ("unit_id", hero.Id)).Accepted();
        }
        // Any stops at the first hero that levels up, and the next round sorts again, so the
        // weakest come first until every hero is refused.
        while (campaigner.Team.OrderBy(hero => hero.Level).Any(hero => !caller.LevelUp(hero).IsRefused)) { }
    }

    /// <summary>
    /// Setups can only be made within a visit, so they are carried out of the callback in a local.
    /// </summary>
    static UnitSetup[] SetupsOf(Caller caller, Campaigner campaigner)
    {
        var team = campaigner.Team;
        UnitSetup[] setups = [];
        caller.Change(visit => setups = [.. team.Select(visit.SetupOf)]);
        return setups;
    }
}
