/*
 * Fills the manager's dictionaries before a fight. Setup gathers the unit types and queues their
 * skills' icons and effect sets, then those of the status effects. As each asset arrives, its
 * callback stores it under the key that the lookups use, and effect sets also go to the pool,
 * which builds instances from their templates in advance.
 */
namespace VH.View;

public sealed partial class FightFxManager
{
    /// <summary>A dungeon borrows effects of these units' skills for its own happenings.</summary>
    static readonly UnitType[] DungeonFxUnits = [UnitType.Rat, UnitType.Mummy];

    static readonly Element[] WeaverElements = [Element.ELEMENT_FIRE, Element.ELEMENT_NATURE, Element.ELEMENT_WATER];

    /// <summary>Loads what the units of all waves need, and every status effect, and warms the pool.</summary>
    public static void Setup(Fight fight, bool loadDungeonFx, Action? onLoaded)
    {
        var loader = new MultiAssetLoader(onLoaded);
        // A set, so that a type met in several waves is loaded once.
        var unitTypes = fight.GetAllUnits().Select(unit => unit.Type).ToHashSet();
        if (loadDungeonFx)
            unitTypes.UnionWith(DungeonFxUnits);
        instance?.PreloadFightFx(loader, unitTypes);
        // Comes after all loaders have been added, and is called even if there is no manager and
        // nothing was queued.
        loader.FinishSetup();
    }

    void PreloadFightFx(MultiAssetLoader loader, HashSet<UnitType> unitTypes)
    {
        // Units can share a skill, and Distinct keeps it from being queued twice.
        foreach (var skill in unitTypes.SelectMany(ReferenceProvider.Skills.GetAllForUnitType).Distinct())
            LoadSkill(loader, skill, unitTypes);
        LoadStatusEffects(loader);
    }

    void LoadSkill(MultiAssetLoader loader, SkillReferenceEntry skill, HashSet<UnitType> unitTypes)
    {
        foreach (var (type, icon) in skill.Icons.Where(icon => unitTypes.Contains(icon.UnitType)))
            Load<Sprite>(loader, icon, sprite => StoreSkillIcon(skill.ID, type, sprite));
        Load<SkillFx>(loader, skill.Fx, fx => FightFxPool.PrepareSkillFx(skillFx[skill.ID] = fx));
    }

    /// <summary>A sentinel may have several icons for a skill; each picture's name tells when it applies.</summary>
    void StoreSkillIcon(string skillId, UnitType type, Sprite sprite)
    {
        // A picture may match several words and is then stored once for each. A picture for
        // Sentinel02_Sun with "supernova" in its name goes under "skill-Sentinel02_Sun-supernova"
        // alone; one without a match goes under the plain key.
        string[] variants = type switch
        {
            UnitType.Sentinel01 => [.. WeaverElements.Select(element => element.GetStringId()).Where(IsInName)],
            UnitType.Sentinel02_Sun or UnitType.Sentinel02_Moon when IsInName(SuperNova) => [SuperNova],
            _ => [],
        };
        var key = GetSkillKey(skillId, type);
        foreach (var variantKey in variants.Select(variant => $"{key}-{variant}").DefaultIfEmpty(key))
            skillIcon[variantKey] = sprite;

        bool IsInName(string word) => sprite.Name.Contains(word, StringComparison.OrdinalIgnoreCase);
    }

    void LoadStatusEffects(MultiAssetLoader loader)
    {
        foreach (var status in Rules.Index.StatusEffects.Values)
        {
            if (ReferenceProvider.StatusEffects.Get(status.Id) is not { } entry)
                continue;
            // Status effects are keyed by their engine number, unlike skills, which are keyed by
            // their text ID.
            Load<Sprite>(loader, entry.Icon, icon => statusEffectIcon[status.EngineId] = icon);
            Load<StatusEffectFx>(loader, entry.Fx, fx =>
                FightFxPool.PrepareStatusFx(statusEffectFx[status.EngineId] = fx)
            );
        }
    }

    static void Load<T>(MultiAssetLoader loader, AssetReference reference, Action<T> store)
        where T : class
    {
        // An invalid reference is passed over, so a later lookup finds no entry and returns null.
        if (reference.IsValid)
            loader.AddLoader(reference, store);
    }
}
