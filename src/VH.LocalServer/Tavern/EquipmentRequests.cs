/*
 * Changes which pieces a hero wears, as ids in the hero's equipment array, where 0 marks an empty
 * slot. Each request gets its hero through TavernHero, which refuses while a dungeon run is on.
 * Setting one slot may take a piece from another hero, while filling them all leaves other heroes'
 * pieces alone.
 */
namespace VH.LocalServer;

/// <summary>Putting equipment on heroes and taking it off.</summary>
static class EquipmentRequests
{
    /// <summary>An id below 1 empties the slot. A piece that another hero wears changes hands.</summary>
    public static void SetSlot(Visit visit, Form form)
    {
        var hero = visit.TavernHero(form);
        var slot = form.Choice<EquipmentType>(RequestFields.SlotId);
        var id = Math.Max(0, form.Int(RequestFields.EquipmentId));
        if (
            !HeroRules.IsEquipmentSlotUnlocked(hero.Upgrade, slot)
            || (id > 0 && !Fits(visit, visit.Character.Piece(id), hero, slot))
        )
            throw new Refusal("equipment_does_not_fit", ErrorCode.EQUIPMENT_INVALID_ID);

        // Clears the piece from every hero, this one included, so it must run before the slot is
        // written or it would wipe the new id too.
        foreach (var wearer in visit.Character.Heroes)
            wearer.Equipment.AsSpan().Replace(id, 0);
        hero.Equipment[IndexOf(slot)] = id;
    }

    /// <summary>Fills each open slot with the strongest piece that no other hero wears.</summary>
    public static void EquipAll(Visit visit, Form form)
    {
        var hero = visit.TavernHero(form);
        // This hero's own pieces stay out of the set, so they compete again for their slots.
        var taken = visit
            .Character.Heroes.Where(other => other != hero)
            .SelectMany(other => other.Equipment)
            .ToHashSet();
        foreach (
            var slot in Enum.GetValues<EquipmentType>()
                .Where(slot => HeroRules.IsEquipmentSlotUnlocked(hero.Upgrade, slot))
        )
        {
            var index = IndexOf(slot);
            // Tuples compare strength first, then true above false: of two equally strong pieces,
            // the one already worn stays. With no candidate the result is null and the slot is
            // emptied.
            var best = visit
                .Character.Pieces.Where(piece => !taken.Contains(piece.Id) && Fits(visit, piece, hero, slot))
                .MaxBy(piece => (StrengthOf(visit, piece), piece.Id == hero.Equipment[index]));
            hero.Equipment[index] = best?.Id ?? 0;
        }
    }

    public static void UnequipAll(Visit visit, Form form) => Array.Clear(visit.TavernHero(form).Equipment);

    /// <summary>
    /// Slots count from WEAPON, which has index 0.
    /// </summary>
    static int IndexOf(EquipmentType slot) => slot - EquipmentType.WEAPON;

    /// <summary>
    /// A piece of class NONE fits a hero of any class.
    /// </summary>
    static bool Fits(IStaticData rules, OwnedPiece piece, OwnedHero hero, EquipmentType slot) =>
        piece.Template(rules) is var template
        && template.Type == slot
        && (template.Class == DamageClass.NONE || template.Class == hero.Template(rules).Damageclass);

    /// <summary>The power of a bare hero who wears nothing else.</summary>
    static int StrengthOf(Visit visit, OwnedPiece piece)
    {
        var engine = visit.Realm.Simulator.Engine;
        // The same base unit serves for every piece, so only rarity and level decide the ranking.
        var calculation = engine.power_start_unit(1, 1, (int)Rarity.RARITY_COMMON, 0);
        engine.power_add_equipment(calculation, (int)piece.Rarity, piece.Level);
        return engine.power_get_unit(calculation);
    }
}
