/*
 * Drives the engine through one loaded fight without any scene. Execute calls Play, which starts
 * the waves and takes turns until a side falls, the turn limit is reached or the waves run out;
 * each turn ends in ExecuteSkill. The engine holds the turn, the wave and the current unit, so the
 * calls depend on their order. Failed skills go to ReportSkillExecError, which logs both teams and
 * adds the unit's type to the set shared with the batch runner.
 */
using System.Text;
using VH.Controller;
using VH.Simulation;

namespace VH.View;

public static partial class DebugInternalFightRunner
{
    /// <summary>How a random fight ended: a side fell, or nobody fell before the turn limit or the engine stopped.</summary>
    public enum Outcome
    {
        Win,
        Defeat,
        TurnLimit,
        Undecided,
    }

    /// <summary>
    /// The engine's answer on who still stands: 3 lets the fight go on, 1 is a win, and Decide
    /// takes any other value as a defeat.
    /// </summary>
    const int BothStanding = 3;
    const int HeroesOnly = 1;
    const int NoUnit = -1;
    const int ExceptionResult = 1000;
    const int NoPassiveSubSlot = 100;
    const int PickBySkillPattern = -1;

    static FightWrapper FE => FightWrapper.Instance;

    /// <summary>Plays the loaded fight to its end; false when a skill failed in the engine.</summary>
    public static bool Execute(bool writeLogs)
    {
        // Only a negative skill result makes this false. A fight that hits the turn limit or stays
        // undecided still counts as played.
        var (outcome, ok) = Play(Model.Fight);
        if (writeLogs && ok)
            Log.Info($"{Describe(outcome)} after {FE.FightGetTurn()} turn(s)");
        return ok;
    }

    public static string Describe(Outcome outcome) =>
        outcome switch
        {
            Outcome.Win => "win",
            Outcome.Defeat => "defeat",
            Outcome.TurnLimit => "turn limit",
            _ => "undecided",
        };

    /// <summary>
    /// Callers rule out BothStanding first; that value would come out as a defeat here.
    /// </summary>
    static Outcome Decide(int teamHealth) => teamHealth == HeroesOnly ? Outcome.Win : Outcome.Defeat;

    /// <summary>
    /// A MaxTurns of 0 means no limit. With 99, the fight stops once the engine's turn count reads
    /// 99.
    /// </summary>
    static bool IsTurnLimit(Fight fight) => fight.MaxTurns != 0 && FE.FightGetTurn() >= fight.MaxTurns;

    static (Outcome, bool) Play(Fight fight)
    {
        FE.FightStartWave(0);
        // With no wave to play there is nothing to decide, and this is not reported as a failure.
        if (FE.FightGetWave() >= FE.FightGetWaveCount())
            return (Outcome.Undecided, true);
        while (true)
        {
            if (IsTurnLimit(fight))
                return (Outcome.TurnLimit, true);
            if (TryTakeTurn(fight, out var decided, out var failed))
            {
                // Tested before the outcome, since a failed skill leaves the outcome null and
                // would otherwise look like an ordinary turn.
                if (failed)
                    return (Outcome.Undecided, false);
                if (decided is { } outcome)
                    return (outcome, true);
                continue;
            }
            if (IsTurnLimit(fight))
                return (Outcome.TurnLimit, true);
            // The wave ended without a decision. In a fight with one wave, 0 + 1 >= 1 ends it as
            // undecided; with more, the next wave starts and the loop goes on.
            if (FE.FightGetWave() + 1 >= FE.FightGetWaveCount())
                return (Outcome.Undecided, true);
            FE.FightStartWave(FE.FightGetWave() + 1);
        }
    }

