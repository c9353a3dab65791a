namespace VH.View;

/// <summary>A status effect is taken away before its time.</summary>
public sealed class RemoveStatusEffectAction(Fighter fighter, int effectIndex)
    : AStatusEffectAction(fighter, effectIndex)
{
    protected override void DoExecute() => Drop(FightFxType.StatusEffectEnemyRemove);
}

/// <summary>A status effect runs out.</summary>
public sealed class ExpireStatusEffectAction(Fighter fighter, int effectIndex)
    : AStatusEffectAction(fighter, effectIndex)
{
    protected override void DoExecute() => Drop(FightFxType.StatusEffectEnemyExpire);
}

/// <summary>A status effect steps in outside its turn, and stays.</summary>
public sealed class SpecialStatusEffectAction(Fighter fighter, int effectIndex)
    : AStatusEffectAction(fighter, effectIndex)
{
    protected override void DoExecute()
    {
        ShowFlash(FightFxType.StatusEffectEnemySpecial);
        RefreshStatusRow();
    }
}
