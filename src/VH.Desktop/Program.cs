using Core;
using GameEngine;
using GameEngine.Sdl;
using VH;

const string Title = "Vellhold";

Application.Arguments = args;
Application.PersistentDataPath = DataFolder();

try
{
    using var window = new SdlWindow(new(Title, ChosenRenderer()));
    Scene.Current.Add(new TitleCard());
    window.Run();
    return 0;
}
catch (WindowException failure)
{
    Console.Error.WriteLine($"{Title} cannot open its window. {failure.Message}");
    return 1;
}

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
