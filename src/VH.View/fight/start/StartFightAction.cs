/*
 * Picks the way to start a fight from its type and stage id. The two tutorial stages go straight
 * to their init actions, a guild hunt sends its own three teams, and the others first prepare the
 * staged heroes and then send a request made for their type. Requests go through Send, which runs
 * the matching init action on a good answer; data missing beforehand ends in Fail. TitanType and
 * the sentinel properties must be set before execution if the fight type needs them.
 */
namespace VH.View;

/// <summary>Asks the server for a fight with the staged team and, when it answers, sets that fight up.</summary>
/// <param name="stageServerID">What is fought: a stage, a tower, an arena opponent or a sentinel.</param>
/// <param name="onError">Gets the failed answer, or none if no request could be made.</param>
public sealed class StartFightAction(
    FightType fightType,
    DifficultyLevel difficulty,
    int stageServerID,
    Action<Response?>? onError
) : AFightAction
{
    public TitanType TitanType { get; set; }
    public SentinelType SentinelType { get; set; }
    public bool SentinelAdditionalAttempt { get; set; }
    /// <summary>
    /// Read only for a guild hunt. Towers, stages and dungeons take their price from static data,
    /// arena fights from the arena model.
    /// </summary>
    public Costs Costs { get; set; } = new();

    protected override void DoExecute()
    {
        // The tutorial ids are compared only for stages and dungeons, because for other types the
        // number names something else, such as a tower or an opponent, and might equal one of them
        // by chance.
        var isStage = fightType is FightType.CampaignStage or FightType.Dungeon;
        if (isStage && stageServerID == TutorialModel.DungeonID)
            StartTutorialDungeon();
        else if (isStage && stageServerID == TutorialModel.Stage2ID)
            StartTutorialFight();
        else if (fightType == FightType.GuildHunt)
            StartGuildHunt();
        else
            StartWithStagedTeam();
    }

    void StartTutorialDungeon()
    {
        // This path sends no priced request, so the key is deducted from the local inventory here.
        GameModel.Inventory.ChangeResource(ResType.Key, -1);
        new TutorialDungeonInitAction(stageServerID).Execute();
    }

    void StartTutorialFight()
    {
        // As with the key above, the energy is deducted here. The tutorial's next step is passed
        // on as a callback and does not run yet.
        GameModel.Inventory.ChangeResource(ResType.Energy, -1);
        new TutorialFightInitAction(stageServerID, () => new T03_Fight2TutorialAction().Execute()).Execute();
    }

    void StartGuildHunt()
    {
        if (SentinelType == SentinelType.NONE)
        {
            Fail("No sentinel defined for guild hunt fight.");
            return;
        }
        // The teams are stored per sentinel and numbered from 0 to 2, so this path neither
        // prepares nor sends Fight.Heroes.
        List<Fighter> Team(int number) => GameModel.GuildHunts.GetTeam(SentinelType, number);
        Send<GuildSentinelStart>(
            new SentinelStartRequest(SentinelType, Team(0), Team(1), Team(2), SentinelAdditionalAttempt, Costs),
            MessageType.GuildSentinelStart,
            start => new GuildHuntInitAction(start, SentinelType, verify: false)
        );
    }

    void StartWithStagedTeam()
    {
        // Comes before the branches, since their requests read Fight.Heroes.
        new FightPrepareOwnHeroesAction(save: true).Execute();
        if (fightType == FightType.Tower)
            StartTower();
        else if (fightType == FightType.Titan)
            StartTitan();
        else if (fightType.IsArenaFight())
            StartArena();
        else
            StartByStage();
    }

    void StartTower()
    {
        // With 4 as the last completed floor, floor 5 is requested. A number that static data does
        // not hold ends in Fail, with no request sent.
        var number = GameModel.Towers.GetLastCompletedFloor(stageServerID) + 1;
        if (GameModel.StaticData.TryGetTowerFloor(stageServerID, number, out var floor))
            Send<TowerFloorStart>(
                new TowerStartRequest(stageServerID, ResourceId(floor.CostType), floor.Cost, Fight.Heroes),
                MessageType.TowerFloorStart,
                start => new TowerInitAction(start, stageServerID, floor)
            );
        else
            Fail($"tower {stageServerID} floor {number} not found");
    }

    void StartTitan()
    {
        if (TitanType == TitanType.None)
            Fail("No titan defined for titan fight.");
        else
            Send<TitanStartFight>(
                new TitanStartRequest(TitanType.ToRequestParameter(), difficulty, Fight.Heroes),
                MessageType.TitanStartFight,
                start => new TitanInitAction(start, difficulty, TitanType)
            );
    }

    void StartArena()
    {
        var arena = GameModel.Arena;
        arena.TryGetOpponent(stageServerID, out var opponent);
        // Recorded before the request goes out, so it stays set even if the server refuses the
        // fight.
        arena.LastFoughtOpponent = opponent;
        Send<ArenaStartFight>(
            new ArenaStartFightRequest(arena.SeasonID, (uint)stageServerID, Fight.Heroes, arena.FightCost),
            MessageType.ArenaStartFight,
            start => new ArenaInitAction(start, fightType, stageServerID)
        );
    }

    void StartByStage()
    {
        // Also takes any fight type that has no branch of its own. Whether a dungeon is started
        // depends on the type of the stage found, not on fightType.
        if (!GameModel.StaticData.TryGetStage(stageServerID, out var stage))
            Fail($"Failed to get stage data ({stageServerID})");
        else if (stage.Type == StageType.DUNGEON)
            StartDungeon(stage);
        else
            Send<StageStart>(
                new StageStartRequest(stageServerID, difficulty, ResourceId(stage.CostType), stage.Cost, Fight.Heroes),
                MessageType.StageStart,
                start => new StageInitAction(start, stageServerID, difficulty)
            );
    }

    void StartDungeon(StaticStage stage)
    {
        var dungeon = GameModel.Dungeon;
        // Read before ResetModel, because the price depends on it and undo writes it back if the
        // request fails.
        var isDoubled = dungeon.IsDoubleRewardModeActivated;
        // The stake multiplies the stage's price: a stake of 2 on a cost of 3 would be sent as 6.
        var cost = Dungeon.StakeOf(isDoubled) * stage.Cost;
        dungeon.ResetModel();
        Send<DungeonStart>(
            new DungeonStartRequest(stageServerID, difficulty, ResourceId(stage.CostType), cost, Fight.Heroes),
            MessageType.DungeonStart,
            _ => new DungeonInitAction(null),
            undo: () => dungeon.IsDoubleRewardModeActivated = isDoubled
        );
    }

    /// <summary>
    /// An answer counts as good only if it holds a T under the expected message type; init then
    /// builds the action to run. Otherwise undo runs before onError, so the caller's handler
    /// already sees the restored state.
    /// </summary>
    void Send<T>(ARequest request, MessageType expected, Func<T, AUIAction> init, Action? undo = null)
        where T : struct, Google.FlatBuffers.IFlatbufferObject =>
        request.Send(response =>
        {
            if (response.TryGetFlatBufferWithoutError(expected, out T start))
            {
                init(start).Execute();
                return;
            }
            undo?.Invoke();
            onError?.Invoke(response);
        });

    /// <summary>
    /// Static data names the resource as text, while the requests take its number.
    /// </summary>
    int ResourceId(string costType) => (int)GameModel.StaticData.GetResourceType(costType);

    /// <summary>
    /// Does not throw, so the calling method has to return or branch away by itself.
    /// </summary>
    void Fail(string message)
    {
        Log.Error(message);
        onError?.Invoke(null);
    }
}
