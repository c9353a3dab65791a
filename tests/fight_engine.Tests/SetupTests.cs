namespace VH.Simulation.Tests;

public class SetupTests
{
    const ulong Timer = 12_345;

    readonly TinyFight fight = new(heroes: 1, enemies: 1);

    FightEngine Engine => fight.Engine;

    public enum Leftover
    {
        EarlierSetup,
        DebugEntries,
    }

    // A fresh fight empties the slots, and a unit set up in one must find it empty also when something wrote it since:
    // an earlier set-up of the same slot, in the first wave or a later one, or the debug entries.
    [Theory]
    [InlineData(Leftover.EarlierSetup, 0)]
    [InlineData(Leftover.EarlierSetup, 1)]
    [InlineData(Leftover.DebugEntries, 0)]
    public void Setting_a_unit_up_empties_its_slot_of_whatever_was_there(Leftover leftover, int wave)
    {
        Engine.fight_init(seed: 1, turnLimit: 0, 100, 100);
        Engine.fight_init_set_wave(wave);
        Leave(leftover);

        fight.Add(Other);
        Engine.unit_finish_setup(Other);
        Engine.fight_start_wave(wave);

        Assert.Equal(
            (0, 0ul, 1000),
            (
                Engine.unit_get_status_count(Other),
                Engine.unit_get_atb_timer(Other),
                Engine.unit_get_stat(Other, (int)STAT_ATK)
            )
        );
    }

    void Leave(Leftover leftover)
    {
        if (leftover == Leftover.DebugEntries)
        {
            Engine.debug_set_atb(Other, Timer);
            Engine.debug_add_statuseffect(Other, fight.Shield, 3);
            return;
        }
        fight.Add(Other);
        Engine.unit_set_atb_timer(Other, Timer);
        Engine.unit_add_status_effect(Other, Hero, fight.Shield, 3, 100, 0);
        Engine.unit_add_perk(Other, (int)PERK_ATKFLAT, 500 * 100_000);
    }
}
