using Core;
using GameEngine;
using GameEngine.Sdl;
using VH;
using VH.LocalServer;

const string Title = "Vellhold";

Application.Arguments = args;
Application.PersistentDataPath = DataFolder();

try
{
    using var server = StartServer();
    using var window = new SdlWindow(new(Title, ChosenRenderer()));
    GameRoot.Create();
    window.Run();
    return 0;
}
catch (WindowException failure)
{
    Console.Error.WriteLine($"{Title} cannot open its window. {failure.Message}");
    return 1;
}
catch (ServerStartException failure)
{
    Console.Error.WriteLine($"{Title} cannot reach a server. {failure.Message}");
    return 1;
}

// Null when the game is played on the servers of "-content=URL".
static GameServer? StartServer()
{
    try
    {
        if (AppParameters.GetString("content") is { Length: > 0 } url)
        {
            ServerAddress.Use(url);
            return null;
        }
    }
    catch (ArgumentException refusal)
    {
        throw new ServerStartException(refusal.Message, refusal);
    }

    var server = GameServer.Start(
        new(Path.Combine(Application.PersistentDataPath, "server"), Application.ContentPath) { Port = ChosenPort() }
    );
    ServerAddress.UseLocal(server.Url);
    return server;
}

static int ChosenPort() =>
    ushort.TryParse(AppParameters.GetString("port", $"{ServerOptions.DefaultPort}"), out var port)
        ? port
        : throw new ServerStartException("-port=N takes a number up to 65535.", new FormatException());

static string DataFolder() =>
    AppParameters.GetString("data") is { Length: > 0 } chosen
        ? chosen
        : Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            Title
        );

static RendererChoice ChosenRenderer() =>
    Enum.TryParse(AppParameters.GetString("renderer"), ignoreCase: true, out RendererChoice choice)
        ? choice
        : RendererChoice.Auto;
