/*
 * Waits PreReviveDelay, then starts the matching revive effects, shows the message and restores
 * the unit's health, in that order.
 */
namespace VH.View;

/// <summary>Brings a fallen unit back, once its fall has been seen.</summary>
public sealed class FightReviveAction(int targetIndex, int sourceIndex, int initialHealth) : AFightPlaybackAction
{
    public const float PreReviveDelay = 2;
    public const float ReviveDuration = 3;

    public float Duration { get; } = ReviveDuration;

    /// <summary>A sentinel calls its helpers by reviving them.</summary>
    bool IsSummoning => GameModel.Fight.Type == FightType.GuildHunt && !IsHero(targetIndex);

    protected override void DoExecute() => After(PreReviveDelay, Revive);

    void Revive()
    {
        // The action is not told which effect caused the revival, so it tries all revive types and
        // plays those for which a conditional effect exists.
        foreach (var effect in Enum.GetValues<FightEffectType>())
            if (effect.IsRevive() && FightConditionalEffectAction.Exists(effect))
                new FightConditionalEffectAction(effect, sourceIndex, targetIndex).Execute();

        FightMessage.ShowTextAt(
            targetIndex,
            LocaProvider.Localize(IsSummoning ? "summon" : "revive"),
            ColorProvider.StatusPositiveColor,
            LargeText
        );
        FightUtils.Revive(targetIndex, initialHealth);
    }
}
