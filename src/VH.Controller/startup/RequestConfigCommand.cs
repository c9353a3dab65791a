using System.Text.Json;

namespace VH.Controller;

/// <summary>Downloads the list of game servers, and on a test device the test list too, trying until it succeeds.</summary>
public sealed class RequestConfigCommand : AGameAction
{
    public const string ConfigName = "config.json";
    public const float RetryDelay = 5;

    static readonly ServerList Live = new("live", "ConfigDownload", "config download", Config.LoadConfig);
    static readonly ServerList Test = new("test", "TestConfigDownload", "test config download", Config.LoadDevConfig);

    bool configLoaded;
    bool testConfigRequired;
    bool testConfigLoaded;

    /// <summary>Runs once, when the last list has been loaded.</summary>
    public Action? ResponseAction { get; set; }

    protected override void DoExecute() => SetupConfigDownload();

    void SetupConfigDownload()
    {
        Config.ResetServers();
        testConfigRequired = GameModel.Settings.IsTestDevice || Application.IsEditor;
        if (testConfigRequired)
            Download(Test);
        Download(Live);
    }

    void Download(ServerList list) =>
        new CustomRequest(
            list.RequestName,
            $"{BuildSettings.Current.ContentUrl}/config/{list.Folder}/{ConfigName}",
            onSuccess: json => OnDownloaded(list, json),
            onError: error => RetryLater(list, error)
        ).Send();

    void OnDownloaded(ServerList list, string json)
    {
        try
        {
            list.Load(ServersData.Parse(json).GetServerConfigs());
        }
        catch (JsonException malformed)
        {
            RetryLater(list, malformed.Message);
            return;
        }

        if (list == Live)
            configLoaded = true;
        else
            testConfigLoaded = true;
        TryContinue();
    }

    // Each list marks itself before asking, so the completion runs once, on the arrival of the last one needed.
    void TryContinue()
    {
        if (configLoaded && (!testConfigRequired || testConfigLoaded))
            ResponseAction?.Invoke();
    }

    void RetryLater(ServerList list, string error)
    {
        Log.Error($"There was an error in the {list.Description}: {error}");
        Tween.Delay(RetryDelay, () => Download(list));
    }

    sealed record ServerList(string Folder, string RequestName, string Description, Action<List<ServerConfig>> Load);
}
