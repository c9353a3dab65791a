namespace VH.Model.Tests;

/// <summary>Gives each test an empty model and a data folder of its own, and records what it logs.</summary>
public abstract class AModelTest : IDisposable
{
    readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("vellhold-");

    protected AModelTest()
    {
        Engine.Reset();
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
