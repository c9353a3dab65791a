namespace VH.View;

/// <summary>The manner in which a unit attacks. A skill that several units share takes the last of theirs.</summary>
enum Weapon
{
    Club,
    Blade,
    Spell,
    Claws,
    Bow,
    Thrown,
    Thunder,
}

static class Weapons
{
    /// <summary>Units that are not named here fight as their class suggests.</summary>
    public static Weapon Of(UnitType type, DamageClass damageClass) =>
        type switch
        {
            UnitType.Duzuver
            or UnitType.Redhood
            or UnitType.Berserker
            or UnitType.Valkyrie
            or UnitType.SkeletonWarrior
            or UnitType.PumpkinMan => Weapon.Blade,
            UnitType.Seagull
            or UnitType.Crab
            or UnitType.KingCrab
            or UnitType.Rat
            or UnitType.Wolf
            or UnitType.Bat
            or UnitType.Gargoyle
            or UnitType.Arachne
            or UnitType.Dracula => Weapon.Claws,
            UnitType.Slime or UnitType.Imp or UnitType.Witch or UnitType.InfectedMushroom or UnitType.BanditCaptain =>
                Weapon.Thrown,
            UnitType.Goblin or UnitType.Crook or UnitType.Monk or UnitType.Grumbo or UnitType.TutorialGrumbo =>
                Weapon.Club,
            UnitType.Robyn => Weapon.Bow,
            UnitType.Thor => Weapon.Thunder,
            _ => damageClass switch
            {
                DamageClass.INT => Weapon.Spell,
                DamageClass.DEX => Weapon.Blade,
                _ => Weapon.Club,
            },
        };
}
