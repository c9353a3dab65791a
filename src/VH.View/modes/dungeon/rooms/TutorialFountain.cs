namespace VH.View;

/// <summary>The fountain of the first session's dungeon, which has no server to do the healing.</summary>
public static class TutorialFountain
{
    const double ShareForEveryone = 0.2;

    public static void Heal(Fight fight, bool everyone)
    {
        var fighters = fight.Heroes.Concat(fight.Enemies);
        if (everyone)
            foreach (var fighter in fighters)
                Heal(fighter, (int)Math.Ceiling(fighter.MaxHealth * ShareForEveryone));
        else if (
            fighters
                .Where(fighter => HealthOf(fighter) > 0)
                .MinBy(fighter => (double)HealthOf(fighter) / fighter.MaxHealth) is
            { } weakest
        )
            Heal(weakest, weakest.MaxHealth);
    }

    /// <summary>A fighter who was never hurt still holds the engine's mark for full health.</summary>
    static int HealthOf(Fighter fighter) => fighter.Health < 0 ? fighter.MaxHealth : fighter.Health;

    static void Heal(Fighter fighter, int amount)
    {
        if (HealthOf(fighter) >= fighter.MaxHealth)
            return;
        fighter.Health = Math.Min(fighter.Health + amount, fighter.MaxHealth);
        FightWrapper.Instance.DebugSetHealth(fighter.Index, fighter.Health);
    }
}
