using System.Security.Cryptography;

namespace VH.Simulation.Tests;

/// <summary>
/// Stored replays and the server's replay check rely on every fight coming out as it always has. These fights use
/// rules of every kind; their complete event streams, turn by turn, and their final states are held to a hash taken
/// from the engine as it stood when the stream was first recorded.
/// </summary>
public class EventStreamTests
{
    const int Fights = 200;
    const int MaxUnitTurns = 300;
    const int EventParameters = 7;

    const string RecordedStreams = "DF0DDD873CD1E001E1BA530DEF9BAD413D5255BE0655E7841AAF652E1412613A";

    [Fact]
    public void Seeded_fights_write_the_events_that_they_always_have()
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            var engine = new FightEngine();
            for (var seed = 0; seed < Fights; seed++)
                Record(RandomFight.Load(engine, seed), new Random(seed), writer);
        }
        Assert.Equal(RecordedStreams, Convert.ToHexString(SHA256.HashData(stream.ToArray())));
    }

    /// <summary>Plays as the client does, with a player who tries skills at random until one is allowed.</summary>
    static void Record(FightEngine engine, Random player, BinaryWriter writer)
    {
        for (var turns = 0; turns < MaxUnitTurns && engine.fight_get_turn() <= RandomFight.TurnLimit; turns++)
        {
            var health = (FightTeamHealth)engine.fight_start_proceed();
            if (health == FightTeamHealth.PlayerAlive && engine.fight_get_wave() + 1 < engine.fight_get_wave_count())
            {
                engine.fight_start_wave(engine.fight_get_wave() + 1);
                continue;
            }
            if (health != FightTeamHealth.AllAlive)
                break;
            while (engine.fight_proceed() == 0) { }
            engine.fight_turn_start();
            if (engine.unit_get_health(engine.unit_get_current()) >= 1 && engine.fight_get_stun() == 0)
                Act(engine, player);
            WriteEvents(engine, writer);
        }
        writer.Write(RandomFight.Snapshot(engine));
    }

    static void Act(FightEngine engine, Random player)
    {
        if ((FightTeamHealth)engine.fight_get_team_health() != FightTeamHealth.AllAlive)
            return;
        if (engine.unit_get_current() >= Enemy)
        {
            engine.fight_execute_skill_enemy();
            return;
        }
        while (engine.fight_execute_skill_player(player.Next(5), player.Next(3)) < 0) { }
    }

    static void WriteEvents(FightEngine engine, BinaryWriter writer)
    {
        writer.Write(engine.event_get_count());
        for (var index = 0; index < engine.event_get_count(); index++)
        {
            writer.Write(engine.event_get_type(index));
            for (var param = 0; param < EventParameters; param++)
                writer.Write(engine.event_get_param(index, param));
            writer.Write(engine.event_get_fp(index, 0));
            writer.Write(engine.event_get_fp(index, 1));
        }
    }
}
