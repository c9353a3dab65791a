/*
 * Holds the timing, placement and templates of a conditional effect's two flashes.
 * FightConditionalEffectAction waits PreDelay, flashes the source, waits BetweenDelay and flashes
 * the target; PostDelay only lengthens the total that it reports. A variant number picks the
 * flash, and the side of the unit flashed picks the template.
 */
namespace VH.View;

/// <summary>The flashes of one of a skill's conditional effects: first on its source, then on its target.</summary>
public sealed record ConditionalEffectFx(FightEffectType ConditionalEffect)
{
    public const int SourceVariant = 0;
    public const int TargetVariant = 1;

    public float PreDelay { get; init; }
    public float BetweenDelay { get; init; }
    public float PostDelay { get; init; }

    public FightFxPosition SourcePosition { get; init; }
    public FxTemplate? TemplateSourceEnemy { get; init; }
    public FxTemplate? TemplateSourceHero { get; init; }

    public FightFxPosition TargetPosition { get; init; }
    public FxTemplate? TemplateTargetEnemy { get; init; }
    public FxTemplate? TemplateTargetHero { get; init; }

    /// <summary>
    /// A variant that is neither source nor target lands at the unit's feet, while GetTemplate
    /// gives null for it.
    /// </summary>
    public FightFxPosition GetPosition(int variant) =>
        variant switch
        {
            SourceVariant => SourcePosition,
            TargetVariant => TargetPosition,
            _ => FightFxPosition.UnitFeet,
        };

    public FxTemplate? GetTemplate(int variant, bool forHero) =>
        variant switch
        {
            SourceVariant => forHero ? TemplateSourceHero : TemplateSourceEnemy,
            TargetVariant => forHero ? TemplateTargetHero : TemplateTargetEnemy,
            _ => null,
        };
}
