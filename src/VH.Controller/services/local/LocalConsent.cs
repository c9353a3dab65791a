namespace VH.Controller;

/// <summary>
/// Nothing leaves the machine, so no notice greets a new player. A consent reset asks whether the local
/// analytics file may be kept.
/// </summary>
public sealed class LocalConsent : IConsentService
{
    const string PrefKey = "local_consent";

    public event Action? NoticeHidden;

    enum Choice
    {
        NotRequired,
        Open,
        Granted,
        Denied,
    }

    public bool IsReady { get; private set; }
    public bool IsConsentRequired => Stored != Choice.NotRequired;
    public bool ShouldConsentBeCollected => Stored == Choice.Open;
    public string ConsentString => $"local:{Stored}";
    public IReadOnlyCollection<string> ConsentedVendors => Stored == Choice.Granted ? Vendors : [];
    public IReadOnlyCollection<string> EnabledVendors => IsConsentRequired ? ConsentedVendors : Vendors;

    static string[] Vendors => [ServiceSettings.Current.AttributionVendorId, ServiceSettings.Current.AnalyticsVendorId];

    static Choice Stored
    {
        get => (Choice)Preferences.GetInt(PrefKey);
        set
        {
            Preferences.SetInt(PrefKey, (int)value);
            Preferences.Save();
        }
    }

    public void Initialize(string apiKey, string noticeId, string language, Action onReady) =>
        Engine.Post(() =>
        {
            IsReady = true;
            onReady();
        });

    public void SetUpInterface()
    {
        if (!ShouldConsentBeCollected)
            return;

        LocalPrompt.Ask(LocalPromptKind.Consent, isGranted =>
        {
            Stored = isGranted ? Choice.Granted : Choice.Denied;
            NoticeHidden?.Invoke();
        });
    }

    /// <summary>The notice is one of the game's dialogs, and so always in the game's language.</summary>
    public void SetLanguage(string language) { }

    public void Reset() => Stored = Choice.Open;
}
