/*
 * Decides for an event whether it has to wait, and turns it into actions on the display.
 * TryProcessEventImmediate sets the event index and calls Play only once MustWait has returned
 * false; both read their values through GetParam from that shared index, so what a position holds
 * depends on the event type. Some events also add a delay to the cursor that played them, which
 * holds back that cursor's next event while the other cursors run on. The waiting for hits
 * concerns the main cursor alone, because CanExecuteVisualEvent is true for a hit's own cursor.
 */
using static VH.Simulation.FightEventType;

namespace VH.View;

public sealed partial class FightEventProcessor
{
    const float ElementChangeDelay = 1;
    const float StatusAddDelay = 0.3f;

    /// <summary>
    /// Asked again in each frame in which the event is held back. The skill branch counts a delay
    /// down as it answers, so an extra call would shorten the wait.
    /// </summary>
    bool MustWait(FightEventType type, FightEventCursor cursor) =>
        type switch
        {
            EVENT_SKILL_EXECUTE => MustSkillWait(cursor, skill: GetParam(2)),
            EVENT_EFFECT => WaitsForHits((FightEffectType)GetParam(0)) && !CanExecuteVisualEvent(cursor),
            EVENT_DAMAGE or EVENT_HEALTHMAX => !CanExecuteVisualEvent(cursor),
            _ => (IsHitResult(type) || IsStatusEvent(type)) && !CanExecuteVisualEvent(cursor),
        };

    static bool IsHitResult(FightEventType type) => type is EVENT_IMMUNE or EVENT_RESIST or EVENT_CURSED or EVENT_MISS;

    /// <summary>
    /// Compares by numeric order, so an enum value placed between these two counts as a status
    /// event and reaches CreateStatusAction.
    /// </summary>
    static bool IsStatusEvent(FightEventType type) => type is >= EVENT_STATUS_ADD and <= EVENT_STATUS_SPECIAL;

    /// <summary>
    /// An ordinary effect waits if the last skill has no fx entry or its entry asks for it;
    /// revives, repeats and parts of a blow are let through whatever the entry says.
    /// </summary>
    bool WaitsForHits(FightEffectType effect) =>
        !(effect.IsRevive() || effect.IsRepeat() || effect.IsPartOfHit())
        && FightFxManager.GetSkillFx(LastSkillIndex) is null or { ConditonalFxWaitForHits: true };

    /// <summary>Events that show nothing are passed over, among them the hit end with which every skill closes.</summary>
    void Play(FightEventType type, FightEventCursor cursor)
    {
        // Read before the type is known, so for some events a few of these mean nothing; the cases
        // below give them their names.
        var (p0, p1, p2, p3) = (GetParam(0), GetParam(1), GetParam(2), GetParam(3));
        switch (type)
        {
            case EVENT_TURN_STUNNED:
                FightMessage.ShowAt(unit: p1, "fight_stunned", Color.White);
                break;
            case EVENT_SKILL_EXECUTE:
                StartSkill(cursor, attacker: p0, target: p1, skill: p2, cooldown: p3, (SkillExecMode)GetParam(4));
                break;
            case EVENT_SKILL_FOLLOW_UP:
                FollowUp(cursor);
                break;
            case EVENT_SKILL_COOLDOWN:
                UpdateCooldown(unit: p0, slot: p1, cooldown: p2);
                break;
            case EVENT_SKILL_PASSIVE:
                // This event names the skill and not its slot, so the slot is looked up first.
                UpdateCooldown(unit: p0, SlotOfPassive(skill: p2), cooldown: p3);
                break;
            case EVENT_SKILL_END:
                EndSkill(cursor, skill: p2);
                break;
            case EVENT_HIT_START:
                // Moves the cursor on to the hit's end, so the events between are played by the
                // hit's own cursor and not here.
                StartHit(cursor, attacker: p0, target: p1, skill: p2);
                break;
            case EVENT_DAMAGE:
                ShowDamage(attacker: p0, target: p1, (DamageType)p2, amount: p3);
                break;
            case EVENT_EFFECT:
                ShowEffect(cursor, (FightEffectType)p0, attacker: p1, target: p2);
                break;
            case EVENT_REVIVE:
                var revive = new FightReviveAction(p0, p1, p2);
                revive.Execute();
                // Keeps the events that follow on this cursor back until the revive has played.
                cursor.Delay.Add(revive.Duration, FightDelayType.Revive);
                break;
            case EVENT_HEALTHMAX:
                new FightChangeHealthMax(p0, p1, p2).Execute();
                break;
            // Without a fighter the guard fails and no later case matches, so the event is passed
            // over with no delay.
            case EVENT_ELEMENT when Fight.GetFighter(p0) is { } fighter:
                new FightChangeElementAction(fighter, (Element)p1, (Element)p2).Execute();
                cursor.Delay.Add(ElementChangeDelay, FightDelayType.Effect);
                break;
            case var _ when IsHitResult(type):
                new FightHitResultAction(type, p0, p1, p2, (FightEffectType)p3).Execute();
                break;
            case var _ when IsStatusEvent(type) && Fight.GetFighter(p0) is { } holder:
                // On a hit's cursor the source skill is that of the hit; on the main cursor it is
                // NoSkill.
                CreateStatusAction(type, holder, cursor.SourceSkillIndex).Execute();
                // Only a newly added status holds the cursor up; changes, ticks and removals let
                // the next event follow in the next frame.
                if (type == EVENT_STATUS_ADD)
                    cursor.Delay.Add(StatusAddDelay, FightDelayType.Status, cursor.SourceSkillIndex);
                break;
        }
    }

