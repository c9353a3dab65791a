namespace VH.View;

/// <summary>Stops a fight that was lost or fled.</summary>
public sealed class FightEndAction : AFightAction
{
    /// <summary>Back to normal speed, unless a tester has asked for one of theirs.</summary>
    public static void ResetSpeed()
    {
        if (!Fight.IsDebugSpeed)
            TimeScale.Reset();
    }

    protected override void DoExecute()
    {
        ResetSpeed();
        Fight.State = FightState.FightDefeat;
        if (FightSceneUI.IsInitialized)
            Hud.Interactable = false;
    }
}
