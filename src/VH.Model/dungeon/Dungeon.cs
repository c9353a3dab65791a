namespace VH.Model;

/// <summary>The dungeon run in progress: the floor, the party's place on it and what it carries.</summary>
public sealed class Dungeon(GameModel gameModel) : AModel<GameModel>(gameModel)
{
    public const int ProficiencyDoubleRewardMultiplier = 2;

    /// <summary>What the proficiency adds to a dungeon's gold, as the server pays it.</summary>
    public static readonly float ProficiencyBonusCoinMultiplier = (float)DropRules.DungeonGoldBonus;

    const int UnknownProficiency = -1;

    /// <summary>The player's last choice of the double-reward toggle; outlives every reset.</summary>
    public static bool WasDoubleRewardModeActiveInSession { get; set; }

    public int StageServerID { get; set; }
    public DifficultyLevel Difficulty { get; set; }
    public HashSet<int> DeadUnits { get; } = [];
    public int ReplacementsUsed { get; set; }
    public int ReplacementsMax { get; set; }
    public DungeonMap Map { get; } = new();
    public List<DungeonInventoryItems> Items { get; } = [];
    public List<Resource> LootResources { get; } = [];
    public List<EquipmentData> LootEquipment { get; } = [];

    /// <summary>The rooms that the player left for later, by floor and room index (id - 1).</summary>
    public List<DungeonLayerRoomPair> SkippedRoomsInCurrentSession { get; } = [];
    public DungeonAutopilotData AutopilotData { get; } = new();

    /// <summary>The number of the current floor.</summary>
    public int Layer { get; set; }

    /// <summary>The id of the party's room, or 0.</summary>
    public int Room { get; set; }
    public bool RoomCompleted { get; set; }

    /// <summary>The corridor whose obstacle the last step overcame, or 0.</summary>
    public int CorridorCompleted { get; set; }
    public bool IsDoubleRewardModeActivated { get; set; }

    /// <summary>Negative until the run's first map arrives.</summary>
    public int ProficiencyLevelOnStart { get; set; } = UnknownProficiency;
    public DungeonEnterEncounter? LastEncounterData { get; set; }

    public bool IsInDungeon => StageServerID > 0;
    public DungeonRoom? CurrentRoom => DungeonGrid.IsRoom(Room) ? Map.Layer.GetRoom(Room) : null;

    DungeonBenefit Benefit => Root.StaticData.GetDungeonBenefitForStage(StageServerID);

    /// <summary>What a start takes and a win pays, as a multiple of the dungeon's own, at the stake chosen.</summary>
    public static int StakeOf(bool isDoubled) => isDoubled ? ProficiencyDoubleRewardMultiplier : 1;

    /// <summary>
    /// Whether the dungeon's card offers its next start at the double stake: the player's last choice, where the
    /// proficiency there allows it. A run's own stake is gone once the run is over, so whatever names the price of the
    /// next run reads this.
    /// </summary>
    public bool IsDoubleRewardModeOffered(int stageId) =>
        WasDoubleRewardModeActiveInSession
        && Root.StaticData.GetDungeonBenefitForStage(stageId).IsDoubleKeyCostAvailable();

    public static DungeonItemType GetKeyType(DungeonCorridorType corridorType) =>
        DungeonCorridorRules.GetKeyType(corridorType);

    public override void ResetModel()
    {
        StageServerID = Layer = Room = CorridorCompleted = 0;
        ReplacementsUsed = ReplacementsMax = 0;
        RoomCompleted = IsDoubleRewardModeActivated = false;
        Difficulty = default;
        ProficiencyLevelOnStart = UnknownProficiency;
        LastEncounterData = null;
        Map.Clear();
        DeadUnits.Clear();
        Items.Clear();
        LootResources.Clear();
        LootEquipment.Clear();
        SkippedRoomsInCurrentSession.Clear();
        AutopilotData.Clear();
    }

    /// <summary>What the run has found so far, pieces first: the player's already, however the run ends.</summary>
    public List<IItem> GetFoundItems() =>
        [
            .. LootEquipment.Select(piece => (IItem)new EquipmentItem(piece)),
            .. LootResources.Select(resource => new ResourceItem(resource)),
        ];

    /// <summary>Whether the run has found anything in its rooms yet.</summary>
    public bool HasFound => LootEquipment.Count > 0 || LootResources.Count > 0;

    public int GetItemCount(DungeonItemType itemType) =>
        Items.Where(item => item.Type == itemType).Sum(item => (int)item.Count);

    public bool IsCarryingArtifact() => Items.Exists(item => item.Type == DungeonItemType.ARTIFACT);

    public bool IsSpeedMultiplierUnlockedForCurrentStage() => Benefit.IsSpeedMultiplierAvailable();

    public bool IsAutoPilotUnlockedForCurrentStage() => Benefit.IsAutoPilotAvailable();

    public bool IsAutoPilotActive() => Root.Fight.IsAutoMode && IsAutoPilotUnlockedForCurrentStage();

    /// <summary>The fight's speed step, once proficiency lets it apply to walking too.</summary>
    public SpeedSetting GetSpeedSettings()
    {
        var steps = DataProvider.Balancing.SpeedSettings;
        var isUnlocked = Fight.IsDebugSpeed || IsSpeedMultiplierUnlockedForCurrentStage();
        return steps[isUnlocked ? Math.Clamp(Root.Fight.SpeedSetting, 0, steps.Count - 1) : 0];
    }

    public float GetSpeedMultiplier() => GetSpeedSettings().TimeScale;
}
