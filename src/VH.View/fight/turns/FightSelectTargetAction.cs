namespace VH.View;

/// <summary>Aims the acting hero at the enemy in a position from 0 to 4. The player's own choice is remembered.</summary>
public sealed class FightSelectTargetAction(int targetIndex, bool isManual) : AFightStepAction
{
    /// <summary>Whether the player's tap was used up: by a new target, or by being told that it cannot be one.</summary>
    public bool DidSelect { get; private set; }

    protected override void DoExecute()
    {
        if (targetIndex is < 0 or >= Fight.UnitsPerTeam)
        {
            Log.Error($"{nameof(FightSelectTargetAction)}: bad target index {targetIndex}");
            return;
        }
        if (Fight is not { State: FightState.PlayerTurn, CurrentFighter: { } hero })
            return;

        var unit = Fight.EnemyStartIndex + targetIndex;
        // A fallen enemy can still be tapped while it dissolves.
        if (isManual && FE.UnitGetHealth(unit) <= 0)
            return;
        if (Fight.GetFighter(unit)?.HasStatusEffectOfType(StatusEffectType.STATUS_EFFECT_SHROUD) != true)
            Select(hero);
        else if (isManual)
        {
            FightMessage.ShowAt(unit, "status_shroud", ColorProvider.FontColorNegative);
            DidSelect = true;
        }
    }

    void Select(Fighter hero)
    {
        Hud.TargetEnemyIndex = targetIndex;
        DidSelect = isManual && targetIndex != Fight.CurrentTargetIndex;
        Fight.CurrentTargetIndex = targetIndex;
        if (isManual)
            hero.ManualTargetEnemyIndex = targetIndex;
    }
}
