/*
 * Directs the content address, the only configured server and the current domain to one
 * ScriptedServer. The constructor does not start it, so a derived test first queues its answers
 * and then calls Start.
 */
namespace VH.Controller.Tests;

/// <summary>Points the client at a <see cref="ScriptedServer"/>.</summary>
public abstract class AScriptedServerTest : AClientTest
{
    protected AScriptedServerTest()
    {
        BuildSettings.Current = BuildSettings.Current with { ContentUrl = $"http://{Server.Domain}" };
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
    }

    protected ScriptedServer Server { get; } = new();

    public override void Dispose()
    {
        // The base class cancels the open requests first, while their server still exists.
        base.Dispose();
        Server.Dispose();
    }

    protected static ResourceUpdateT Amount(ResType resource, long value) =>
        new() { Resources = [new() { ResourceId = (int)resource, Value = value }] };
}
