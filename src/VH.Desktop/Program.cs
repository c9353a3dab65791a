using GameEngine.Sdl;
using VH.Desktop;
using VH.LocalServer;

try
{
    using var launcher = new Launcher(args);
    using var window = new SdlWindow(new(LaunchOptions.Title, LaunchOptions.Renderer));
    if (!launcher.StartGame())
        return 1;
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
    // Before the window opened: the terminal is all there is.
    Launcher.Refuse(failure);
    return 1;
}
