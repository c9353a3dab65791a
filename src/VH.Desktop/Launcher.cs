using GameEngine;
using GameEngine.Sdl;
using VH.LocalServer;
using VH.Model;
using VH.View;

namespace VH.Desktop;

/// <summary>Brings up the game. The local server starts on another thread, while the window and the client do.</summary>
public sealed class Launcher : IDisposable
{
    readonly Task<GameServer>? localServer;

    /// <summary>A launch parameter that names no usable server or port, told once the window is open.</summary>
    readonly ServerStartException? refusedParameter;

    public Launcher(string[] parameters)
    {
        // Before the local server's threads and the window's take arenas of their own.
        NativeHeap.ShareArenas();
        Application.Arguments = parameters;
        Application.PersistentDataPath = LaunchOptions.DataFolder;
        try
        {
            if (LaunchOptions.ContentUrl is { } url)
                UseRemoteServer(url);
            else
                localServer = StartLocalServer();
        }
        catch (ServerStartException refusal)
        {
            refusedParameter = refusal;
        }
    }

    /// <summary>Whether the game could not start, which its window has told.</summary>
    public bool IsRefused { get; private set; }

    /// <summary>
    /// Creates the client, and returns once it has a server to talk to or, without one, has been set to tell the
    /// player why in its window.
    /// </summary>
    public void StartGame()
    {
        if (refusedParameter is not null)
        {
            Refuse(refusedParameter);
            return;
        }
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
        }
        catch (ServerStartException failure)
        {
            Refuse(failure);
        }
    }

    /// <summary>
    /// Where no window could open, says in the terminal why there is no server either and, should the system still
    /// manage one, in its own message box.
    /// </summary>
    public void RefuseWithoutWindow()
    {
        if (Failure() is not { } failure)
            return;
        var line = TerminalLine(failure);
        Console.Error.WriteLine(line);
        SdlWindow.ShowMessage(LaunchOptions.Title, line);
    }

    public void Dispose()
    {
        // Its failure has been reported by StartGame, or another came first.
        ((Task?)localServer)?.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        if (localServer is { IsCompletedSuccessfully: true })
            localServer.Result.Dispose();
    }

    /// <summary>Says it in the terminal too, for a player who started the game there.</summary>
    void Refuse(ServerStartException failure)
    {
        IsRefused = true;
        Console.Error.WriteLine(TerminalLine(failure));
        GameRoot.Refuse(RefusalOf(failure));
    }

    /// <summary>What the window tells: the refusal's own words, or the message under words for any refusal.</summary>
    static StartRefusal RefusalOf(ServerStartException failure) =>
        failure.TextKey is { } text
            ? new(failure.TitleKey ?? StartRefusal.DefaultTitleKey, text, failure.TextArguments)
            : StartRefusal.Of(failure.Message);

    static string TerminalLine(ServerStartException failure) =>
        $"{LaunchOptions.Title} cannot reach a server. {failure.Message}";

    ServerStartException? Failure()
    {
        if (refusedParameter is not null)
            return refusedParameter;
        try
        {
            AwaitServer();
            return null;
        }
        catch (ServerStartException failure)
        {
            return failure;
        }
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
