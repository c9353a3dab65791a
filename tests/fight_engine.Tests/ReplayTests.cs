/*
 * These tests feed recorded input bytes through the engine's replay check and compare its verdict.
 * Replay fills the input buffer with one repeated byte, runs the check over it and returns the
 * result code; the engine then tells how many inputs it used. Fights come from TinyFight, whose
 * round numbers make the counts predictable.
 */
namespace VH.Simulation.Tests;

public class ReplayTests
{
    // The hero acts first, and either side needs ten hits.
    [Theory]
    [InlineData(0x00, 10, 0, FightResultCode.Win, 10)]
    [InlineData(0xE0, 12, 0, FightResultCode.Win, 10)]
    [InlineData(0x01, 12, 0, FightResultCode.Defeat, 10)]
    [InlineData(0x08, 12, 0, FightResultCode.Defeat, 10)]
    [InlineData(0x00, 10, 9, FightResultCode.TurnLimitReached, 9)]
    [InlineData(0x00, 9, 0, FightResultCode.ErrorNotEnoughInput, 9)]
    [InlineData(0x18, 1, 0, FightResultCode.ErrorBadInputSkill, 0)]
    [InlineData(0x1D, 1, 0, FightResultCode.ErrorBadInputTarget, 0)]
    public void A_duel_replays_to_its_result(byte input, int count, int turnLimit, FightResultCode result, int used)
    {
        // A hit takes 1000 of 10,000 health. The timer lead lets the hero land its tenth hit
        // before the enemy's tenth.
        var fight = new TinyFight(heroes: 1, enemies: 1, turnLimit);
        fight.SetTimer(Hero, 50);
        // The tuple is evaluated left to right, so the input position is read after the replay has
        // run.
        Assert.Equal((result, used), (Replay(fight.Engine, input, count), fight.Engine.fight_verify_get_input_pos()));
    }

    [Fact]
    public void A_long_fight_over_two_waves_fits_the_input_buffer()
    {
        // Both first-wave units get 300,000 health, but the enemy added below for wave 1 keeps
        // 10,000: 300 + 10 hits use 310 of the 400 inputs.
        var fight = new TinyFight(heroes: 1, enemies: 1, prepare: (engine, unit) =>
            engine.unit_set_health(unit, -1, 300_000)
        );
        fight.Set(Enemy, STAT_ATK, 0);
        fight.Engine.fight_init_set_wave(1);
        fight.Add(Enemy);
        fight.Engine.unit_finish_setup(Enemy);
        Assert.Equal(
            (FightResultCode.Win, 310),
            (Replay(fight.Engine, 0, 400), fight.Engine.fight_verify_get_input_pos())
        );
    }

    [Fact]
    public void A_replay_gives_up_when_the_heroes_never_get_a_turn()
    {
        var fight = new TinyFight(heroes: 1, enemies: 1);
        // With no attack the enemy cannot end the fight by killing the hero.
        fight.Set(Enemy, STAT_ATK, 0);
        fight.SetTimer(Enemy, 100);
        fight.Effect(FIGHT_EFFECT_EXTRA_TURN, skill: Primary);
        Assert.Equal(FightResultCode.ErrorNoNextUnit, Replay(fight.Engine, 0, 1));
    }

    [Fact]
    public void A_verbose_replay_writes_its_log()
    {
        var folder = Directory.CreateTempSubdirectory();
        var engine = new TinyFight(heroes: 1, enemies: 1).Engine;
        engine.debug_log_folder = folder.FullName;
        engine.debug_open_hostside(2, 42, 0, append: 1);
        Replay(engine, 0, 10, verbose: 1);
        // The log is closed before it is read; the 42 given at opening appears in its file name.
        engine.debug_close();

        var log = File.ReadAllText(Path.Combine(folder.FullName, "fight42.log"));
        folder.Delete(recursive: true);
        Assert.StartsWith("\n\n- - - Append - - -\n", log);
        Assert.Contains("\tEvent: Type: 52, Params: (0, 5, 1, 1000, 0, 9000, 0)\n", log);
        Assert.Contains("--- End State End ---\nFinish Fight ", log);
    }

    static FightResultCode Replay(FightEngine engine, byte input, int count, int verbose = 0)
    {
        for (var position = 0; position < count; position++)
            engine.fight_verify_set_input_hostside(position, input);
        return (FightResultCode)engine.fight_verify_hostside(count, verbose);
    }
}
