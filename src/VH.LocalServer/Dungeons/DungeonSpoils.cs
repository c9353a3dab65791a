/*
 * Rolls and credits what a dungeon gives: coins on the way, a piece of equipment from a chest
 * room, and the stage's win rewards after the boss. Each path builds a fresh Loot, which credits
 * the character at once and keeps a list for the client. FindCoins and OpenChest also note their
 * finds on the run; that is a record, not a second payment. OpenChest and Conquer reply to the
 * client themselves, while FindCoins returns its list for the caller to send or drop.
 */
namespace VH.LocalServer;

/// <summary>What a dungeon yields on the way and at its end.</summary>
static class DungeonSpoils
{
    const int ProficiencyPerWin = 100;
    const double ExtraChestChance = 50;
    const int CoinsPerEnemyLevel = 25;
    const int DustPerEnemyLevel = 2;

    /// <summary>The small change that an enemy drops or a lit room shows.</summary>
    public static RewardlistT FindCoins(Visit visit, DungeonRun run)
    {
        var level = visit.Index.Stages[run.StageId].GetEnemyLevel(run.Difficulty);
        var loot = new Loot(visit);
        // At enemy level 10 and stake 2 this gives 25 * 10 * 2 = 500 VC, and the line below 2 * 10
        // * 2 = 40 dust.
        loot.AddResource(ResType.VC, CoinsPerEnemyLevel * level * run.Stake);
        loot.AddResource(ResType.WeaponDust, DustPerEnemyLevel * level * run.Stake);

        var found = loot.ToMessage();
        foreach (var resource in found.Resources)
            run.FoundResources[(ResType)resource.ResourceId] =
                run.FoundResources.GetValueOrDefault((ResType)resource.ResourceId) + resource.Value;
        return found;
    }

    public static void OpenChest(Visit visit, DungeonRun run)
    {
        var loot = new Loot(visit);
        AddChest(visit, loot, visit.AttemptOf(run));
        run.FoundPieces.AddRange(
            loot.Chests.SelectMany(chest => chest.EquipmentRewards).Select(piece => (int)piece.Id)
        );
        visit.Reply(loot.Chests);
    }

    public static void Conquer(Visit visit, StageAttempt attempt, int stake)
    {
        var benefit = visit.BenefitIn(attempt.Stage);
        visit.Count(QuestTaskType.CLEAR_DUNGEON);
        var loot = new Loot(visit) { Team = attempt.Team };
        // The extra chest goes into the same loot that Win receives, so the reply at the end lists
        // it too.
        if (benefit >= DungeonBenefit.EXTRA_CHEST_CHANCE && visit.Dice.Percent(ExtraChestChance))
            AddChest(visit, loot, attempt);
        var finish = attempt.Win(visit, loot, (type, amount) =>
            DropRules.ScaleDungeonDrop(type, amount, stake, benefit.IsGoldBonusAvailable())
        );

        var progress = visit.Character.Stages[attempt.Stage.Id];
        // Difficulty 3 at stake 2 asks for 100 * 3 * 2 = 600. GainedXp is taken from the clamped
        // total, so whatever the clamp cuts off is not reported as gained.
        var proficiency = visit.ClampDungeonLevelXp(
            progress.Proficiency + ProficiencyPerWin * attempt.Difficulty * stake
        );
        visit.Character.Stages[attempt.Stage.Id] = progress with { Proficiency = proficiency };
        (finish.CurrentXp, finish.GainedXp) = ((uint)proficiency, (uint)(proficiency - progress.Proficiency));
        visit.Reply([.. loot.Chests, finish]);
    }

    /// <summary>The chests in a dungeon's rooms are of the kind that its boss drops.</summary>
    static void AddChest(Visit visit, Loot loot, StageAttempt attempt)
    {
        attempt.Stage.GetRewardPoolNames(attempt.Difficulty, out _, out var drops);
        var pool = visit.Index.RewardPools[drops];
        // The row only names the chest: its chance and count are ignored, and one chest is added.
        // First throws if the drop pool has no chest row.
        loot.AddChest(
            Rows(pool.RewardsLength, pool.Rewards).First(reward => reward.Type == StaticRewardType.CHEST).Itemid
        );
    }
}
