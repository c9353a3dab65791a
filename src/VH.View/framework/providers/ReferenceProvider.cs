using System.Runtime.CompilerServices;

namespace VH.View;

/// <summary>The tables that lead from the game's ids to its art. A feature adds its own in a part of this class.</summary>
public static partial class ReferenceProvider
{
    static readonly ConditionalWeakTable<StaticDataIndex, SkillReferences> skills = [];
    static readonly ConditionalWeakTable<StaticDataIndex, StatusEffectReferences> statusEffects = [];

    public static UnitReferences Units => field ??= new(UnitArt.ListEntries());

    /// <summary>Of the static data that is loaded now.</summary>
    public static SkillReferences Skills => skills.GetValue(Rules, SkillReferences.Of);

    /// <summary>Of the static data that is loaded now.</summary>
    public static StatusEffectReferences StatusEffects => statusEffects.GetValue(Rules, StatusEffectReferences.Of);

    public static AvatarReferences Avatars => field ??= new();

    public static ProfileBackgroundReferences ProfileBackgrounds => field ??= new();

    public static ChestReferences Chests => field ??= new();

    public static StarterHeroesReferences StarterHeroes =>
        field ??= new([new([UnitType.Duzuver, UnitType.Robyn, UnitType.Monika], StarterHeroesReferences.SandDrawing)]);

    static StaticDataIndex Rules => GameModel.Instance.StaticData.Index;
}
