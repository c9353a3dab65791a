namespace VH.Controller.Tests;

/// <summary>Points the client at a <see cref="ScriptedServer"/> and runs its frames on a stepped clock.</summary>
public abstract class AScriptedServerTest : AModelTest
{
    const float FrameSeconds = 0.25f;

    readonly BuildSettings build = BuildSettings.Current;

    protected AScriptedServerTest()
    {
        BuildSettings.Current = build with { ContentUrl = $"http://{Server.Domain}" };
        Config.LoadConfig([
            new()
            {
                Id = 2,
                WorldId = "w1",
                Url = Server.Domain,
                SocketUrl = Server.Domain,
                IsLocal = true,
            },
        ]);
        Model.Server.CurrentServerDomain = Server.Domain;
        Model.Server.GuestCharJwt = null;
        ARequest.OnNetworkError = request => Failures.AddRange(request is null ? [] : [request]);
    }

    protected ScriptedServer Server { get; } = new();

    /// <summary>The requests that have failed for good.</summary>
    protected List<HttpRequest> Failures { get; } = [];

    public override void Dispose()
    {
        RequestManager.CancelAll();
        ARequest.OnNetworkError = null;
        TamselLog.LogFlags = LogFlags.LogWarnings | LogFlags.LogErrors;
        BuildSettings.Current = build;
        Server.Dispose();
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

    protected static ResourceUpdateT Amount(ResType resource, long value) =>
        new() { Resources = [new() { ResourceId = (int)resource, Value = value }] };
}
