namespace VH.Model.Tests;

/// <summary>Gives each test an empty model, a data folder, a culture and a clock of its own, and records what it logs.</summary>
[UsesCulture]
public abstract class AModelTest : IDisposable
{
    /// <summary>Where every test's clock starts: a whole second, the same in every run and on every machine.</summary>
    protected static readonly DateTime StartUtc = new(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("vellhold-");

    protected AModelTest()
    {
        Engine.Reset();
        Time.Clock = new SteppedClock(StartUtc);
        Application.PersistentDataPath = dataFolder.FullName;
        Log.Sink = entry => Logged.Add(entry);
        Config.ResetServers();
        Model.Settings.LoadFromPreferences();
        Model.Settings.ServerSettings.Clear();
        Model.StaticData.ResetModel();
        Model.Server.ResetModel();
        Model.ResetModel();
        Model.HandleDirtyModels();
    }

    protected static GameModel Model => GameModel.Instance;

    protected List<LogEntry> Logged { get; } = [];

    public virtual void Dispose()
    {
        Preferences.Save();
        dataFolder.Delete(recursive: true);
    }

    protected static void LoadRules(StaticDataT tables)
    {
        Model.StaticData.StartLoading("rules");
        Model.StaticData.SetLoadedData(StaticDataIndex.Of(tables).Data, "rules");
    }

    /// <summary>The table as it is read from the wire.</summary>
    protected static T Received<T>(object content) => (T)Message.Of(content).Data!;
}
