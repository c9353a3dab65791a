namespace VH.LocalServer.Tests;

/// <summary>A server of its own, with one adventurer who has just arrived in the village.</summary>
public abstract class AServerTest : IDisposable
{
    protected AServerTest()
    {
        Ada = Server.Adventurer();
        Campaigner = new(Server, Ada);
    }

    protected TestServer Server { get; } = new();
    protected Caller Ada { get; }
    protected Campaigner Campaigner { get; }

    public void Dispose() => Server.Dispose();
}
