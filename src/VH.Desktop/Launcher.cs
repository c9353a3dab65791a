using GameEngine;
using VH.LocalServer;
using VH.Model;

namespace VH.Desktop;

/// <summary>Brings up the game. The local server starts on another thread, while the window and the client do.</summary>
public sealed class Launcher : IDisposable
{
    readonly Task<GameServer>? localServer;

    /// <exception cref="ServerStartException">A launch parameter names no usable server or port.</exception>
    public Launcher(string[] parameters)
    {
        Application.Arguments = parameters;
        Application.PersistentDataPath = LaunchOptions.DataFolder;
        if (LaunchOptions.ContentUrl is { } url)
            UseRemoteServer(url);
        else
            localServer = StartLocalServer();
    }

    /// <summary>Creates the client, and returns once it has a server to talk to.</summary>
    /// <returns>False when the local server did not start, which the player has been told.</returns>
    public bool StartGame()
    {
        try
        {
            // Only a port that the system chooses has to be waited for before the first scene is built.
            if (localServer is not null)
                ServerAddress.UseLocal(
                    GameServer.UrlAt(LaunchOptions.Port is > 0 and var port ? port : AwaitServer()!.Port),
                    GameServer.KeyHeader,
                    GameServer.Hosts,
                    KeyOf(localServer)
                );
            GameRoot.Create();
            AwaitServer();
            return true;
        }
        catch (ServerStartException failure)
        {
            Refuse(failure);
            return false;
        }
    }

    /// <summary>
    /// Says why there is no server in the terminal and, once the window is open, in a message box over it: a player
    /// who started the game from the desktop has no terminal.
    /// </summary>
    public static void Refuse(ServerStartException failure)
    {
        var reason = $"{LaunchOptions.Title} cannot reach a server. {failure.Message}";
        Console.Error.WriteLine(reason);
        Application.Host.ShowError(LaunchOptions.Title, reason);
    }

    public void Dispose()
    {
        // Its failure has been reported by StartGame, or another came first.
        ((Task?)localServer)?.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        if (localServer is { IsCompletedSuccessfully: true })
            localServer.Result.Dispose();
    }

    GameServer? AwaitServer() => localServer?.GetAwaiter().GetResult();

    static async Task<string> KeyOf(Task<GameServer> server) => (await server).Key;

    /// <returns>The server, once it runs.</returns>
    static Task<GameServer> StartLocalServer()
    {
        var folder = Path.Combine(Application.PersistentDataPath, "server");
        var options = new ServerOptions(folder, Application.ContentPath)
        {
            Port = LaunchOptions.Port,
            PasswordSalt = BuildSettings.Current.PasswordSalt,
            ReportFault = ReportServerFault,
            ReportNotice = Log.Warning,
        };
        return Task.Run(() => GameServer.Start(options));
    }

    /// <summary>The server's faults go to the game's log; a damaged store that it set aside is also told to the player.</summary>
    static void ReportServerFault(Exception fault)
    {
        if (fault is StoreSetAsideException aside)
            SafeFile.NoteSetAside(aside.StorePath);
        Log.Exception(fault);
    }

    static void UseRemoteServer(string url)
    {
        try
        {
            ServerAddress.Use(url);
        }
        catch (ArgumentException refusal)
        {
            throw new ServerStartException(refusal.Message, refusal);
        }
    }
}
