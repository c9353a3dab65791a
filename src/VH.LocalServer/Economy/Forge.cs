namespace VH.LocalServer;

/// <summary>Makes new pieces of equipment and puts them into the inventory.</summary>
public static class Forge
{
    const double BoostedChance = 40;

    /// <summary>A piece of a template, with a different perk rolled into each free slot of its rarity.</summary>
    public static OwnedPiece Make(Visit visit, StaticEquipments template, int level, Rarity rarity)
    {
        var found = Math.Max(1, level);
        var piece = new OwnedPiece(
            visit.Character.NextId(),
            template.Id,
            found,
            rarity,
            RollPerks(visit, template, rarity, [])
        )
        {
            BaseLevel = found,
            BaseRarity = rarity,
        };
        visit.Character.Pieces.Add(piece);
        return piece;
    }

    /// <summary>Keeps the perks that a piece has, at their worth in its slots now, and rolls the slots that are new.</summary>
    public static RolledPerk[] RollPerks(Visit visit, StaticEquipments template, Rarity rarity, RolledPerk[] kept)
    {
        var slots = visit.Index.EquipmentRarities[rarity];
        var first = EquipmentFormulas.GetFirstRolledSlot(template);
        List<RolledPerk> perks = [];
        foreach (var perk in kept)
        {
            var quality = EquipmentFormulas.GetSlotQuality(slots, first + perks.Count);
            perks.Add(perk with { Quality = quality, Value = visit.GetPerkValue(perk.Id, rarity, quality) });
        }
        for (var slot = first + perks.Count; slot < slots.PerkSlotQualityLength; slot++)
        {
            var quality = EquipmentFormulas.GetSlotQuality(slots, slot);
            var open = visit
                .Index.PerksById.Keys.Select(id => new RolledPerk(id, quality, visit.GetPerkValue(id, rarity, quality)))
                .Where(perk => perk.Value > 0 && !perks.Exists(rolled => rolled.Id == perk.Id))
                .ToList();
            if (open.Count > 0)
                perks.Add(visit.Dice.Pick(open));
        }
        return [.. perks];
    }

    /// <summary>What a chest holds: one of its favoured pieces now and then, otherwise any of the rolled rarity.</summary>
    public static OwnedPiece FromChest(Visit visit, StaticChest chest)
    {
        var level = visit.Dice.Next((int)chest.MinLevel, (int)Math.Max(chest.MinLevel, chest.MaxLevel) + 1);
        var rarity = visit.Dice.Pick(Rows(chest.RarityChancesLength, chest.RarityChances), row => row.Chance).Rarity;

        var boosted = Values(chest.BoostedItemsLength, chest.BoostedItems)
            .Select(name => visit.Index.Equipment[visit.Index.EquipmentStringIDs[name]])
            .Where(template => rarity >= (chest.BoostedItemsRarity > 0 ? chest.BoostedItemsRarity : template.Rarity))
            .ToList();
        var choices = boosted.Count > 0 && visit.Dice.Percent(BoostedChance) ? boosted : TemplatesOf(visit, rarity);
        return Make(visit, visit.Dice.Pick(choices), level, rarity);
    }

    /// <summary>The templates that drop at a rarity, or the best ones below it.</summary>
    static List<StaticEquipments> TemplatesOf(IStaticData rules, Rarity rarity)
    {
        var templates = rules.Index.Equipment.Values.Where(template => template.Rarity <= rarity).ToList();
        var best = templates.Max(template => template.Rarity);
        return templates.FindAll(template => template.Rarity == best);
    }
}