    /// <summary>One turn; false when the wave ends because no unit becomes ready.</summary>
    static bool TryTakeTurn(Fight fight, out Outcome? decided, out bool failed)
    {
        (decided, failed) = (null, false);
        var start = FE.FightStartProceed();
        // Decide never gives null, so this sets the outcome and returns true in one step.
        if (start != BothStanding)
            return (decided = Decide(start)) is not null;
        // Advances the engine until it returns something other than 0. No unit need be ready by
        // then, which is why the current unit is checked next.
        for (var tick = 0; tick < int.MaxValue && FE.FightProceed() == 0; tick++) { }
        var current = FE.UnitGetCurrent();
        if (current == NoUnit)
            return false;
        FE.FightTurnStart();
        // Asked after the turn start, which may itself change stun or health. The turn passes
        // without a skill and without an outcome; if a side has fallen, FightStartProceed reports
        // it on the next round.
        if (FE.FightGetStun() > 0 || FE.UnitGetHealth(current) < 1)
            return true;
        var health = FE.FightGetTeamHealth();
        if (health != BothStanding)
            return (decided = Decide(health)) is not null;
        // With a limit of 99, a hero whose turn counts as 100 doesn't act. The false sends Play to
        // its second limit check, which returns TurnLimit.
        if (current < Fight.EnemyStartIndex && fight.MaxTurns != 0 && FE.FightGetTurn() > fight.MaxTurns)
            return false;
        failed = !ExecuteSkill(fight, current);
        return true;
    }

    static bool ExecuteSkill(Fight fight, int current)
    {
        try
        {
            var result =
                current >= Fight.EnemyStartIndex
                    ? FE.FightExecuteSkillEnemy()
                    : FE.FightExecuteSkillPlayer(FE.TargetingGetBestTarget(current), PickBySkillPattern);
            if (result >= 0)
                return true;
            ReportSkillExecError(UnitAt(fight, current), result);
            return false;
        }
        catch (Exception exception)
        {
            Log.Error("Exception while executing skill");
            Log.Exception(exception);
            // An exception has no result code, so 1000 marks it for the report. The true lets the
            // fight go on, unlike a negative result.
            ReportSkillExecError(UnitAt(fight, current), ExceptionResult);
            return true;
        }
    }

    /// <summary>
    /// The slot must hold a fighter, as nothing here handles an empty one.
    /// </summary>
    static UnitData UnitAt(Fight fight, int slot) => fight.GetFighter(slot)!.Unit;

    /// <summary>Stuns, mutes and taunts refuse a skill as the rules intend, so they are no faults.</summary>
    public static void ReportSkillExecError(UnitData data, int skillResult)
    {
        if (
            skillResult
            is (int)SkillExecResult.SKILL_RESULT_TAUNTED
                or (int)SkillExecResult.SKILL_RESULT_STUNNED
                or (int)SkillExecResult.SKILL_RESULT_MUTE
        )
            return;
        var text = new StringBuilder();
        text.AppendLine(
            skillResult == ExceptionResult
                ? $"player {data.Type} skill exec: EXCEPTION!"
                : $"player {data.Type} skill exec: {(SkillExecResult)skillResult} ({skillResult})"
        );
        // The slot and sub slot are the engine's last ones, so the report has to be made before
        // another skill runs.
        text.AppendLine($"skill slot: {FE.FightGetLastSkillSlot()}");
        var sub = FE.FightGetLastPassiveSubSlot();
        text.AppendLine($"passive sub skill: {(sub >= NoPassiveSubSlot ? "- none -" : sub.ToString())}");
        AppendTeam(text, "Hero ", Model.Fight.Heroes);
        AppendTeam(text, "Enemy ", Model.Fight.Enemies);
        Log.Error(text.ToString());
        // A set, so a type that fails in many fights is listed once.
        unitsWithErrors.Add(data.Type);
    }

    static void AppendTeam(StringBuilder text, string caption, List<Fighter> team)
    {
        foreach (var fighter in team)
        {
            text.AppendLine($"{caption}{fighter.Index}: {FE.UnitGetHealth(fighter.Index)} HP");
            DebugStatusEffects(FE, fighter.Index, text);
        }
    }

    /// <summary>
    /// Reads the engine and not the fighters' own lists. A status without a static row still gets
    /// its line, with ??? for the id.
    /// </summary>
    public static void DebugStatusEffects(FightWrapper fe, int index, StringBuilder builder)
    {
        for (var n = 0; n < fe.UnitGetStatusCount(index); n++)
        {
            var type = (StatusEffectType)fe.UnitGetStatusType(index, n);
            var id = Model.StaticData.TryGetStatusEffect(type, out var effect) ? effect.Id : "???";
            builder.AppendLine(
                $"   - Status: {id} ({type}), dur: {fe.UnitGetStatusDuration(index, n)}, "
                    + $"val: {fe.UnitGetStatusValue(index, n)}, flgs: {(StatusEffectFlags)fe.UnitGetStatusFlags(index, n)}, "
                    + $"src: {fe.UnitGetStatusSource(index, n)}"
            );
        }
    }
}
