/*
 * Compiles the stage kinds and the areas, which have to come in that order and through the same
 * instance, because the kinds are kept in it. CompileStage binds the kind's formulas to the stage,
 * adds the stage row, and then completes that row with its waves and difficulties. Encounters and
 * reward pools go into their own tables, and the stage keeps only their ids. These ids are built
 * from the stage's name, which therefore has to be unique.
 */
namespace VH.Content;

/// <summary>
/// Compiles an area. A stage states what is its own (place, level, enemies, talk); its kind supplies the price,
/// the difficulties and the rewards as formulas. Encounters and reward pools are made along the way.
/// </summary>
sealed class StageCompiler(CompiledData data)
{
    const int MostWaves = 3;
    const int MostDifficulties = 3;
    const int FullDamage = 100;

    /// <summary>
    /// Kept as written, by exact name. Their formulas are evaluated anew for each stage, with that
    /// stage's variables.
    /// </summary>
    readonly Dictionary<string, Value> kinds = [];

    StaticDataT Tables => data.Tables;

    /// <summary>
    /// Only the keys are checked here. A fault in a formula shows when a stage of this kind is
    /// compiled.
    /// </summary>
    public void DefineKind(Value kind)
    {
        kind.Allow("name", "type", "cost", "adventure_xp", "max_turns", "enemy_damage", "replacements", "difficulties");
        if (!kinds.TryAdd(kind["name"].Text, kind))
            throw kind.Error($"There is another stage kind '{kind["name"].Text}'.");
    }

    public void CompileArea(Value row)
    {
        row.Allow("area", "introduction", "stages");
        var area = row["area"].As<Area>();
        foreach (var stage in row["stages"].Rows)
            CompileStage(area, stage);
        new TalkCompiler(data).CompileIntroduction(area, row.RowsOf("introduction"));
    }

    void CompileStage(Area area, Value row)
    {
        row.Allow(
            "id",
            "code",
            "name",
            "kind",
            "place",
            "variants",
            "level",
            "element",
            "waves",
            "unlocks",
            "stars_needed",
            "first_win",
            "drops",
            "talk"
        );
        // The kind has to be bound before anything is read from it, since the price and the other
        // fields may depend on the stage's level.
        var kind = KindOf(row);
        var cost = RewardReader.SinglePrice(kind["cost"]);
        // The row goes into the table before it is complete; the steps below fill in the object
        // that Add returns.
        var stage = data.Add(
            Tables.Stages,
            new()
            {
                Id = row["id"].Int,
                Code = row["code"].Text,
                Area = (int)area,
                AreaId = (int)area,
                Type = kind["type"].As<StageType>(),
                LevelType = (int)row["place"].As<SubArea>(),
                SubAreaVariation = [.. row.RowsOf("variants").Select(variant => variant.Int)],
                Unlocks = [.. row.RowsOf("unlocks").Select(next => next.Int)],
                CostType = $"{(ResType)cost.ResourceId}",
                Cost = (int)cost.Value,
                Axpyield = kind["adventure_xp"].Int,
                MaxTurns = kind["max_turns"].Convert<byte>(),
                ReplaceAmount = kind.Find("replacements")?.Convert<uint>() ?? 0,
                PlayerDamageMod = FullDamage,
                EnemyDamageMod = kind.Find("enemy_damage")?.Int ?? FullDamage,
            },
            row
        );

        if (stage.Type == StageType.DIALOG)
            RefuseRewards(row, kind);
        // Starts the ids of the encounters and pools. Two stages with the same name would give the
        // same ids, which ReferenceCheck refuses.
        var name = row.Find("name")?.Text ?? $"{area}_{stage.Code}";
        AddWaves(stage, name, row);
        AddDifficulties(stage, name, row, kind);
        // Only a stage that asks for stars gets a roadblock row.
        if (row.Find("stars_needed") is { } stars)
            data.Add(Tables.Roadblockdata, new() { StageId = stage.Id, MinStars = stars.Int }, stars);
        new TalkCompiler(data).CompileStageTalk(stage, row.RowsOf("talk"));
    }

    /// <summary>
    /// A talk stage is played on the device alone and reports nothing to the server, which so pays nothing for it: a
    /// reward named for one would be a promise that nobody keeps.
    /// </summary>
    static void RefuseRewards(Value stage, Value kind)
    {
        const string Problem =
            "A talk stage reports nothing to the server, so nothing would pay this; it names no reward.";
        // Each entry is null where no reward is named. The experience is compared as a number,
        // because the key is required and 0 is how a kind says that it gives none. An empty list
        // of drops still counts as named.
        Value?[] named =
        [
            stage.Find("first_win"),
            stage.Find("drops"),
            kind["adventure_xp"].Int == 0 ? null : kind["adventure_xp"],
            .. kind["difficulties"].Rows.SelectMany(rules => new[] { rules.Find("first_win"), rules.Find("drops") }),
        ];
        if (named.FirstOrDefault(reward => reward is not null) is { } reward)
            throw reward.Error(Problem);
    }

