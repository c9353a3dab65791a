/*
 * Turns launch parameters into settings for the data folder, content address, port and renderer.
 * Each property reads its parameter anew on access and has its own answer to a missing value.
 */
using Core;
using GameEngine.Sdl;
using VH.LocalServer;

namespace VH.Desktop;

/// <summary>What the launch parameters ask of the program around the game.</summary>
static class LaunchOptions
{
    /// <summary>
    /// Also names the default data folder, so changing it makes the game look for its data
    /// elsewhere.
    /// </summary>
    public const string Title = "Vellhold";

    public static string DataFolder =>
        AppParameters.GetString("data") is { Length: > 0 } chosen
            ? chosen
            : Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify
                ),
                Title
            );

    /// <summary>Null when the game is played on the local server.</summary>
    public static string? ContentUrl => AppParameters.GetString("content") is { Length: > 0 } url ? url : null;

    /// <summary>
    /// A missing parameter gives the default port; "70000", "-1" or "abc" doesn't fit a ushort and
    /// throws.
    /// </summary>
    public static int Port =>
        ushort.TryParse(AppParameters.GetString("port", $"{ServerOptions.DefaultPort}"), out var port)
            ? port
            : throw new ServerStartException("-port=N takes a number up to 65535.", new FormatException());

    public static RendererChoice Renderer =>
        Enum.TryParse(AppParameters.GetString("renderer"), ignoreCase: true, out RendererChoice choice)
            ? choice
            : RendererChoice.Auto;
}
