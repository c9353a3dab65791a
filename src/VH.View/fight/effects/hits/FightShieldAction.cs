/*
 * Writes the signed change of a unit's shield at the unit and then passes on the new value.
 */
namespace VH.View;

/// <summary>Shows a shield growing or wearing down.</summary>
public sealed class FightShieldAction(int targetIndex, int shieldOld, int shieldNew) : AFightPlaybackAction
{
    protected override void DoExecute()
    {
        // Clamped before the difference is taken, so a shield going from 50 to -20 reads as -50,
        // not -70.
        var shield = Math.Max(shieldNew, 0);
        var delta = shield - shieldOld;
        if (delta == 0)
            return;

        var text = $"{(delta > 0 ? '+' : '-')}{Math.Abs(delta).Abbreviate()} {LocaProvider.Localize("status_shield")}";
        FightMessage.ShowTextAt(targetIndex, text, ColorProvider.StatusShield, LargeText);
        FightUtils.UpdateShield(targetIndex, shield);
    }
}
