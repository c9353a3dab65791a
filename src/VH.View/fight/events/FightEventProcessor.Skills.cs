/*
 * Follows the skills of the playback and starts their hits. StartSkill records the skill, its
 * delay and the hit counters; StartHit then splits each hit off into a sub-cursor and counts it,
 * while FollowUp and EndSkill set the pauses after it. The counters and prevSkillDelay are shared
 * by the main cursor and the hits' cursors, so a skill set off within a hit changes them too.
 */
namespace VH.View;

public sealed partial class FightEventProcessor
{
    const int UsualPassiveSlot = 1;

    /// <summary>By skill: the hits started since the last main skill.</summary>
    readonly Dictionary<int, int> subSkillHitCounter = [];

    /// <summary>How many skills are open on the main cursor; follow-ups and repeats nest.</summary>
    int mainSkillExecDepth;

    /// <summary>Seconds that must pass before the next skill may start.</summary>
    float prevSkillDelay;

    /// <summary>The engine id of the skill that started last, or -1.</summary>
    public int LastSkillIndex { get; private set; } = FightDelay.NoSkill;

    /// <summary>The hits started since the last main skill.</summary>
    public int SkillHitCounter { get; private set; }

    /// <summary>
    /// A skill missing from the static data is taken to sit in slot 1.
    /// </summary>
    static int SlotOfPassive(int skill) =>
        GameModel.Instance.StaticData.TryGetSkill(skill, out var data) ? data.GetSlot() : UsualPassiveSlot;

    /// <summary>
    /// An unknown unit or a slot outside the array is ignored, but the sentinel panel is refreshed
    /// in either case.
    /// </summary>
    static void UpdateCooldown(int unit, int slot, int cooldown)
    {
        if (Fight.GetFighter(unit) is { } fighter && slot >= 0 && slot < fighter.Cooldowns.Length)
        {
            fighter.Cooldowns[slot] = cooldown;
            if (fighter == Fight.CurrentFighter)
                FightSceneUI.BottomPanel.HeroesSkillBar.UpdateCooldowns(fighter);
        }
        FightSceneUI.SentinelPanel.UpdateCooldowns();
    }

    bool MustSkillWait(FightEventCursor cursor, int skill)
    {
        // The frame that uses up the delay still waits. With 0.1 s left and frames of 0.04 s, the
        // value goes to 0.06, 0.02 and -0.02, and the skill can start in the fourth frame at the
        // earliest.
        if (prevSkillDelay > 0)
        {
            prevSkillDelay -= Time.Delta;
            return true;
        }

        // Only on the main cursor: a skill that is set off within a hit would wait for that hit for ever.
        return FightFxManager.GetSkillFx(skill) is { Wait: SkillFxWaitMode.WaitForHitsDone }
            && !CanExecuteVisualEvent(cursor);
    }

    void StartSkill(FightEventCursor cursor, int attacker, int target, int skill, int cooldown, SkillExecMode mode)
    {
        LastSkillIndex = skill;
        TamselLog.Log(
            LogFlags.Fight,
            $"skill exec: atk {attacker} target: {target}, skillIdx: {skill}, cd: {cooldown}, mode: {mode}"
        );
        // Follow-ups and other modes leave the counters alone, so their hits are numbered on from
        // the main skill's.
        if (mode is SkillExecMode.SKILL_EXEC_ACTIVE_MAIN or SkillExecMode.SKILL_EXEC_PASSIVE_MAIN)
        {
            SkillHitCounter = 0;
            subSkillHitCounter.Clear();
        }
        // A skill that ends at once, or that starts after a hit has been counted, does not trigger
        // the panels.
        if (SkillHitCounter == 0 && cursor.PeekNextEventType() != FightEventType.EVENT_SKILL_END)
        {
            FightSceneUI.BottomPanel.UseSkill();
            FightSceneUI.SentinelPanel.UseSkill(attacker, skill);
        }
        if (cursor == MainCursor)
            mainSkillExecDepth++;
        prevSkillDelay = FightFxManager.GetSkillFx(skill) is { PostSkillDelayLastOnly: false } fx
            ? fx.PostSkillDelay
            : 0;
    }

    void FollowUp(FightEventCursor cursor)
    {
        // The follow-up's own delay replaces what the previous skill had left.
        prevSkillDelay = 0;
        if (FightFxManager.GetSkillFx(LastSkillIndex) is { } fx)
            cursor.Delay.Add(fx.FollowUpDelay, FightDelayType.FollowUp, LastSkillIndex);
    }

    void EndSkill(FightEventCursor cursor, int skill)
    {
        if (FightFxManager.GetSkillFx(skill) is not { } fx)
            return;
        // Only the last skill in the cursor's range adds this closing delay; if one is already
        // queued, the longer of the two stays.
        if (cursor.FindNextEventOfType(FightEventType.EVENT_SKILL_EXECUTE) < 0)
            cursor.KillDelay.AddIfNotExisting(fx.PostSkillDelay, FightDelayType.PostSkill, skill);
        // Once the outermost skill has closed, the next event waits for every hit to finish. The
        // depth is lowered on the main cursor only, where StartSkill raised it.
        if (cursor == MainCursor && --mainSkillExecDepth == 0)
            cursor.ContinueCondition = () => SubCursors.Count == 0;
    }

    void StartHit(FightEventCursor cursor, int attacker, int target, int skill)
    {
        // With the start at 10 and the hit end at 14, the hit's cursor gets 11 to 13. The outer
        // cursor stands on 14, and its Update then steps to 15.
        var firstEvent = cursor.EventIndex + 1;
        cursor.SkipTo(FightEventType.EVENT_HIT_END);
        var hitCursor = new FightEventCursor(FightEventType.EVENT_HIT_START, firstEvent, cursor.EventIndex, skill);
        SubCursors.Add(hitCursor);

        var localCount = subSkillHitCounter.GetValueOrDefault(skill);
        // Both counters are passed before they are raised, so they start at 0. If a main skill
        // hits twice and a follow-up once, the totals are 0, 1, 2 and the counts by skill 0, 1, 0.
        var hit = new FightHitAction(attacker, target, skill, hitCursor, SkillHitCounter, localCount, null);
        hit.Execute();
        cursor.Delay.Add(hit.GetDelay(), FightDelayType.Hit, skill);
        cursor.Delay.Add(hit.PostHitDelay, FightDelayType.PostHit, skill);
        SkillHitCounter++;
        subSkillHitCounter[skill] = localCount + 1;
    }
}
