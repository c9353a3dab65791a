namespace VH.LocalServer;

/// <summary>Describes a character's heroes to the fight engine, exactly as its client does.</summary>
public static class HeroSetups
{
    public static UnitSetup SetupOf(this Visit visit, OwnedHero hero)
    {
        // The client fights with what the alignment lends, so the replay must too.
        var (alignedLevel, alignedUpgrade) = visit.Character.AlignedOf(hero);
        var plain = UnitSetup.Of(
            visit,
            hero.EngineId,
            HeroRules.WithAlignment(hero.Level, alignedLevel),
            HeroRules.WithAlignment(hero.Upgrade, alignedUpgrade)
        );
        return plain with
        {
            Pattern = hero.Pattern.Count > 0 ? hero.Pattern : plain.Pattern,
            Talents = hero.Talents,
            Equipment = [.. hero.Equipment.Where(id => id != 0).Select(visit.Character.Piece).Select(SetupOf)],
        };
    }

    public static int PowerOf(this Visit visit, OwnedHero hero) => visit.Realm.Simulator.GetPower(visit.SetupOf(hero));

    static EquipmentSetup SetupOf(OwnedPiece piece) =>
        new(piece.Type, piece.Level, piece.Rarity, [.. piece.Perks.Select(perk => (perk.Id, perk.Value))]);
}
