/*
 * Runs a campaign stage from entry to reward. Start checks and charges the attempt and keeps the
 * open fight in the character's StageFight, which Finish closes and, after a verified win,
 * rewards. Skip needs no fight and goes straight to the same Reward.
 */
namespace VH.LocalServer;

/// <summary>Fighting and skipping campaign stages.</summary>
static class StageRequests
{
    const int MaxWaves = 3;

    /// <summary>A flight is never reported, so a new start simply takes the place of the open fight.</summary>
    public static void Start(Visit visit, Form form)
    {
        var attempt = StageAttempt.Read(visit, form, ofDungeon: false);
        visit.RefuseWhileInDungeon();
        // Paid at the start and not given back on a loss; starting again pays again.
        attempt.PayEntry(visit, form);

        var encounters = Enumerable.Range(0, MaxWaves).Select(wave => attempt.Stage.GetEncounterId(wave));
        var fight = visit.Character.StageFight = OpenFight.Begin(
            visit,
            attempt,
            attempt.Team.Select(visit.SetupOf),
            encounters
        );
        visit.Reply(
            new StageStartT
            {
                Id = fight.Id,
                FightSeed = fight.Seed,
                MaxTurns = fight.MaxTurns(visit),
                Encounter = [.. fight.Waves.Select(wave => new EncounterT { Enemies = [.. wave] })],
            }
        );
    }

    public static void Finish(Visit visit, Form form)
    {
        var fight = OpenFight.Reported(visit.Character.StageFight, form);
        // Closed before the result is read, so a loss uses up the fight as a win does.
        visit.Character.StageFight = null;
        if (!form.Flag(RequestFields.FightResult))
        {
            visit.Reply(new StageFinishT { Stage = (uint)fight.StageId, Difficulty = (byte)fight.Difficulty });
            return;
        }

        fight.VerifyWin(visit, FightType.CampaignStage, form);
        // Stage, difficulty and team come from the stored fight, not from the report.
        Reward(visit, StageAttempt.Resume(visit, fight.StageId, fight.Difficulty, fight.HeroIds));
    }

    public static void Skip(Visit visit, Form form)
    {
        var attempt = StageAttempt.Read(visit, form, ofDungeon: false);
        // With 2 stars on a three-star stage, difficulty 3 is open to fight but refused here.
        attempt.PaySkip(visit);
        Reward(visit, attempt);
    }

    static void Reward(Visit visit, StageAttempt attempt)
    {
        var loot = new Loot(visit) { Team = attempt.Team };
        // Win fills the loot, so the chests can be read only afterwards.
        var finish = attempt.Win(visit, loot);
        visit.Count(QuestTaskType.CLEAR_STAGE_AMOUNT, condition: attempt.Difficulty);
        visit.Reply([.. loot.Chests, finish]);
    }
}
