/*
 * Shows a white message at the target when an effect was stopped by immunity, resistance, a curse
 * or a miss; for other event types TextKey is null and nothing appears.
 */
using VH.Simulation;

namespace VH.View;

/// <summary>Says why an effect did not take hold.</summary>
public sealed class FightHitResultAction(
    FightEventType eventType,
    int attackerIndex,
    int targetIndex,
    int skillIndex,
    FightEffectType effectType
) : AFightPlaybackAction
{
    /// <summary>
    /// The message does not depend on these three values; they are there for whoever holds the
    /// action.
    /// </summary>
    public int AttackerIndex => attackerIndex;
    public int SkillIndex => skillIndex;
    public FightEffectType EffectType => effectType;

    string? TextKey =>
        eventType switch
        {
            FightEventType.EVENT_IMMUNE => "fight_immune",
            FightEventType.EVENT_RESIST => "fight_resist",
            FightEventType.EVENT_CURSED => "fight_cursed",
            FightEventType.EVENT_MISS => "fight_miss",
            _ => null,
        };

    protected override void DoExecute()
    {
        if (TextKey is { } key)
            FightMessage.ShowAt(targetIndex, key, Color.White);
    }
}
