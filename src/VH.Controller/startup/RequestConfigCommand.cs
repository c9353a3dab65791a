using System.Text.Json;

namespace VH.Controller;

/// <summary>Downloads the list of game servers, and on a test device the test list too, trying until it succeeds.</summary>
public sealed class RequestConfigCommand : AGameAction
{
    public const string ConfigName = "config.json";
    public const float RetryDelay = 5;

    static readonly ServerList Live = new("live", "ConfigDownload", "config download", Config.LoadConfig);
    static readonly ServerList Test = new("test", "TestConfigDownload", "test config download", Config.LoadDevConfig);

    int missingLists;

    /// <summary>Runs once, when the last list has been loaded.</summary>
    public Action? ResponseAction { get; set; }

    protected override void DoExecute()
    {
        Config.ResetServers();
        ServerList[] lists = GameModel.Settings.IsTestDevice || Application.IsEditor ? [Test, Live] : [Live];
        missingLists = lists.Length;
        foreach (var list in lists)
            Download(list);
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

        if (--missingLists == 0)
            ResponseAction?.Invoke();
    }

    void RetryLater(ServerList list, string error)
    {
        Log.Error($"There was an error in the {list.Description}: {error}");
        Tween.Delay(RetryDelay, () => Download(list));
    }

    sealed record ServerList(string Folder, string RequestName, string Description, Action<List<ServerConfig>> Load);
}
