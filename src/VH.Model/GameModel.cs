namespace VH.Model;

/// <summary>The root of everything the client knows. Its sub-models live as long as the process.</summary>
public sealed class GameModel : AUpdatableModel<GameModel>, IGameModel
{
    readonly List<AModel<GameModel>> sessionModels = [];
    readonly List<IModel> dirtyModels = [];

    GameModel()
        : base(null!)
    {
        Settings = new(this);
        StaticData = new(this);
        Server = new(this);

        Payment = ForSession(new Payment(this));
        PostponedResponses = ForSession(new PostponedResponses(this));
        ErrorHandlers = ForSession(new ErrorHandlers(this));
        Players = ForSession(new Players(this));
        Inventory = ForSession(new Inventory(this));
        Fight = ForSession(new Fight(this));
        WorldMapModel = ForSession(new WorldMapModel(this));
        Quests = ForSession(new Quests(this));
        Gacha = ForSession(new Gacha(this));
        Dungeon = ForSession(new Dungeon(this));
        Chest = ForSession(new ChestModel(this));
        Trader = ForSession(new Trader(this));
        Tutorial = ForSession(new TutorialModel(this));
        Towers = ForSession(new TowerModel(this));
        Cheats = ForSession(new CheatModel(this));
        World = ForSession(new World(this));
        Session = ForSession(new Session(this));
        Arena = ForSession(new Arena(this));
        Titans = ForSession(new Titans(this));
        DailyLogin = ForSession(new DailyLoginModel(this));
        Mailbox = ForSession(new MailboxModel(this));
        SeenBuildings = ForSession(new SeenBuildings(this));
        HelpLayers = ForSession(new HelpLayerModel(this));
        MapEvents = ForSession(new MapEvents(this));
        Achievements = ForSession(new Achievements(this));
        FeatureFlags = ForSession(new FeatureFlagModel(this));
        AdMonetization = ForSession(new AdMonetization(this));
        PlayerProfile = ForSession(new PlayerProfileOptions(this));
        Guilds = ForSession(new Guilds(this));
        Chats = ForSession(new ChatModel(this));
        Events = ForSession(new EventModel(this));
        BattlePasses = ForSession(new BattlePassModel(this));
        UnitAlignmentModel = ForSession(new UnitAlignmentModel(this));
        Subscriptions = ForSession(new SubscriptionModel(this));
        GuildHunts = ForSession(new GuildHuntModel(this));
    }

    /// <summary>Raised at a logout and before a new game session, when the last one is about to be forgotten.</summary>
    public event Action? SessionEnding;

    public static GameModel Instance { get; } = new();

    public Settings Settings { get; }
    public StaticDataModel StaticData { get; }
    public Server Server { get; }
    public Payment Payment { get; }
    public PostponedResponses PostponedResponses { get; }
    public ErrorHandlers ErrorHandlers { get; }
    public Players Players { get; }
    public Inventory Inventory { get; }
    public Fight Fight { get; }
    public WorldMapModel WorldMapModel { get; }
    public Quests Quests { get; }
    public Gacha Gacha { get; }
    public Dungeon Dungeon { get; }
    public ChestModel Chest { get; }
    public Trader Trader { get; }
    public TutorialModel Tutorial { get; }
    public TowerModel Towers { get; }
    public CheatModel Cheats { get; }
    public World World { get; }
    public Session Session { get; }
    public Arena Arena { get; }
    public Titans Titans { get; }
    public DailyLoginModel DailyLogin { get; }
    public MailboxModel Mailbox { get; }
    public SeenBuildings SeenBuildings { get; }
    public HelpLayerModel HelpLayers { get; }
    public MapEvents MapEvents { get; }
    public Achievements Achievements { get; }
    public FeatureFlagModel FeatureFlags { get; }
    public AdMonetization AdMonetization { get; }
    public PlayerProfileOptions PlayerProfile { get; }
    public Guilds Guilds { get; }
    public ChatModel Chats { get; }
    public EventModel Events { get; }
    public BattlePassModel BattlePasses { get; }
    public UnitAlignmentModel UnitAlignmentModel { get; }
    public SubscriptionModel Subscriptions { get; }
    public GuildHuntModel GuildHunts { get; }

    /// <summary>Whether the developer tools may open.</summary>
    public bool AllowCheats => Server.IsDev || Settings.IsTestDevice;

    /// <summary>Forgets the game session. The settings, the static data and the choice of server stay.</summary>
    public override void ResetModel()
    {
        SessionEnding?.Invoke();

        // The next session may need another file, so its messages must wait until that is known.
        StaticData.IsRequiredFileLoaded = false;
        foreach (var model in sessionModels)
            model.ResetModel();
    }

    public void AddDirtyModel(IModel dirtyModel)
    {
        if (!dirtyModels.Contains(dirtyModel, ReferenceEqualityComparer.Instance))
            dirtyModels.Add(dirtyModel);
    }

    /// <summary>Notifies the listeners of each changed model once. What they change is due in the next frame.</summary>
    public void HandleDirtyModels()
    {
        if (dirtyModels.Count == 0)
            return;

        IModel[] changed = [.. dirtyModels];
        dirtyModels.Clear();
        foreach (var model in changed)
            model.Changed();
    }

    // No sub-model acts on time alone; the data updater watches their timers.
    protected override void DoUpdate() { }

    T ForSession<T>(T model)
        where T : AModel<GameModel>
    {
        sessionModels.Add(model);
        return model;
    }
}
