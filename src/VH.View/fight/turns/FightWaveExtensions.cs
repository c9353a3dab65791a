/*
 * Picks the scenery of a wave from the kind of fight, the stage data and an optional scripted
 * step. SetupAreaType writes the result to the fight's AreaType, which StartWaveAction does before
 * it starts loading. IsContinuingGuildHunt is separate from that choice and decides there whether
 * the wave opens with a visible overlay and a walk-in.
 */
namespace VH.View;

/// <summary>Where and how a wave of the fight takes place.</summary>
public static class FightWaveExtensions
{
    const int FirstVariant = 1;

    static readonly AreaType FallbackArea = new(Area.Maerwynn, SubArea.Meadows, FirstVariant);

    /// <summary>Whether a guild hunt goes on where it stands, with the next phase or the next team.</summary>
    public static bool IsContinuingGuildHunt(this Fight fight) =>
        fight.Type == FightType.GuildHunt && fight.Root.GuildHunts.InitMode != GuildHuntInitMode.Full;

    /// <summary>
    /// The order of the arms matters: an active tutorial wins over every fight type. Titan and
    /// arena fights keep the area they already have, and only the last arm passes through
    /// MakeValid.
    /// </summary>
    public static void SetupAreaType(this Fight fight, int wave, CustomFightStep? step) =>
        fight.AreaType = fight.Type switch
        {
            _ when fight.Root.Tutorial.IsActive => WithVariantOf(step, TutorialDataUtils.GetEnvironment(fight)),
            FightType.Tower => AreaType.GetForTower(fight.StageServerID),
            FightType.Titan or FightType.ArenaElimination or FightType.ArenaTournament => fight.AreaType,
            FightType.GuildHunt => fight.AreaType with
            {
                Variant = GuildHuntUtil.GetPhaseSection(fight.Root.GuildHunts.Phase),
            },
            _ => MakeValid(
                fight.TryGetStageData(out var stage)
                    ? WithVariantOf(step, AreaOfStage(fight.Root.StaticData, stage, wave))
                    : fight.AreaType
            ),
        };

    /// <summary>A rift borrows the scenery of another area.</summary>
    static AreaType AreaOfStage(IStaticData rules, StaticStage stage, int wave) =>
        new(
            stage.Type == StageType.RIFT ? rules.GetArea(stage.GetSubArea()) : stage.GetArea(),
            stage.GetSubArea(),
            stage.GetEnvironmentVariant(wave)
        );

    /// <summary>
    /// A step without a variant, or no step at all, keeps the area's own: variant 2 stays 2 unless
    /// the step names, say, 3.
    /// </summary>
    static AreaType WithVariantOf(CustomFightStep? step, AreaType area) =>
        area with
        {
            Variant = step?.EnvironmentVariant ?? area.Variant,
        };

    static AreaType MakeValid(AreaType area)
    {
        if (!area.IsValid())
            area.Variant = FirstVariant;
        // Checked a second time because the first variant helps only if the variant was what made
        // the area invalid; otherwise the fallback is used.
        return area.IsValid() ? area : FallbackArea;
    }
}
