namespace VH.View.Tests;

/// <summary>
/// Starts each test with the theme, the providers, the English texts, the sample world's rules and a clock that starts
/// at the same moment in every run.
/// </summary>
[UsesCulture]
public abstract class AProvidedTest
{
    /// <summary>A whole second, so that a countdown of whole seconds ends at the same frame in every run.</summary>
    protected static readonly DateTime StartUtc = new(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    static readonly Lazy<StaticDataFile> SampleWorld = new(() => StaticDataFile.Load(Application.ContentPath));

    protected AProvidedTest()
    {
        Engine.Reset();
        Time.Clock = new SteppedClock(StartUtc);
        Log.Sink = Logged.Add;
        Model.ResetModel();
        Model.StaticData.SetLoadedData(SampleWorld.Value.Data, SampleWorld.Value.Name);
        Theme.Install();
        ProviderContainer.Create();
        Speaks("en");
    }

    /// <summary>Makes the language's baked texts the current ones.</summary>
    protected static void Speaks(string language)
    {
        LocaProvider.AddLocalization(
            Localization.FromBytes(language, File.ReadAllBytes(Assets.PathOf($"lang/{language}")))
        );
        LocaProvider.CurrentLanguage = language;
    }

    protected static GameModel Model => GameModel.Instance;

    protected List<LogEntry> Logged { get; } = [];

    protected static void Click(Vector2 point)
    {
        Input.SendPointerMove(Display.ToPixels(point));
        Input.SendPointerButton(PointerButton.Primary, true);
        HeadlessHost.Step();
        Input.SendPointerButton(PointerButton.Primary, false);
        HeadlessHost.Step();
    }

    protected static void SavePicture(string name) =>
        HeadlessHost.SavePicture(Path.Combine(Application.ContentPath, "..", "screens", $"{name}.png"));
}
