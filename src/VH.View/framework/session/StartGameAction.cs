/*
 * Opens the start screen with automatic login, once per instance and no sooner than five seconds
 * after the last accepted run of any instance. A refused call only logs an error.
 */
namespace VH.View;

/// <summary>The first action of a run: shows the start screen, which tries to log in.</summary>
public sealed class StartGameAction : AUIAction
{
    const double MinInterval = 5;

    static double? lastInvocation;

    bool hasBeenExecuted;

    static StartGameAction() => Engine.Resetting += () => lastInvocation = null;

    protected override void DoExecute()
    {
        if (hasBeenExecuted)
        {
            Log.Error("StartGameCommand: Multiple invocation attempts per instance!");
            return;
        }

        hasBeenExecuted = true;
        // Before the first run lastInvocation is null, and a comparison with null is false, so
        // that run passes. A run at 12 after one at 9 gives 3 and is refused, without moving the
        // start of the interval.
        if (Time.Real - lastInvocation < MinInterval)
        {
            Log.Error("StartGameCommand: Multiple invocation attempts within 5 secs!");
            return;
        }

        lastInvocation = Time.Real;
        var parameters = new ScreenLoadParameters(showLoadingOverlay: false);
        parameters.OnOpen += _ => RemoveInitialBackground();
        new OpenScreenAction<StartScreenProps>(ScreenType.Start, new(tryAutoLogin: true))
        {
            Parameters = parameters,
        }.Execute();
    }

    static void RemoveInitialBackground() =>
        ScreenManager
            .ScreenContainer.Children.LastOrDefault(child => child.GetComponent<StartScreenBG>() is not null)
            ?.Destroy();
}