    void ShowDamage(int attacker, int target, DamageType type, int amount)
    {
        // The fixed-point values are read for DAMAGE_AP alone; other damage types pass zero for
        // both.
        var (atbChange, atbTimer) = type == DamageType.DAMAGE_AP ? (GetFixedPoint(0), GetFixedPoint(1)) : default;
        var (flags, health) = ((DamageFlags)GetParam(4), GetParam(5));
        new FightDamageAction(attacker, target, type, amount, flags, health, atbChange, atbTimer).Execute();
    }

    static void ShowEffect(FightEventCursor cursor, FightEffectType effect, int attacker, int target)
    {
        // Neither shows anything at this point or adds a delay; the revive itself is played by
        // EVENT_REVIVE.
        if (effect.IsRevive() || effect.IsRepeat())
            return;
        var action = new FightConditionalEffectAction(effect, attacker, target);
        action.Execute();
        cursor.Delay.Add(action.Delay, FightDelayType.Effect);
    }

    AUIAction CreateStatusAction(FightEventType type, Fighter holder, int sourceSkill) =>
        type switch
        {
            EVENT_STATUS_REMOVE => new RemoveStatusEffectAction(holder, GetParam(1)),
            EVENT_STATUS_EXPIRE => new ExpireStatusEffectAction(holder, GetParam(1)),
            EVENT_STATUS_SPECIAL => new SpecialStatusEffectAction(holder, GetParam(1)),
            EVENT_STATUS_SHIELD => new FightShieldAction(holder.Index, GetParam(1), GetParam(2)),
            _ => CreateStatusUpdate(type, holder, sourceSkill),
        };

    /// <summary>
    /// Handles the status events that carry a source, an effect and its values. Types other than
    /// add and change become a tick action, whose last argument is true only for EVENT_STATUS_TICK.
    /// The source may be null, unlike the holder, which Play has checked.
    /// </summary>
    AUIAction CreateStatusUpdate(FightEventType type, Fighter holder, int sourceSkill)
    {
        var source = Fight.GetFighter(GetParam(1));
        var (effect, duration, value, flags) = (GetParam(2), GetParam(3), GetParam(4), (StatusEffectFlags)GetParam(5));
        return type switch
        {
            EVENT_STATUS_ADD => new AddStatusEffectAction(holder, source, effect, duration, value, flags, sourceSkill),
            EVENT_STATUS_CHANGE => new ChangeStatusEffectAction(holder, source, effect, duration, value, flags),
            _ => new TickStatusEffectAction(holder, source, effect, duration, value, flags, type == EVENT_STATUS_TICK),
        };
    }
}
