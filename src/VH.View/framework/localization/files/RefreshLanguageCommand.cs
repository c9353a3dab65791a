namespace VH.View;

/// <summary>Merges the content server's texts into the loaded ones. Unless forced, at most once a minute.</summary>
public sealed class RefreshLanguageCommand(string language, bool force, Action<bool>? onComplete = null) : AGameAction
{
    const double SecondsBetweenRefreshes = 60;

    static double lastUpdated;

    static RefreshLanguageCommand() => Engine.Resetting += () => lastUpdated = 0;

    /// <summary>The folder on the content server: the application's base version, such as "1.000".</summary>
    public static string Version { get; set; } = "1.000";

    protected override void DoExecute()
    {
        if (!force && Time.Real - lastUpdated < SecondsBetweenRefreshes)
        {
            onComplete?.Invoke(false);
            return;
        }

        lastUpdated = Time.Real;
        var folder = $"{BuildSettings.Current.ContentUrl}/res/vh/lang/{Version}";
        var url = LocaUrlUtil.GetDownloadUrl(folder, language, Time.UtcNow, breakCache: true);
        new CustomRequestBinary("LanguageRefresh", url, Merge, Fail).Send();
    }

    void Merge(byte[] bytes)
    {
        try
        {
            LocaProvider.UpdateLocalization(language, bytes);
        }
        catch (InvalidDataException e)
        {
            Fail(e.Message);
            return;
        }
        onComplete?.Invoke(true);
    }

    void Fail(string error)
    {
        Log.Info($"language refresh download error: {error}");
        onComplete?.Invoke(false);
    }
}
