namespace VH.Model;

/// <summary>The messages that wait until the model can take them, each in a response of its own.</summary>
public sealed class PostponedResponses : AModel<GameModel>
{
    static readonly MessageType[] NeedStaticData =
    [
        MessageType.Unit,
        MessageType.Resource,
        MessageType.Stage,
        MessageType.Equipment,
        MessageType.DungeonEnterEncounter,
        MessageType.DungeonFinishEncounter,
        MessageType.DungeonInventoryUpdate,
        MessageType.DungeonMapUpdate,
        MessageType.DungeonStart,
        MessageType.DungeonTeamUpdate,
        MessageType.DailyLogin,
        MessageType.AchievementUpdate,
        MessageType.BattlePassUpdate,
    ];

    public PostponedResponses(GameModel root)
        : base(root) => ResetModel();

    /// <summary>Kinds that are held in <see cref="Responses"/> until a caller releases them.</summary>
    public HashSet<MessageType> PostponedMessageTypes { get; } = [];

    public List<Response> Responses { get; } = [];

    /// <summary>Kinds that are held in <see cref="ConditionalResponses"/> while their condition is false.</summary>
    public Dictionary<MessageType, Func<GameModel, bool>> Conditions { get; } = [];

    public List<Response> ConditionalResponses { get; } = [];

    public void InitPostponementConditions()
    {
        foreach (var type in NeedStaticData)
            Conditions[type] = model => model.StaticData.IsRequiredFileLoaded;
    }

    public bool IsPostponed(MessageType messageType) => PostponedMessageTypes.Contains(messageType);

    public void AddPostponedMessageType(MessageType messageType) => PostponedMessageTypes.Add(messageType);

    /// <summary>Lets later messages of the kind through; those already held stay held.</summary>
    public void RemovePostponedMessageType(MessageType messageType) => PostponedMessageTypes.Remove(messageType);

    public void ClearPostponedMessageTypes() => PostponedMessageTypes.Clear();

    public override void ResetModel()
    {
        PostponedMessageTypes.Clear();
        Responses.Clear();
        Conditions.Clear();
        ConditionalResponses.Clear();
        InitPostponementConditions();
    }
}
