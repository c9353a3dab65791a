/*
 * Keeps the current static data behind one index and tracks whether it is the file the session
 * needs. StartLoading names the required file, SetLoadedData swaps in a new index and compares the
 * names, and ResetModel returns to the empty index. The look-up properties all read through Index,
 * so they change over together. FeatureCosts is separate: loading a file leaves it alone, and only
 * a reset clears it here.
 */
namespace VH.Model;

/// <summary>The loaded static data file. Its look-ups are the extensions of <see cref="IStaticData"/>.</summary>
public sealed class StaticDataModel(GameModel gameModel) : AModel<GameModel>(gameModel), IStaticData
{
    /// <summary>
    /// The name from the latest StartLoading, against which each loaded file is compared.
    /// </summary>
    string? requiredFileName;

    public StaticDataIndex Index { get; private set; } = StaticDataIndex.Empty;

    public string? LoadedFileName { get; private set; }

    /// <summary>Whether the file held is the one that the current game session asked for.</summary>
    public bool IsRequiredFileLoaded { get; set; }

    /// <summary>The price of each paid action.</summary>
    public Dictionary<FeatureCosts, Costs> FeatureCosts { get; } = [];

    /// <summary>
    /// This and the properties below fetch from the current Index on each access. A table that a
    /// caller has stored still belongs to the earlier file after a swap.
    /// </summary>
    public StaticData Data => Index.Data;
    public StaticSmith Smith => Index.Smith;
    public Rarity HighestEquipmentRarity => Index.HighestEquipmentRarity;
    public IReadOnlyDictionary<string, StaticStatusEffect> StatusEffects => Index.StatusEffects;
    public IReadOnlyDictionary<SkillIdentifier, SkillData> Skills => Index.Skills;
    public IReadOnlyDictionary<int, SkillData> SkillsByEngineID => Index.SkillsByEngineID;
    public IReadOnlyDictionary<int, StaticStatusApplicator> Applicators => Index.Applicators;
    public IReadOnlyDictionary<uint, (UnitType Type, StaticUnit Row)> Units => Index.Units;
    public IReadOnlyDictionary<UnitType, string[]> UnitSkillNames => Index.UnitSkillNames;
    public IReadOnlyDictionary<StatType, uint> UnitStatCaps => Index.UnitStatCaps;
    public IReadOnlyDictionary<uint, StaticEquipments> Equipment => Index.Equipment;
    public IReadOnlyDictionary<string, uint> EquipmentStringIDs => Index.EquipmentStringIDs;
    public IReadOnlyDictionary<PerkType, StaticPerks> Perks => Index.Perks;
    public IReadOnlyDictionary<uint, StaticPerks> PerksById => Index.PerksById;
    public IReadOnlyDictionary<uint, StaticUniquePerk> UniquePerks => Index.UniquePerks;
    public IReadOnlyDictionary<Rarity, StaticEquipmentRarity> EquipmentRarities => Index.EquipmentRarities;
    public IReadOnlyDictionary<uint, EquipmentSet> EquipmentSets => Index.EquipmentSets;
    public IReadOnlyDictionary<PerkRarityQuality, ulong> EquipmentPerkValues => Index.EquipmentPerkValues;
    public IReadOnlyDictionary<RarityLevel, StaticSmithUpgrade> SmithUpgrades => Index.SmithUpgrades;
    public IReadOnlyDictionary<Rarity, int> SmithMaxLevels => Index.SmithMaxLevels;
    public IReadOnlyDictionary<int, StaticChest> Chests => Index.Chests;
    public IReadOnlyDictionary<FeatureUnlock, int> FeatureUnlockLevel => Index.FeatureUnlockLevel;
    public IReadOnlyDictionary<UnitRole, List<StaticPassiveTalent>> PassiveTalents => Index.PassiveTalents;
    public IReadOnlyDictionary<UnitRole, List<StaticBuffTalent>> BuffTalents => Index.BuffTalents;
    public IReadOnlyDictionary<string, StaticRewardPool> RewardPools => Index.RewardPools;
    public IReadOnlyDictionary<int, StaticStage> Stages => Index.Stages;
    public Dictionary<int, StaticSentinelLevels>[] SentinelLevels => Index.SentinelLevels;
    public Dictionary<int, StaticSentinelPhase>[] SentinelPhases => Index.SentinelPhases;
    public List<StaticSentinelStreakRewards>[] SentinelStreakRewards => Index.SentinelStreakRewards;

    /// <summary>Names the file that is needed from now on. The one held stays usable until it arrives.</summary>
    public void StartLoading(string? fileName)
    {
        // Index and LoadedFileName stay untouched here, so look-ups go on answering from the
        // earlier file while the flag is false.
        requiredFileName = fileName;
        IsRequiredFileLoaded = false;
    }

    /// <summary>Indexes the file at once, so that no message is ever applied against another file's rows.</summary>
    public void SetLoadedData(StaticData data, string? loadedFileName)
    {
        // The new index is complete before it replaces the old one, so an exception while building
        // it leaves the earlier data and names in place.
        Index = new(data);
        LoadedFileName = loadedFileName;
        // A file that arrives late is still indexed but not accepted as the required one: after
        // StartLoading("b"), loading "a" gives false, and loading "b" then gives true.
        IsRequiredFileLoaded = loadedFileName == requiredFileName;
    }

    /// <summary>The shared price of an action; copy it before changing it.</summary>
    public Costs GetFeatureCosts(FeatureCosts type) => FeatureCosts.GetValueOrDefault(type) ?? new();

    /// <summary>
    /// The experience is progress kept by the stage's area in the world map model, not static data.
    /// An unknown stage counts as 0.
    /// </summary>
    public int GetDungeonXpFromStageId(int stageId) =>
        this.TryGetStage(stageId, out var stage)
            ? Root.WorldMapModel.GetArea(stage.GetArea()).GetCurrentXp(stageId)
            : 0;

    /// <summary>
    /// Goes from experience to level to benefit, so an unknown stage gets whatever benefit belongs
    /// to 0 experience.
    /// </summary>
    public DungeonBenefit GetDungeonBenefitForStage(int stageId) =>
        this.GetDungeonBenefitFromLevel(this.GetDungeonLevelFromXp(GetDungeonXpFromStageId(stageId)));

    public override void ResetModel()
    {
        // Replaces the index rather than emptying it, so tables already handed out keep their
        // rows.
        Index = StaticDataIndex.Empty;
        FeatureCosts.Clear();
        requiredFileName = LoadedFileName = null;
        // Set directly, because comparing the two names, now both null, would give true.
        IsRequiredFileLoaded = false;
    }
}
