using GameEngine.Sdl;
using VH.Desktop;
using VH.LocalServer;

try
{
    using var launcher = new Launcher(args);
    using var window = new SdlWindow(new(LaunchOptions.Title, LaunchOptions.Renderer));
    launcher.StartGame();
    window.Run();
    return 0;
}
catch (WindowException failure)
{
    Console.Error.WriteLine($"{LaunchOptions.Title} cannot open its window. {failure.Message}");
    return 1;
}
catch (ServerStartException failure)
{
    Console.Error.WriteLine($"{LaunchOptions.Title} cannot reach a server. {failure.Message}");
    return 1;
}
