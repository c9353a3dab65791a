/*
 * Checks the fountain's shared healing on both records of health, the fighters' own and the fight
 * engine's. Muster sets up the fight and initialises the engine, then Wound lowers health in both
 * places, so it has to come second.
 */
namespace VH.View.Tests;

public class TutorialFountainTests : AProvidedTest
{
    /// <summary>
    /// A marker for full health rather than an amount: the unhurt fighter keeps it, while the
    /// engine reports the maximum.
    /// </summary>
    const int Unhurt = Simulation.FightEngine.FULL_HEALTH;

    static Fight Fight => Model.Fight;

    static Controller.FightWrapper Engine => Controller.FightWrapper.Instance;

    static IEnumerable<Fighter> Fighters => Fight.Heroes.Concat(Fight.Enemies);

    /// <summary>Two heroes and an enemy, all slimes of one level, so that they share a maximum.</summary>
    static int Muster()
    {
        var slime = UnitData.CreateEnemy((int)UnitType.Slime, level: 10)!;
        Fight.Heroes.AddRange([new(0, slime), new(1, slime)]);
        Fight.Waves.Add(new() { Enemies = [new(Fight.EnemyStartIndex, slime)] });
        new Controller.FightEngineInitAction(clearInput: true, fullHealth: true, log: false).Execute();
        return Fight.Heroes[0].MaxHealth;
    }

    static void Wound(params int[] health)
    {
        // Values are paired by position, heroes before enemies, and Unhurt leaves a fighter
        // untouched.
        foreach (var (fighter, wanted) in Fighters.Zip(health).Where(pair => pair.Second != Unhurt))
        {
            fighter.Health = wanted;
            Engine.DebugSetHealth(fighter.Index, wanted);
        }
    }

    [Fact]
    public void Sharing_lifts_each_wounded_fighter_by_a_fifth_and_leaves_the_unhurt_whole()
    {
        var max = Muster();
        // Rounded up: a maximum of 101 would give 21.
        var fifth = (int)Math.Ceiling(max * 0.2);
        // The last fighter lacks just 5, so a fifth would overshoot and must stop at the maximum.
        Wound(Unhurt, 10, max - 5);

        TutorialFountain.Heal(Fight, everyone: true);

        Assert.Equal([Unhurt, 10 + fifth, max], Fighters.Select(fighter => fighter.Health));
        Assert.Equal([max, 10 + fifth, max], Fighters.Select(fighter => Engine.UnitGetHealth(fighter.Index)));
    }
}
