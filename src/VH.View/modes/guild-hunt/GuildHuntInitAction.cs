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
            new OpenFightSceneAction().Execute();
    }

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
