/*
 * Checks the runner that plays random fights to find units causing errors. Run does a whole batch
 * by itself. The other two tests take its steps one by one: cache the available units, draw the
 * line-ups, initialise the engine, and then execute the fight or inspect a unit. Their results are
 * read from the model, the captured log and a report text.
 */
using System.Text;
using System.Text.RegularExpressions;
using VH.View;

namespace VH.View.Tests;

public sealed class FightRunnerTests : AProvidedTest
{
    [Fact]
    public void A_batch_of_random_fights_finds_no_failing_unit_in_the_sample_world()
    {
        DebugInternalFightRunner.Run(100, writeLogs: false);

        Assert.Empty(DebugInternalFightRunner.UnitsWithErrors);
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Error);
        Assert.Contains(Logged, entry => entry.Message.StartsWith("--- 100 fights executed in "));
        Assert.False(Fight.WriteLogs);
    }

    [Fact]
    public void Random_enemies_take_the_enemy_slots_and_a_turn_limit_is_no_win()
    {
        // The random line-up is drawn from this cache, so it is filled before InitEnemies.
        DebugInternalFightRunner.CacheAvailableUnits(Model.StaticData);
        var fight = Model.Fight;
        DebugInternalFightRunner.InitEnemies(fight);
        var enemies = fight.Waves.Single().Enemies;
        // Enemy slots run on without gaps from EnemyStartIndex, and hero slots from 0, so the two
        // sides never share an index.
        Assert.Equal(Enumerable.Range(Fight.EnemyStartIndex, enemies.Count), enemies.Select(enemy => enemy.Index));
        Assert.Equal(Enumerable.Range(0, fight.Heroes.Count), fight.Heroes.Select(hero => hero.Index));

        (fight.Seed, fight.MaxTurns, fight.DmgMultPlayer, fight.DmgMultEnemy) = (777, 1, 1, 1);
        // MaxTurns is 1, so the fight ends at its limit. Execute still reports true, and the
        // closing message has to name the limit instead of a winner.
        new Controller.FightEngineInitAction(clearInput: true, fullHealth: true, log: false).Execute();
        Assert.True(DebugInternalFightRunner.Execute(writeLogs: true));

        var closing = Logged.Last().Message;
        Assert.StartsWith("turn limit after ", closing);
        Assert.EndsWith(" turn(s)", closing);
    }

    [Fact]
    public void A_report_names_each_status_effect_with_its_flags_and_source()
    {
        DebugInternalFightRunner.CacheAvailableUnits(Model.StaticData);
        DebugInternalFightRunner.InitEnemies(Model.Fight);
        new Controller.FightEngineInitAction(clearInput: true, fullHealth: true, log: false).Execute();
        var engine = Controller.FightWrapper.Instance;
        Assert.True(Model.StaticData.TryGetStatusEffect(StatusEffectType.STATUS_EFFECT_BURN, out var burn));
        // The effect is added by its engine number, and the 3 comes back in the report as its
        // duration.
        engine.DebugAddStatuseffect(0, burn.EngineId, 3);

        var report = new StringBuilder();
        DebugInternalFightRunner.DebugStatusEffects(engine, 0, report);

        // The anchors at both ends allow exactly one line, so a second effect on the unit would
        // fail the match too. At least one flag has to be named in words.
        Assert.Matches(
            new Regex(@"^   - Status: \S+ \(\w+\), dur: 3, val: -?\d+, flgs: [A-Z][A-Za-z, ]*, src: \d+\r?\n$"),
            report.ToString()
        );
    }
}
