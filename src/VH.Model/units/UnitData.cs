namespace VH.Model;

/// <summary>One unit: an owned hero as the server reports it, a preview of a hero, or an enemy.</summary>
public sealed partial class UnitData : IComparable<UnitData>
{
    public const int SkillSlots = 3;
    public const int EquipmentSlots = 5;

    const int ExtraTalentParamCount = 4;

    List<int> staticSkillPattern = [];
    readonly List<int> skillPattern = [];

    /// <summary>The low 32 bits of the server's id; 0 for previews and enemies.</summary>
    public int ID { get; set; }

    public int EngineID { get; set; }
    public UnitType Type { get; set; }
    public int Skin { get; set; }
    public Rarity Rarity { get; set; }
    public Element Element { get; set; }
    public UnitFlags Flags { get; set; }
    public UnitRole Role { get; set; }
    public UnitRole SubRole { get; set; }
    public DamageClass DamageClass { get; set; }
    public int HpGrowth { get; set; }
    public int AtkGrowth { get; set; }
    public int DefGrowth { get; set; }
    public int AgiGrowth { get; set; }

    public int Level { get; set; }
    public int Upgrade { get; set; }
    public long XP { get; set; }
    public long FreeXP { get; set; }
    public int Duplicates { get; set; }
    public ulong Power { get; set; }
    public Costs LevelUpCosts { get; set; } = new();

    /// <summary>A value of 0 or below selects the <see cref="AscensionBaseline"/>.</summary>
    public int Ascension
    {
        get;
        set => field = value > 0 ? value : AscensionBaseline;
    }

    /// <summary>The level that the chapel lends this hero; 0 or below while it is not aligned.</summary>
    public int AlignedLevel { get; set; }

    public int AlignedUpgrade { get; set; }

    /// <summary>The level of the skill in each slot.</summary>
    public int[] SkillUpgrade { get; set; } = [1, 1, 1];

    /// <summary>The item worn in each slot, or 0.</summary>
    public uint[] EquipmentIDs { get; set; } = new uint[EquipmentSlots];

    /// <summary>The choice in each talent tier that has one.</summary>
    public List<TalentOption> Talents { get; set; } = [];

    /// <summary>Fixed stats; like the extra talent, only debug fights have them.</summary>
    public Stats? Stats { get; set; }

    public FightTalentType ExtraTalentType { get; set; }
    public int[] ExtraTalentParams { get; set; } = new int[ExtraTalentParamCount];

    public int AscensionBaseline => HeroRules.GetAscensionBaseline(Rarity);
    public int LevelMax => HeroRules.WithAlignment(Level, AlignedLevel);
    public int UpgradeMax => HeroRules.WithAlignment(Upgrade, AlignedUpgrade);
    public bool HasAlignedLevel => AlignedLevel > 0;
    public bool HasAlignedUpgrade => AlignedUpgrade > 0;
    public bool HasHigherAlignedLevel => LevelMax > Level;
    public bool HasHigherAlignedUpgrade => UpgradeMax > Upgrade;
    public UnitClass UnitClass => Role.ToUnitClass();

    /// <summary>The order of skills in automatic turns: the player's own where the behaviour editor is on.</summary>
    public List<int> GetSkillPattern() =>
        skillPattern.Count > 0 && FeatureFlagType.BEHAVIOUR_EDITOR.IsActive() ? skillPattern : staticSkillPattern;

    public List<int> GetStaticSkillPattern() => staticSkillPattern;

    public int CompareTo(UnitData? other) => other is null ? -1 : Compare(other, considerAlignment: true);

    /// <summary>Sorts the rarest and strongest units first.</summary>
    public int Compare(UnitData other, bool considerAlignment) =>
        other.Standing(considerAlignment).CompareTo(Standing(considerAlignment)) is not 0 and var order
            ? order
            : Type.CompareTo(other.Type);

    public override string ToString() => $"{(int)Type:000}_{Type} (S{Skin:00} R:{Rarity} L:{Level})";

    (Rarity, int, int, Element) Standing(bool considerAlignment) =>
        considerAlignment ? (Rarity, LevelMax, UpgradeMax, Element) : (Rarity, Level, Upgrade, Element);
}