    /// <summary>The stage's kind, seeing the stage's level as <c>base</c> and its <c>element</c>.</summary>
    Value KindOf(Value stage)
    {
        var name = stage["kind"].Text;
        var kind = kinds.GetValueOrDefault(name) ?? throw stage["kind"].Error($"There is no stage kind '{name}'.");
        // Builds on the scope that the kind was defined with. Both With and the copy below leave
        // the stored kind as it was, so the next stage starts without this one's level and
        // element.
        var scope = kind.Scope.With("base", stage["level"].Number);
        return kind with { Scope = stage.Find("element") is { } element ? scope.With("element", element.Text) : scope };
    }

    void AddWaves(StaticStageT stage, string name, Value row)
    {
        // The waves are numbered from 1 in their ids: a stage named Gate with two waves makes
        // Gate_1 and Gate_2.
        List<string> waves =
        [
            .. row.RowsOf("waves").Select((wave, index) => AddEncounter($"{name}_{index + 1}", wave)),
        ];
        if (waves.Count > MostWaves)
            throw row["waves"].Error($"A stage has at most {MostWaves} waves.");

        // Waves that the stage lacks become empty text, not null; a stage without waves has three
        // empty ones.
        stage.Encounter1 = waves.ElementAtOrDefault(0) ?? "";
        stage.Encounter2 = waves.ElementAtOrDefault(1) ?? "";
        stage.Encounter3 = waves.ElementAtOrDefault(2) ?? "";
    }

    string AddEncounter(string id, Value wave)
    {
        // The words become unit numbers, which ReferenceCheck later matches with EngineId. It also
        // checks how many enemies the wave has.
        List<int> enemies = [.. wave.Rows.Select(enemy => enemy.In(data.Names.Units))];
        return data.Add(Tables.Encounters, new() { Id = id, FixedEncounters = enemies }, wave).Id;
    }

    void AddDifficulties(StaticStageT stage, string name, Value row, Value kind)
    {
        var difficulties = kind["difficulties"].Rows.ToList();
        if (difficulties.Count is 0 or > MostDifficulties)
            throw kind["difficulties"].Error($"A stage has 1 to {MostDifficulties} difficulties.");

        stage.Sterne = difficulties.Count;
        // The position in the kind's list, from 0, becomes the Difficulty, so the order of the
        // entries there carries meaning.
        stage.Difficulties = [.. difficulties.Select((rules, index) => Compile((Difficulty)index, rules, name, row))];

        // The client reads these flat copies; a difficulty that the stage lacks repeats the hardest that it has.
        (int, string, string) Flat(Difficulty difficulty)
        {
            // With two difficulties, a Difficulty of 2 reads index min(2, 1) = 1. The list cannot
            // be empty here, as a count of 0 was refused above.
            var record = stage.Difficulties[Math.Min((int)difficulty, difficulties.Count - 1)];
            return ((int)record.EnemyLevel, record.FirstCompletion, record.RewardPool);
        }
        (stage.EasyLevel, stage.FirstCompletionEasy, stage.EasyRewardpool) = Flat(Difficulty.EASY);
        (stage.MedLevel, stage.FirstCompletionMedium, stage.MediumRewardpool) = Flat(Difficulty.MEDIUM);
        (stage.HardLevel, stage.FirstCompletionHard, stage.HardRewardpool) = Flat(Difficulty.HARD);
    }

    StaticStageDifficultyT Compile(Difficulty difficulty, Value rules, string name, Value stage)
    {
        rules.Allow("level", "power", "first_win", "drops");
        // The level is computed first, from the kind's own variables such as base, and only then
        // becomes a variable itself for the power and the rewards.
        var level = rules["level"].Convert<byte>();
        rules = rules.With("level", level);
        // The stage's own rewards may use the level too, so its value is different for each
        // difficulty.
        stage = stage.With("level", level);

        var pool = $"{name}_{difficulty}".ToLowerInvariant();
        // The stage's own first win is paid only on EASY, ahead of the kind's. Its drops go into
        // the pool of every difficulty.
        var ownFirstWin = difficulty == Difficulty.EASY ? stage.RowsOf("first_win") : [];
        return new()
        {
            Difficulty = difficulty,
            EnemyLevel = level,
            Power = rules["power"].Convert<uint>(),
            FirstCompletion = AddPool($"{pool}_first", [.. ownFirstWin, .. rules.RowsOf("first_win")], stage),
            RewardPool = AddPool(pool, [.. stage.RowsOf("drops"), .. rules.RowsOf("drops")], stage),
        };
    }

    /// <summary>
    /// A pool is made even when there are no rewards, so that the difficulty always has an id that
    /// leads to a row.
    /// </summary>
    string AddPool(string id, List<Value> rewards, Value stage) =>
        data.Add(
            Tables.Rewardpools,
            new() { Id = id, Rewards = rewards.ConvertAll(new RewardReader(data).Reward) },
            stage
        ).Id;
}
