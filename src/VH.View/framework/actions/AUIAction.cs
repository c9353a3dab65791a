namespace VH.View;

/// <summary>A step of the game's flow: constructed with all it needs, executed on the spot, continued by callbacks.</summary>
public abstract class AUIAction : ACommand<GameModel>
{
    protected static ScreenManager ScreenManager => ScreenManager.Instance;

    protected override GameModel GameModel => GameModel.Instance;

    /// <summary>Runs an action after a span of real time, or at once if that is not positive.</summary>
    protected static void DelayedCall(float delay, Action action)
    {
        if (delay <= 0)
            action();
        else
            Tween.Delay(delay, action);
    }
}
