namespace VH.View;

/// <summary>Moves a health bar after the unit's maximum has changed.</summary>
public sealed class FightChangeHealthMax(int index, int health, int healthMax) : AFightPlaybackAction
{
    public int HealthMax => healthMax;

    protected override void DoExecute() => FightUtils.ReceiveDamage(index, health, 0);
}
