namespace VH.Model;

public sealed partial class UnitData
{
    const int DefaultSkin = 1;
    const int Unset = -1;

    public UnitData() { }

    /// <summary>An owned hero, from the server's record.</summary>
    public UnitData(Unit unit)
    {
        ID = (int)unit.Id;
        EngineID = (int)unit.UnitEngineId;
        Type = Rules.TryGetStaticUnit(EngineID, out var row);
        SetStaticData(row);
        Level = (int)unit.Level;
        Upgrade = (int)unit.Upgrade;
        Skin = DefaultSkin;
        Ascension = unit.AscensionLevel;
        SkillUpgrade = [(int)unit.LevelSkill1, (int)unit.LevelSkill2, (int)unit.LevelSkill3];
        EquipmentIDs =
        [
            unit.EquipmentSlot1,
            unit.EquipmentSlot2,
            unit.EquipmentSlot3,
            unit.EquipmentSlot4,
            unit.EquipmentSlot5,
        ];

        if (Type == UnitType.None)
            Log.Error("No Unit found in the static data for unit.");
        else
            ReadProgress(unit);
    }

    /// <summary>A preview of a hero, fresh from the summoning.</summary>
    public UnitData(StaticUnit unit, UnitType type)
        : this(0, unit.EngineId, type, unit, level: 1, upgrade: 1, DefaultSkin, (int)unit.Rarity - 1, Unset, Unset) { }

    /// <param name="upgrade">-1 derives it from the level.</param>
    /// <param name="ascension">0 or below gives 1 whatever the rarity, which is how the server sets enemies up.</param>
    public UnitData(
        int id,
        int engineId,
        UnitType type,
        StaticUnit staticUnit,
        int level,
        int upgrade,
        int skin,
        int ascension,
        int alignedLevel,
        int alignedUpgrade
    )
    {
        ID = id;
        EngineID = engineId;
        Type = type;
        Level = level;
        Upgrade = upgrade == Unset ? HeroRules.GetUpgradeForLevel(level) : upgrade;
        Skin = skin;
        Ascension = ascension;
        AlignedLevel = alignedLevel;
        AlignedUpgrade = alignedUpgrade;
        SetStaticData(staticUnit);
    }

    static StaticDataModel Rules => GameModel.Instance.StaticData;

    /// <summary>An enemy at a level, or null if the static data has no such unit.</summary>
    public static UnitData? CreateEnemy(int engineId, int level) =>
        Rules.TryGetStaticUnit(engineId, out var row) is not UnitType.None and var type
            ? new(0, engineId, type, row, level, Unset, DefaultSkin, Unset, Unset, Unset)
            : null;

    /// <summary>The same unit at the same level, but without experience, talents, equipment or skill levels.</summary>
    public UnitData Clone()
    {
        Rules.TryGetStaticUnit(EngineID, out var row);
        return new(ID, EngineID, Type, row, Level, Upgrade, Skin, Ascension, AlignedLevel, AlignedUpgrade);
    }

    /// <summary>Takes over what all units of a row have in common. An unset row changes nothing.</summary>
    public void SetStaticData(StaticUnit staticUnit)
    {
        if (!staticUnit.IsSet())
            return;

        Rarity = staticUnit.Rarity;
        Element = staticUnit.Element;
        HpGrowth = staticUnit.HpGrowthfactor;
        AtkGrowth = staticUnit.AtkGrowthfactor;
        DefGrowth = staticUnit.DefGrowthfactor;
        AgiGrowth = staticUnit.AgiGrowthfactor;
        Flags = staticUnit.Flags;
        Role = staticUnit.Role;
        SubRole = staticUnit.Subrole;
        DamageClass = staticUnit.Damageclass;
        staticSkillPattern = FlatVector.Values(staticUnit.BehaviourpatternLength, staticUnit.Behaviourpattern);
    }

    void ReadProgress(Unit unit)
    {
        XP = (int)unit.Xp;
        FreeXP = (int)unit.FreeXp;
        Talents =
        [
            unit.TalentTier1,
            unit.TalentTier2,
            unit.TalentTier3,
            unit.TalentTier4,
            unit.TalentTier5,
            unit.TalentTier6,
        ];
        Talents.RemoveAll(option => option == TalentOption.NONE);
        Duplicates = unit.DuplicateTokens;
        Power = unit.Power;
        AlignedLevel = (int)unit.AlignedLevel;
        AlignedUpgrade = (int)unit.AlignedUpgrade;
        skillPattern.AddRange(FlatVector.Values(unit.BehaviourPatternLength, unit.BehaviourPattern));
        foreach (var cost in FlatVector.Rows(unit.LevelUpCostsLength, unit.LevelUpCosts))
            LevelUpCosts.AddRes(cost);
    }
}
