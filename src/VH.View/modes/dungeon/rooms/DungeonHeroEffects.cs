/*
 * Shows healing, damage and poison on the heroes by borrowing skill effects from the fight. Health
 * has already changed when these methods run: they only display it, and they return each spawned
 * effect to the pool after its default lifetime.
 */
namespace VH.View;

/// <summary>Shows on the heroes' portraits what the dungeon did to them outside a fight.</summary>
static class DungeonHeroEffects
{
    const int BorrowedSkill = 1;

    static List<Fighter> Heroes => GameModel.Instance.Fight.Heroes;

    static SkillFx Healing => FightFxManager.GetSkillFx(UnitType.Mummy, BorrowedSkill) ?? PlainHealing;

    /// <summary>For a world without the mummy, whose healing the dungeon borrows.</summary>
    static SkillFx PlainHealing => field ??= new() { HeroHitTemplate = AuraEffects.Heal };

    public static void ShowHealthChanges(int[] healthBefore)
    {
        // Zip pairs by position and stops at the shorter list, so the earlier values must be in
        // the order of the heroes. From 40 to 65 shows a heal, from 65 to 40 shows damage of 25,
        // and equal values show nothing.
        foreach (var (hero, before) in Heroes.Zip(healthBefore))
        {
            if (hero.Health > before)
            {
                Spawn(Healing, hero, FightFxPosition.UnitCenter);
                FightUtils.ReceiveHeal(hero.Index, hero.Health);
            }
            else if (hero.Health < before)
                FightUtils.ReceiveDamage(hero.Index, hero.Health, before - hero.Health);
        }
    }

    public static void ShowPoison()
    {
        var poison = FightFxManager.GetSkillFx(UnitType.Rat, BorrowedSkill);
        foreach (var hero in Heroes)
        {
            if (poison is not null)
                Spawn(poison, hero, poison.HeroHitPosition);
            // Runs with or without the effect, and passes the present health with a damage of 0.
            FightUtils.ReceiveDamage(hero.Index, hero.Health, 0);
        }
    }

    static void Spawn(SkillFx fx, Fighter hero, FightFxPosition place)
    {
        var point = FightPosUtils.GetTargetPos(hero.Index, place, out _);
        FightFxPool.ReturnAfter(
            FightFxPool.SpawnSkillFxInstance(fx, FightFxType.SkillHeroHit, point, place),
            FightFxPool.DefaultLifetime
        );
    }
}
