/*
 * Shows a new or renewed status effect and writes it to the fighter's list. After the delay set by
 * the causing skill, a status with an add flash first waits for the fight UI to be visible; one
 * without goes straight to Apply. Apply then announces the status, updates the list and redraws
 * the row from it, so the list must change before the redraw.
 */
using VH.Simulation;

namespace VH.View;

/// <summary>Puts a status effect on a fighter, or renews it: flash, name and icon appear together.</summary>
/// <param name="sourceSkillIndex">The engine id of the skill that caused it; negative for none.</param>
public sealed class AddStatusEffectAction(
    Fighter fighter,
    Fighter? source,
    int effectIndex,
    int duration,
    int value,
    StatusEffectFlags flags,
    int sourceSkillIndex
) : AStatusEffectAction(fighter, effectIndex)
{
    const float RetryDelay = 0.1f;
    const float TextDuration = 4;

    public int SourceIndex => IndexOf(source);

    /// <summary>
    /// Zero when no skill caused the status or the skill has no effects set; otherwise the skill's
    /// own value, 0.3 seconds unless it sets another.
    /// </summary>
    float FxDelay => sourceSkillIndex >= 0 ? FightFxManager.GetSkillFx(sourceSkillIndex)?.StatusEffectDelay ?? 0 : 0;

    protected override void DoExecute() =>
        After(FxDelay, HasFlash(FightFxType.StatusEffectEnemyAdd) ? FlashOnceVisible : Apply);

    void FlashOnceVisible()
    {
        // Tries again every 0.1 seconds while the UI exists but is hidden. Without a UI there is
        // nothing to wait for, so the status still reaches the list.
        if (FightSceneUI.IsInitialized && !FightSceneUI.Instance.IsVisible)
        {
            After(RetryDelay, FlashOnceVisible);
            return;
        }

        ShowFlash(FightFxType.StatusEffectEnemyAdd);
        Apply();
    }

    void Apply()
    {
        // A status missing from the static data goes unannounced but is still listed.
        if (GameModel.StaticData.TryGetStatusEffect(EffectIndex, out var status))
            Announce(status);
        UpdateList();
        RefreshStatusRow();
    }

    void Announce(StaticStatusEffect status)
    {
        // Types below STATUS_EFFECT_NEGATIVE count as positive, so the order of that enum decides
        // sound and colour.
        var (clip, color) =
            (StatusEffectType)status.Type < StatusEffectType.STATUS_EFFECT_NEGATIVE
                ? (FightSounds.Instance.PositiveStatusClip, ColorProvider.StatusPositiveColor)
                : (FightSounds.Instance.NegativeStatusClip, ColorProvider.StatusNegativeColor);
        SoundPlayer.PlaySingleInstance(clip);
        FightMessage.ShowTextAt(Fighter.Index, StatusEffectLocalizer.GetTitle(status), color, PlainText, TextDuration);
    }

    void UpdateList()
    {
        // A renewed status keeps its place in the list instead of being entered twice.
        if (Held is { } held)
        {
            (held.Duration, held.SourceIndex, held.Value) = (duration, SourceIndex, value);
            return;
        }

        var statuses = Fighter.StatusEffects;
        // The newest goes in front, so the cut below drops from the oldest end: adding to a full
        // list loses its last entry.
        statuses.Insert(0, new(EffectIndex, type: default, duration, SourceIndex, value, flags));
        if (statuses.Count > StatusEffect.MaxEffects)
            statuses.RemoveRange(StatusEffect.MaxEffects, statuses.Count - StatusEffect.MaxEffects);
    }
}
