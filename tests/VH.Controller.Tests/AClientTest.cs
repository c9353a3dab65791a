namespace VH.Controller.Tests;

/// <summary>Runs the request layer's frames on a stepped clock, and puts its settings back afterwards.</summary>
public abstract class AClientTest : AModelTest
{
    const float FrameSeconds = 0.25f;

    readonly BuildSettings build = BuildSettings.Current;

    protected AClientTest()
    {
        Model.Server.GuestCharJwt = null;
        ARequest.OnNetworkError = request => Failures.AddRange(request is null ? [] : [request]);
    }

    /// <summary>The requests that have failed for good.</summary>
    protected List<HttpRequest> Failures { get; } = [];

    public override void Dispose()
    {
        RequestManager.CancelAll();
        ARequest.OnNetworkError = null;
        TamselLog.LogFlags = LogFlags.LogWarnings | LogFlags.LogErrors;
        BuildSettings.Current = build;
        base.Dispose();
    }

    /// <summary>Runs frames, each after the transfers in flight have ended.</summary>
    protected static void Run(float seconds = FrameSeconds, Action? eachFrame = null)
    {
        for (var passed = 0f; passed < seconds; passed += FrameSeconds)
        {
            HeadlessHost.Step(FrameSeconds);
            ResponsePostponement.HandleConditionalResponses(Model);
            RequestManager.Update();
            eachFrame?.Invoke();
        }
    }
}
