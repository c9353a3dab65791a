using FightEventType = VH.Simulation.FightEventType;

namespace VH.Model.Tests;

public class FightTests : AModelTest
{
    static Fight Fight => Model.Fight;

    [Fact]
    public void Inputs_are_one_byte_to_a_turn() => Assert.Equal([10, 16], Fight.ToInputBytes([new(2, 1), new(0, 2)]));

    [Fact]
    public void Positions_run_over_the_owned_heroes_and_the_current_wave()
    {
        Model.Players.Own.Units.AddRange(new UnitData { ID = 12 }, new UnitData { ID = 15 });
        Fight.Waves.Add(new() { Enemies = [new(5, new() { ID = 50 })] });

        Fight.InitHeroesFromIDList([12, 99, 15]);
        Fight.SetWave(0);
        Fight.SetWave(1);

        int[] positions = [-1, 0, 1, 2, 5, 6, 10];
        Assert.Equal([null, 12, 15, null, 50, null, null], positions.Select(i => Fight.GetFighter(i)?.Unit.ID));
        Assert.Contains(Logged, entry => entry.Message == "SetWave 1 failed, waves: 1");
    }

    [Fact]
    public void A_copied_fighter_shares_nothing_but_its_unit()
    {
        Fighter fighter = new(0, new()) { InitialCooldowns = [1], StatusEffects = [new(8, default, 2, 0, 0, default)] };

        var copy = new Fighter(fighter);
        copy.Cooldowns[0] = copy.InitialCooldowns![0] = copy.StatusEffects[0].Duration = 9;
        copy.Perks[PerkType.PERK_ATK] = 9;

        Assert.Same(fighter.Unit, copy.Unit);
        Assert.Equal((0, 1, 2), (fighter.Cooldowns[0], fighter.InitialCooldowns[0], fighter.StatusEffects[0].Duration));
        Assert.Empty(fighter.Perks);
    }

    [Fact]
    public void The_log_keeps_waves_apart_and_survives_a_trip_through_json()
    {
        EventLogEntry hit = new(FightEventType.EVENT_DAMAGE, [5, 1, 120], [7]);
        FightLog.ResetLog();
        FightLog.StartFightLog(0);
        FightLog.StartTurnLog(new(0, new() { Type = UnitType.Robyn }), 1);
        FightLog.AddAllEvents([hit]);
        FightLog.StartFightLog(1);
        FightLog.AddAllEvents([hit]);
        var turn = Assert.Single(FightLog.GetLogEntry(0).Turns);

        FightLog.FromJSON(FightLog.ToJSON());

        Assert.Equal("Turn 1 | Robyn[0]:\tEVENT_DAMAGE: [5, 1, 120, 7]", turn.ToString());
        Assert.Single(new HashSet<TurnLogEntry> { turn, FightLog.GetLogEntry(0).Turns[0] });
    }
}
