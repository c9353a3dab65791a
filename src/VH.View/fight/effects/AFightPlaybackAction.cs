namespace VH.View;

/// <summary>Shows one event of the fight engine.</summary>
public abstract class AFightPlaybackAction : AUIAction
{
    protected const float PlainText = 1;
    protected const float LargeText = 1.5f;

    protected static bool IsHero(int unitIndex) => unitIndex < Fight.EnemyStartIndex;

    /// <summary>Takes a step after a span of real time, unless the fight has been lost, fled or left by then.</summary>
    protected static void After(float delay, Action step) => DelayedCall(delay, FightScene.WhileRunning(step));
}
