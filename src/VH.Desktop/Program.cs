/*
 * Opens the window before starting the game, so that a refused start can be told in it; either
 * failure exits with 1.
 */
using GameEngine.Sdl;
using VH.Desktop;

using var launcher = new Launcher(args);
try
{
    using var window = new SdlWindow(new(LaunchOptions.Title, LaunchOptions.Renderer));
    launcher.StartGame();
    window.Run();
    return launcher.IsRefused ? 1 : 0;
}
catch (WindowException failure)
{
    Console.Error.WriteLine($"{LaunchOptions.Title} cannot open its window. {failure.Message}");
    launcher.RefuseWithoutWindow();
    return 1;
}
