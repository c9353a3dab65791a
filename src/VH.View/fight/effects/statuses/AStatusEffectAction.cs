namespace VH.View;

/// <summary>Keeps a fighter's list of status effects in step with one event of the engine, and shows the change.</summary>
public abstract class AStatusEffectAction(Fighter fighter, int effectIndex) : AFightPlaybackAction
{
    public Fighter Fighter => fighter;

    /// <summary>The status effect's engine id.</summary>
    public int EffectIndex => effectIndex;

    protected StatusEffect? Held => fighter.StatusEffects.Find(IsThisEffect);

    protected static int IndexOf(Fighter? source) => source?.Index ?? StatusEffect.SourceUnknown;

    protected bool HasFlash(FightFxType enemyKind) =>
        FightFxManager.GetStatusEffectFx(effectIndex)?.HasInstance(ForOwnSide(enemyKind)) ?? false;

    protected void ShowFlash(FightFxType enemyKind)
    {
        var kind = ForOwnSide(enemyKind);
        if (FightFxManager.GetStatusEffectFx(effectIndex) is not { } fx || !fx.HasInstance(kind))
            return;

        var position = FightPosUtils.GetTargetPos(fighter.Index, fx.GetPosition(kind), out var parent);
        FightFxPool.SpawnStatusEffectFxInstance(fx, kind, position, fighter.Index, parent);
    }

    /// <summary>Takes the status off the list with a flash; nothing happens if it is not on it.</summary>
    protected void Drop(FightFxType enemyKind)
    {
        var place = fighter.StatusEffects.FindLastIndex(IsThisEffect);
        if (place < 0)
            return;

        fighter.StatusEffects.RemoveAt(place);
        ShowFlash(enemyKind);
        RefreshStatusRow();
    }

    protected void RefreshStatusRow()
    {
        if (FightSceneUI.IsInitialized && FightSceneUI.Instance.TryGetStatusBar(fighter.Index, out var bar))
            bar.StatusEffects.UpdateEffects(fighter.StatusEffects);
    }

    bool IsThisEffect(StatusEffect status) => status.Index == effectIndex;

    /// <summary>Each kind of flash for a hero follows that for an enemy.</summary>
    FightFxType ForOwnSide(FightFxType enemyKind) => IsHero(fighter.Index) ? enemyKind + 1 : enemyKind;
}
