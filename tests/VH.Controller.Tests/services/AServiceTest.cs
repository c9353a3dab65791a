using System.Collections.Specialized;
using System.Web;

namespace VH.Controller.Tests;

/// <summary>A phone with every log flag on, whose game server and account server are one scripted server.</summary>
public abstract class AServiceTest : AScriptedServerTest
{
    protected AServiceTest()
    {
        Server.Start();
        BuildSettings.Current = BuildSettings.Current with { AccountUrl = $"http://{Server.Domain}" };
        AppParameters.Parameters["profile"] = "phone";
        TamselLog.LogFlags = (LogFlags)~0;
        PlayerPrefHandling.Init();
    }

    protected List<Call> Calls =>
        [
            .. Server.Received.Select(call => new Call(
                call.Path,
                HttpUtility.ParseQueryString(call.Body),
                call.Authorization
            )),
        ];

    public override void Dispose()
    {
        AppParameters.Remove("profile");
        LocalPrompt.Presenter = null;
        base.Dispose();
    }

    /// <summary>Lets every chain of requests and service callbacks come to its end.</summary>
    protected static void Settle() => Run(seconds: 2);

    /// <summary>Starts the services afresh on what is stored.</summary>
    protected static void Restart(int secondsLater = 0)
    {
        var start = Time.UtcNow.AddSeconds(secondsLater);
        Engine.Reset();
        Time.Clock = new SteppedClock(start);
    }

    protected void AssertNowhereInTheClear(params string[] secrets)
    {
        Preferences.Save();
        var files = Directory
            .GetFiles(Application.PersistentDataPath, "*", SearchOption.AllDirectories)
            .Select(File.ReadAllText);
        var everything = string.Join('\n', Logged.Select(entry => entry.ToString()).Concat(files));
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, everything));
    }

    protected sealed record Call(string Path, NameValueCollection Form, string? Authorization);
}
