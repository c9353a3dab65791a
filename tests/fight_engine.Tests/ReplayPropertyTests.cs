/*
 * Checks that replaying a fight from its recorded inputs ends as the played fight did, and that
 * arbitrary input bytes still give a defined result. Play drives an engine step by step and Act
 * records one byte for each skill the player casts; fight_verify then runs the same seeded fight
 * from those bytes. Loading must use the same seed on both sides, because the bytes hold only the
 * player's choices. Random fights come from RandomFight, whose snapshots are compared at the end.
 */
using CsCheck;

namespace VH.Simulation.Tests;

public class ReplayPropertyTests
{
    const int Fights = 300;

    /// <summary>Random rules can keep an enemy acting for ever; such a fight has no end to compare.</summary>
    const int MaxUnitTurns = 300;

    /// <summary>
    /// Seeds run in parallel to show that engines do not disturb one another, and each result goes
    /// only to its own seed's place in the array.
    /// </summary>
    [Fact]
    public void A_played_fight_and_its_replay_agree_on_fresh_and_used_engines_beside_other_threads()
    {
        // One engine per thread, kept from seed to seed, so that it carries traces of earlier
        // fights without being shared.
        using var used = new ThreadLocal<FightEngine>(() => new());
        var results = new FightResultCode?[Fights];
        Parallel.For(0, Fights, new() { MaxDegreeOfParallelism = 4 }, seed =>
        {
            List<byte> inputs = [];
            var played = RandomFight.Load(new(), seed);
            // A fight cut off without an end leaves null in its place and is not replayed.
            if ((results[seed] = Play(played, new Random(seed), inputs)) is not { } result)
                return;
            foreach (var engine in new[] { new(), used.Value! })
            {
                var replayed = (FightResultCode)
                    RandomFight.Load(engine, seed).fight_verify([.. inputs], inputs.Count, false);
                // The replay must also consume exactly the recorded bytes. The seed is part of
                // both tuples so that a failure names it.
                Assert.Equal((seed, result, inputs.Count), (seed, replayed, engine.fight_verify_get_input_pos()));
                Assert.Equal(RandomFight.Snapshot(played), RandomFight.Snapshot(engine));
            }
        });

        FightResultCode[] ends = [FightResultCode.Win, FightResultCode.Defeat, FightResultCode.TurnLimitReached];
        // Each end must occur in at least 15 of the 300 fights, so the comparison cannot pass on
        // one kind of fight alone.
        Assert.All(ends, end => Assert.InRange(results.Count(result => result == end), Fights / 20, Fights));
    }

    [Fact]
    public void Any_bytes_replay_to_a_result()
    {
        // Most random bytes end a replay at once, so most of these are drawn from the valid ones.
        var valid = Gen.Select(Gen.Int[0, 4], Gen.Int[0, 2], Gen.Int[0, 7], (target, slot, unused) =>
            (byte)(target + 8 * slot + 32 * unused)
        );
        // Seeds start at 300, beyond those of the test above. Arrays may be empty, and one byte in
        // about 31 is drawn from the full range.
        Gen.Select(Gen.Int[Fights, 2 * Fights], Gen.Frequency((30, valid), (1, Gen.Byte)).Array[0, 80])
            .Sample(
                (seed, inputs) =>
                {
                    var engine = RandomFight.Load(new(), seed);
                    Assert.InRange(
                        engine.fight_verify(inputs, inputs.Length, false),
                        0,
                        (int)FightResultCode.ErrorNoNextUnit
                    );
                    // Too few inputs must not make the replay read past the end of the array.
                    Assert.InRange(engine.fight_verify_get_input_pos(), 0, inputs.Length);
                },
                iter: Fights,
                threads: 2
            );
    }

    /// <summary>As the client plays: with events on, and a player who tries skills at random until one is allowed.</summary>
    static FightResultCode? Play(FightEngine engine, Random player, List<byte> inputs)
    {
        // Turn 25 may still be played; the limit is passed from turn 26.
        bool IsPastLimit() => engine.fight_get_turn() > RandomFight.TurnLimit;

        for (var turns = 0; turns < MaxUnitTurns; turns++)
        {
            if (IsPastLimit())
                return FightResultCode.TurnLimitReached;
            var health = (FightTeamHealth)engine.fight_start_proceed();
            if (health == FightTeamHealth.AllAlive)
            {
                while (engine.fight_proceed() == 0) { }
                engine.fight_turn_start();
                // The start of a turn can kill or stun the unit, and then it does not act; the
                // next round looks at the teams again.
                if (engine.unit_get_health(engine.unit_get_current()) < 1 || engine.fight_get_stun() > 0)
                    continue;
                // Effects at the start of the turn may have wiped out a team, so the earlier
                // answer is out of date.
                health = (FightTeamHealth)engine.fight_get_team_health();
            }

            // Proceeding may have passed the limit. Then no branch applies, and the next round
            // returns TurnLimitReached. Two dead teams count as a defeat.
            if (health == FightTeamHealth.AllAlive && !IsPastLimit())
                Act(engine, player, inputs);
            else if (health is FightTeamHealth.AllDead or FightTeamHealth.EnemyAlive)
                return FightResultCode.Defeat;
            else if (health == FightTeamHealth.PlayerAlive)
            {
                // Past the limit, a cleared wave wins even if more waves remain.
                if (IsPastLimit() || engine.fight_get_wave() + 1 == engine.fight_get_wave_count())
                    return FightResultCode.Win;
                engine.fight_start_wave(engine.fight_get_wave() + 1);
            }
        }
        return null;
    }

    static void Act(FightEngine engine, Random player, List<byte> inputs)
    {
        if (engine.unit_get_current() >= Enemy)
        {
            // The enemy's choice is the engine's own, so the replay repeats it and nothing is
            // recorded.
            engine.fight_execute_skill_enemy();
            return;
        }
        int target,
            slot;
        // A negative answer means the skill was refused. Refused tries are not recorded, and they
        // draw from the player's generator, not the fight's.
        do (target, slot) = (player.Next(5), player.Next(3));
        while (engine.fight_execute_skill_player(target, slot) < 0);
        // The target takes the low three bits and the slot the next two: target 3 with slot 2 is 3
        // + 16 = 19.
        inputs.Add((byte)(target + 8 * slot));
    }
}
