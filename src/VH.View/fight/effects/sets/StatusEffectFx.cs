/*
 * Maps a status effect's events to what is shown for them: a template for an enemy, one for a
 * hero, and one position that both sides share. AStatusEffectAction starts from the enemy kind of
 * an event, moves it to the hero kind when the fighter is a hero, asks HasInstance, and only then
 * looks up the position and spawns the flash. A template left null means that this event has no
 * flash on that side.
 */
namespace VH.View;

/// <summary>The flashes of a status effect: as it comes, works, is taken away, runs out, or does something special.</summary>
public sealed record StatusEffectFx
{
    public FxTemplate? EnemyAddTemplate { get; init; }
    public FxTemplate? HeroAddTemplate { get; init; }
    public FightFxPosition AddPosition { get; init; }

    public FxTemplate? EnemyTickTemplate { get; init; }
    public FxTemplate? HeroTickTemplate { get; init; }
    public FightFxPosition TickPosition { get; init; }

    public FxTemplate? EnemyRemoveTemplate { get; init; }
    public FxTemplate? HeroRemoveTemplate { get; init; }
    public FightFxPosition RemovePosition { get; init; }

    public FxTemplate? EnemyExpireTemplate { get; init; }
    public FxTemplate? HeroExpireTemplate { get; init; }
    public FightFxPosition ExpirePosition { get; init; }

    public FxTemplate? EnemySpecialTemplate { get; init; }
    public FxTemplate? HeroSpecialTemplate { get; init; }
    public FightFxPosition SpecialPosition { get; init; }

    /// <summary>
    /// AddStatusEffectAction also relies on this to choose its path: without an add flash it
    /// applies the status without waiting for the fight UI to be visible.
    /// </summary>
    public bool HasInstance(FightFxType type) => GetTemplate(type) is not null;

    /// <summary>
    /// The enemy tick has no line of its own but is the fallback, so a kind that is not listed,
    /// such as a skill's, also yields EnemyTickTemplate and not null.
    /// </summary>
    public FxTemplate? GetTemplate(FightFxType type) =>
        type switch
        {
            FightFxType.StatusEffectEnemyAdd => EnemyAddTemplate,
            FightFxType.StatusEffectHeroAdd => HeroAddTemplate,
            FightFxType.StatusEffectHeroTick => HeroTickTemplate,
            FightFxType.StatusEffectEnemyRemove => EnemyRemoveTemplate,
            FightFxType.StatusEffectHeroRemove => HeroRemoveTemplate,
            FightFxType.StatusEffectEnemyExpire => EnemyExpireTemplate,
            FightFxType.StatusEffectHeroExpire => HeroExpireTemplate,
            FightFxType.StatusEffectEnemySpecial => EnemySpecialTemplate,
            FightFxType.StatusEffectHeroSpecial => HeroSpecialTemplate,
            _ => EnemyTickTemplate,
        };

    /// <summary>
    /// Falls back to the tick position for both tick kinds and for kinds not listed, in keeping
    /// with GetTemplate.
    /// </summary>
    public FightFxPosition GetPosition(FightFxType type) =>
        type switch
        {
            FightFxType.StatusEffectEnemyAdd or FightFxType.StatusEffectHeroAdd => AddPosition,
            FightFxType.StatusEffectEnemyRemove or FightFxType.StatusEffectHeroRemove => RemovePosition,
            FightFxType.StatusEffectEnemyExpire or FightFxType.StatusEffectHeroExpire => ExpirePosition,
            FightFxType.StatusEffectEnemySpecial or FightFxType.StatusEffectHeroSpecial => SpecialPosition,
            _ => TickPosition,
        };
}
