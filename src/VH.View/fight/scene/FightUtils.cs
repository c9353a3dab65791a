/*
 * Turns a change of a unit's health, action points or shield into a reaction of its status bar,
 * its portrait or, for an enemy, its figure. Units are addressed by their index in the fight:
 * those below Fight.EnemyStartIndex are the player's heroes, the others enemies. Callers pass the
 * new totals, which ShareOf and ChangeAtb turn into fractions for the bar; the model is only read.
 */
namespace VH.View;

/// <summary>Shows a change of health, action points or shield on a unit's status bar, portrait and figure.</summary>
public static class FightUtils
{
    const float HurtFlashDuration = 0.5f;
    const float HealFlashDuration = 1;
    const float ActionDuration = 1;
    const float ReviveDuration = 1;
    const float BarFadeDuration = 0.2f;

    static readonly Color HealFlash = new(0, 1, 0, 1);

    static Fight Fight => GameModel.Instance.Fight;

    public static void ReceiveDamage(int index, int health, int dmg)
    {
        // A unit whose bar is missing or inactive gets no reaction at all, neither a flash nor a
        // hit or death of its figure.
        if (BarOf(index) is not { Object.ActiveSelf: true } bar)
            return;
        bar.ChangeHealthAnimated(ShareOf(index, health));
        // A sentinel reacts with a hit even at zero health, where another enemy would die, and its
        // panel receives the damage dealt rather than the health left.
        var isSentinel = Fight.GetFighter(index)?.Unit.Flags.HasFlag(UnitFlags.UNIT_FLAGS_SENTINEL) == true;
        if (isSentinel)
            FightSceneUI.SentinelPanel.ChangeDamageInflictedAnimated(dmg);

        if (index < Fight.EnemyStartIndex)
        {
            bar.Portrait?.Flash(Color.White, HurtFlashDuration);
            bar.Portrait?.SetAction(ActionDuration);
        }
        else if (health > 0 || isSentinel)
            EnemySpawner.Instance.GetEnemy(index)?.Hit(speed: 1);
        else
            EnemySpawner.Instance.GetEnemy(index)?.Die();
    }

    public static void ReceiveHeal(int index, int health)
    {
        if (BarOf(index) is not { } bar)
            return;
        bar.ChangeHealthAnimated(ShareOf(index, health));
        if (index < Fight.EnemyStartIndex)
            bar.Portrait?.Flash(HealFlash, HealFlashDuration);
    }

    public static void Revive(int index, int health)
    {
        if (BarOf(index) is not { } bar)
            return;
        if (index < Fight.EnemyStartIndex)
            bar.Portrait?.SetAction(ActionDuration);
        else
        {
            bar.FadeIn(ReviveDuration, BarFadeDuration);
            // GetEnemy takes the index in the fight, but this call counts from the first enemy:
            // with EnemyStartIndex at 5, unit 6 is enemy 1.
            EnemySpawner.Instance.FadeInEnemy(index - Fight.EnemyStartIndex, 0, ReviveDuration, withSound: true);
        }
        ReceiveHeal(index, health);
    }

    /// <summary>
    /// The bar is full at GameConstants.AtbTurnDuration and stays so beyond it. The cast to double
    /// keeps the division from being cut to a whole number.
    /// </summary>
    public static void ChangeAtb(int index, ulong atbChange, ulong newAtb) =>
        BarOf(index)?.ChangeAtbAnimated((float)Math.Min(1, (double)newAtb / GameConstants.AtbTurnDuration));

    public static void UpdateShield(int index, int shieldPoints) =>
        BarOf(index)?.ShieldPercent = ShareOf(index, shieldPoints);

    static UnitStatusBar? BarOf(int index) => FightSceneUI.Instance.TryGetStatusBar(index, out var bar) ? bar : null;

    /// <summary>
    /// 450 points of 600 give 0.75. An unknown fighter, or one without positive maximum health,
    /// gives 0, which also avoids dividing by zero. Nothing caps the result at 1.
    /// </summary>
    static float ShareOf(int index, int points) =>
        Fight.GetFighter(index) is { MaxHealth: > 0 and var max } ? (float)points / max : 0;
}
