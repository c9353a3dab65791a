/*
 * Gives, sets or removes heroes, pieces and resources in bulk, or by kind. Each command passes the
 * world check that it shares with CheatRequests, directly or through GiveAllOf, before it reads
 * the form. New heroes and most new pieces go through Loot, a piece of chosen rarity through
 * Forge, and pieces leave through Character.Destroy. Bulk gifts are handed out in ascending order
 * of their ids, so the same command adds them in the same order.
 */
namespace VH.LocalServer;

/// <summary>The developer commands that fill or empty the character's collection of heroes, pieces and resources.</summary>
static class CollectionCheats
{
    const int MostPieceLevel = 100;

    /// <summary>Every resource at one amount, as one command where the single one would take dozens.</summary>
    public static void SetAllResources(Visit visit, Form form)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        var amount = form.Long(RequestFields.Amount);
        if (amount < 0)
            throw Refusal.Malformed();
        // The value 0 is skipped, as the single command refuses it too. Each type gets its own
        // difference, so one amount can add to one resource and pay from another.
        foreach (var type in Enum.GetValues<ResType>().Where(type => type != 0))
        {
            var change = amount - visit.Wallet[type];
            if (change >= 0)
                visit.Wallet.Add(type, change);
            else
                visit.Wallet.Pay(type, -change);
        }
    }

    public static void SetAllHeroes(Visit visit, Form form)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        var owned = visit.Character.Heroes.Select(hero => hero.EngineId).ToHashSet();
        foreach (
            var (type, row) in visit.GetHeroes().Where(hero => !hero.Type.IsTitan()).OrderBy(hero => hero.Row.EngineId)
        )
            if (owned.Add(row.EngineId))
                new Loot(visit).AddHero(row.EngineId);
    }

    /// <summary>
    /// A hero that a team, the chapel or an open fight still holds is kept: removing it would leave them pointing at
    /// nobody.
    /// </summary>
    public static void RemoveHero(Visit visit, Form form)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        var unit = CheatRequests.HeroNamed(visit, form.Text(RequestFields.Type));
        var character = visit.Character;
        var hero = character.Heroes.Find(owned => owned.EngineId == unit.EngineId) ?? throw Refusal.Malformed();
        // The hero is found by EngineId, its kind, but teams and fights refer to it by Id, the
        // number of this owned hero, so the check needs the latter.
        if (IsInUse(character, hero.Id))
            throw new Refusal("hero_in_use");
        character.Heroes.Remove(hero);
    }

    public static void GiveAllEquipment(Visit visit, Form form)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        var level = form.Int(RequestFields.Level);
        if (level is < 1 or > MostPieceLevel)
            throw Refusal.Malformed();
        // One Loot collects all the pieces of the command. The level was checked before, so a bad
        // one is refused with no piece given.
        var loot = new Loot(visit);
        foreach (var type in visit.Index.Equipment.Keys.Order())
            loot.AddPiece(type, level);
    }

    public static void GiveAllSetEquipment(Visit visit, Form form) =>
        GiveAllOf(visit, form, piece => piece.IsEquipmentSet());

    public static void GiveAllUniqueEquipment(Visit visit, Form form) =>
        GiveAllOf(visit, form, piece => piece.IsUnique());

    /// <summary>A piece at any rarity that its template can reach by refining.</summary>
    public static void GiveEquipmentWithRarity(Visit visit, Form form)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        var type = (uint)form.Int(RequestFields.ItemId);
        var level = form.Int(RequestFields.Level);
        var rarity = (Rarity)form.Int(CheatNames.Rarity);
        if (!visit.Index.Equipment.TryGetValue(type, out var template) || level is < 1 or > MostPieceLevel)
            throw Refusal.Malformed();
        // The allowed range depends on the template, the smith's refining limit and the highest
        // rarity there is. Both ends are allowed.
        var (lowest, highest) = EquipmentFormulas.GetRarityRange(
            template,
            visit.Index.Smith.RefineMaxRarityIncrease,
            visit.Index.HighestEquipmentRarity
        );
        if (rarity < lowest || rarity > highest)
            throw Refusal.Malformed();
        // Loot.AddPiece is called with a type and a level only, so a chosen rarity has to go
        // through the forge.
        Forge.Make(visit, template, level, rarity);
    }

    /// <summary>Every piece goes; the heroes are left with empty slots.</summary>
    public static void RemoveAllEquipment(Visit visit, Form form)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        // ToList makes a copy to walk, so that Destroy can take pieces out of the character's list
        // meanwhile. With no pieces, nothing happens.
        visit.Character.Pieces.ToList().ForEach(visit.Character.Destroy);
    }

    /// <summary>
    /// Does the world check and the level check for GiveAllSetEquipment and GiveAllUniqueEquipment,
    /// which add only the test that picks the pieces.
    /// </summary>
    static void GiveAllOf(Visit visit, Form form, Func<StaticEquipments, bool> kind)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        var level = form.Int(RequestFields.Level);
        if (level is < 1 or > MostPieceLevel)
            throw Refusal.Malformed();
        var loot = new Loot(visit);
        foreach (var (type, _) in visit.Index.Equipment.Where(entry => kind(entry.Value)).OrderBy(entry => entry.Key))
            loot.AddPiece(type, level);
    }

    /// <summary>Every piece of the given kind goes, worn ones too; their wearers are left with an empty slot.</summary>
    public static void RemoveEquipment(Visit visit, Form form)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        var type = (uint)form.Int(RequestFields.ItemId);
        var character = visit.Character;
        // FindAll returns a new list, so destroying pieces does not disturb the walk. Unlike
        // RemoveAllEquipment, the command is refused when there is nothing to remove.
        var pieces = character.Pieces.FindAll(piece => piece.Type == type);
        if (pieces.Count == 0)
            throw Refusal.Malformed();
        pieces.ForEach(character.Destroy);
    }

    /// <summary>
    /// Looks through the attack team, the targets and slots of the alignment tabs, the three kinds
    /// of fight and the dungeon party. A fight or dungeon that is null gives null, which the
    /// comparison with true counts as not in use. A new place that stores hero ids must be added
    /// here, or RemoveHero could leave a dangling id.
    /// </summary>
    static bool IsInUse(Character character, int heroId) =>
        character.AttackTeam.Contains(heroId)
        || character.Alignment.Values.Any(tab =>
            tab.Targets.Contains(heroId) || tab.Slots.Exists(slot => slot.Hero == heroId)
        )
        || character.StageFight?.HeroIds.Contains(heroId) == true
        || character.Modes.Fight?.HeroIds.Contains(heroId) == true
        || character.Modes.ArenaFight?.HeroIds.Contains(heroId) == true
        || character.Dungeon?.Party.Exists(member => member.HeroId == heroId) == true;
}
