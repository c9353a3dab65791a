namespace VH.View;

/// <summary>Loads a language from the game's own files, then asks the content server for newer texts.</summary>
public sealed class RequestLanguageCommand(string? language, bool setAsCurrentLanguage) : AGameAction
{
    readonly string language = SupportedOrDefault(language);

    /// <summary>Runs once the language is the current one, and after any failure: the game goes on without texts.</summary>
    public Action? ResponseAction { get; set; }

    /// <summary>
    /// Whether the language becomes the player's setting and newer texts are asked of the content server. A game that
    /// only says why it cannot start does neither: another copy of it may be running on the same files and port.
    /// </summary>
    public bool IsPlayed { get; init; } = true;

    protected override void DoExecute()
    {
        var path = Assets.PathOf($"lang/{language}");
        var reading = Task.Run(() => File.ReadAllBytes(path));
        BackgroundWork.Await(reading, () => OnRead(reading));
    }

    void OnRead(Task<byte[]> reading)
    {
        if (!TryAddTable(reading))
        {
            ResponseAction?.Invoke();
            return;
        }

        if (setAsCurrentLanguage)
        {
            if (IsPlayed)
                GameModel.Settings.UpdateLanguage(language);
            else
                LocaProvider.CurrentLanguage = language;
            EventBus.Instance.OnLanguageChanged();
            ResponseAction?.Invoke();
        }
        if (IsPlayed && !Application.IsEditor)
            new RefreshLanguageCommand(language, force: true).Execute();
    }

    bool TryAddTable(Task<byte[]> reading)
    {
        try
        {
            LocaProvider.AddLocalization(Localization.FromBytes(language, reading.GetAwaiter().GetResult()));
            return true;
        }
        catch (Exception e) when (e is InvalidDataException || SafeFile.IsDiskFailure(e))
        {
            Log.Error($"LanguageDownload: cannot read '{language}': {e.Message}");
            return false;
        }
    }

    static string SupportedOrDefault(string? language)
    {
        if (language is not null && Config.Languages.Contains(language))
            return language;

        var complaint = string.IsNullOrEmpty(language) ? "without language" : $"with unsupported language '{language}'";
        Log.Warning($"{nameof(RequestLanguageCommand)} called {complaint}. Fallback to '{Config.DefaultLanguage}'");
        return Config.DefaultLanguage;
    }
}
