namespace VH.View;

/// <summary>Sets up the fight against a sentinel from the server's start message, with the first of the teams.</summary>
public sealed class GuildHuntInitAction(GuildSentinelStart start, SentinelType sentinel, bool verify) : AFightInitAction
{
    const int FallbackSeed = 123;

    public GuildSentinelStart Start => start;

    public SentinelType Sentinel => sentinel;

    public bool Verify => verify;

    bool HasMessage => start.ByteBuffer is not null;

    protected override void DoExecute()
    {
        // A hunt that is fought again starts from the village, so that the old fight is cleaned up first.
        if (SceneManager.CurrentType == SceneType.Fight && !verify)
            new OpenSceneAction(SceneType.Hub, SetUp).Execute();
        else
            SetUp();
    }

    void SetUp()
    {
        var hunt = GameModel.GuildHunts;
        if (!verify)
            hunt.LastStartData = start;
        var seed =
            HasMessage ? (int)start.FightSeed
            : Fight.Seed != 0 ? Fight.Seed
            : FallbackSeed;
        var fightId = HasMessage ? start.FightId : 0;
        Begin(
            FightType.GuildHunt,
            (int)sentinel,
            DifficultyLevel.Easy,
            fightId,
            seed,
            SentinelConfig.Of(GameModel.StaticData).MaxTurns
        );
        Fight.AreaType = new(Area.Sentinels, SubArea.Sentinel, 0);
        Fight.Input.Clear();
        hunt.SentinelType = sentinel;
        if (fightId > 0)
            SetUpFirstTeam(hunt);

        hunt.InitMode = GuildHuntInitMode.Full;
        new GuildHuntStartPhaseAction(1, verifyOnly: verify).Execute();
        if (!verify)
            new OpenFightSceneAction(PreloadLaterTeams).Execute();
    }

    /// <summary>
    /// Once the fight stands, the art that later phases and teams will need starts loading, so that a change of
    /// phase or team does not wait for it. Nothing waits for these loads.
    /// </summary>
    void PreloadLaterTeams()
    {
        var loader = new MultiAssetLoader(null);
        foreach (var variant in new[] { 1, 2 })
            loader.AddLoader<EnvironmentAssets>(
                ReferenceProvider.Envs.Get(new AreaType(Area.Sentinels, SubArea.Sentinel, variant))
            );
        List<UnitType> types =
            sentinel == SentinelType.STAR_BREAKER ? [UnitType.Sentinel03_Phase2, UnitType.Sentinel03_Phase3] : [];
        var hunt = GameModel.GuildHunts;
        types.AddRange(hunt.GetTeam(sentinel, 1).Concat(hunt.GetTeam(sentinel, 2)).Select(hero => hero.Unit.Type));
        foreach (var type in types.Distinct().Where(HasStaticUnit))
        {
            var entry = ReferenceProvider.Units.Get(type);
            loader.AddLoader<UnitAssets>(entry.AssetReference);
            if (entry.PortraitIdleReference is { IsValid: true } idle)
                loader.AddLoader<Sprite>(idle);
            if (entry.PortraitActionReference is { IsValid: true } action)
                loader.AddLoader<Sprite>(action);
        }
        loader.FinishSetup();
    }

    bool HasStaticUnit(UnitType type) =>
        GameModel.StaticData.TryGetStaticUnit(type, out _)
        || GameModel.StaticData.TryGetStaticUnit(
            type,
            out _,
            UnitFlags.UNIT_FLAGS_BOSS | UnitFlags.UNIT_FLAGS_SENTINEL
        );

    void SetUpFirstTeam(GuildHuntModel hunt)
    {
        var team = hunt.GetTeam(sentinel, 0);
        if (team.Count == 0)
        {
            new FightInitStagedHeroesAction().Execute();
            return;
        }
        Fight.Heroes.Clear();
        Fight.Heroes.AddRange(team);
    }
}
