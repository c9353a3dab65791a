namespace VH.LocalServer;

/// <summary>A team's try at one difficulty of a stage or a dungeon.</summary>
public sealed record StageAttempt(StaticStage Stage, int Difficulty, List<OwnedHero> Team)
{
    public bool IsDungeon => Stage.Type == StageType.DUNGEON;

    /// <summary>Reads a start or skip request, and refuses it unless the stage and the difficulty are open.</summary>
    public static StageAttempt Read(Visit visit, Form form, bool ofDungeon)
    {
        if (
            !visit.TryGetStage(form.Int(RequestFields.CampaignStage), out var stage)
            || stage.IsTutorialStage()
            || stage.Type == StageType.DIALOG
        )
            throw new Refusal("invalid_stage", ErrorCode.CAMPAIGN_INVALID_STAGE);
        if (!visit.Character.Stages.TryGetValue(stage.Id, out var progress))
            throw new Refusal("stage_locked", ErrorCode.STAGE_LOCKED);

        var difficulty = form.Int(RequestFields.CampaignDifficulty);
        if (difficulty < DifficultyLevel.Easy || difficulty > Math.Min(progress.Stars + 1, stage.Sterne))
            throw new Refusal("difficulty_locked", ErrorCode.CAMPAIGN_INVALID_DIFFICULTY);

        var attempt = new StageAttempt(stage, difficulty, visit.Team(form.Ints(RequestFields.HeroIds)));
        return attempt.Team.Count > 0 && attempt.IsDungeon == ofDungeon ? attempt : throw Refusal.Malformed();
    }

    /// <summary>The attempt that a stored fight or run belongs to.</summary>
    public static StageAttempt Resume(Visit visit, int stageId, int difficulty, IEnumerable<int> heroIds) =>
        new(visit.Index.Stages[stageId], difficulty, [.. heroIds.Select(visit.Character.Hero)]);

    /// <summary>Takes the stage's cost, which must be what the player was shown.</summary>
    public void PayEntry(Visit visit, Form form, int times = 1)
    {
        var (type, cost) = (visit.GetResourceType(Stage.CostType), Stage.Cost * times);
        if (form.Int(RequestFields.CostsResourceId) != (int)type || form.Long(RequestFields.CostsValue) != cost)
            throw Refusal.PriceChanged();
        visit.Wallet.Pay(type, cost);
        if (type == ResType.Energy)
            visit.Count(QuestTaskType.CONSUME_ENERGY, cost);
    }

    /// <summary>Only what was won before can be skipped.</summary>
    public void PaySkip(Visit visit)
    {
        if (visit.Character.Stages[Stage.Id].Stars < Difficulty)
            throw new Refusal("difficulty_locked", ErrorCode.CAMPAIGN_INVALID_DIFFICULTY);
        var price = visit.Index.FeaturePrices[IsDungeon ? FeatureCosts.DUNGEON_SKIP : FeatureCosts.STAGE_SKIP];
        visit.Wallet.Pay(price.Select(cost => cost.UnPack()));
    }

    /// <summary>
    /// Adds the win's drops to the loot, raised for a VIP; a first win also earns its star, its gifts and the next
    /// stages, and the gifts are never raised.
    /// </summary>
    /// <param name="scaleDrop">Raises a drop before the VIP pass does, as a dungeon's stake does.</param>
    public StageFinishT Win(Visit visit, Loot loot, Func<ResType, long, long>? scaleDrop = null)
    {
        var progress = visit.Character.Stages[Stage.Id];
        var isFirstWin = progress.Stars < Difficulty;
        Stage.GetRewardPoolNames(Difficulty, out var gifts, out var drops);
        if (isFirstWin)
        {
            // The victory screen lists this by itself, so it is no part of the loot.
            visit.Wallet.Add(ResType.AXP, Stage.Axpyield);
            loot.AddPool(gifts);
            visit.Character.Stages[Stage.Id] = progress with { Stars = Difficulty };
            visit.UnlockStagesAfter(Stage);
        }
        var isVip = visit.Character.Shop.VipUntil > visit.Now;
        loot.AddPool(drops, (type, amount) =>
        {
            var scaled = scaleDrop?.Invoke(type, amount) ?? amount;
            return isVip ? DropRules.BoostForVip(type, scaled) : scaled;
        });
        visit.AddEventDrops(loot, IsDungeon ? Feature.DUNGEON : Feature.STAGE, won: true);
        return new()
        {
            Stage = (uint)Stage.Id,
            Difficulty = (byte)Difficulty,
            Unlock = isFirstWin,
            Rewards = loot.ToMessage(),
        };
    }
}
