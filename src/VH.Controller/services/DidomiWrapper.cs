/*
 * Drives the consent service from start to answer. Initialize leads to OnReady, which creates
 * ConsentUtil and either shows the notice or goes straight on; when a notice closes,
 * OnNoticeHidden goes on instead. Both ways end in OnConsentChanged, which starts attribution and
 * updates analytics consent.
 */
namespace VH.Controller;

/// <summary>Settles the player's consent, and only then lets attribution and analytics begin.</summary>
public static class DidomiWrapper
{
    static Action? followUpAction;

    /// <summary>
    /// Clearing ConsentUtil on an engine reset lets Initialize run again, and an action left from
    /// the old run is dropped.
    /// </summary>
    static DidomiWrapper() => Engine.Resetting += () => (ConsentUtil, followUpAction) = (null, null);

    /// <summary>Null until the service is ready.</summary>
    public static ConsentUtil? ConsentUtil { get; private set; }

    static IConsentService Service => PlatformServices.Current.Consent;

    public static void Initialize(string languageCode)
    {
        Trace($"Initialize with lang {languageCode}");
        if (ConsentUtil is not null)
        {
            Trace("Already initialized. Cancel.");
            return;
        }

        Trace("Init");
        Service.Initialize(
            ServiceSettings.Current.ConsentApiKey,
            ServiceSettings.Current.ConsentNoticeId,
            GetNoticeLanguage(languageCode),
            OnReady
        );
    }

    public static bool ShouldGetConstent() => Service.ShouldConsentBeCollected;

    public static void ShowNotice(Action? followUpAction = null)
    {
        // Replaces any action still waiting; null clears it.
        DidomiWrapper.followUpAction = followUpAction;
        Service.SetUpInterface();
    }

    public static void UpdateLanguage(string languageCode) => Service.SetLanguage(GetNoticeLanguage(languageCode));

    /// <summary>Forgets the player's answer and asks again.</summary>
    public static void ResetConsent()
    {
        Service.Reset();
        Service.SetUpInterface();
    }

    public static string GetConsentString() => Service.ConsentString;

    /// <summary>
    /// The match is exact: "pt-br" gives "pt", while "de" gives "en".
    /// </summary>
    static string GetNoticeLanguage(string languageCode) => languageCode == "pt-br" ? "pt" : "en";

    static void OnReady()
    {
        Trace("OnReady");
        ConsentUtil = new ConsentUtil();
        // Removed before it is added, so that a repeated OnReady leaves one subscription and a
        // closing notice is handled once.
        Service.NoticeHidden -= OnNoticeHidden;
        Service.NoticeHidden += OnNoticeHidden;

        var mustAsk = ShouldGetConstent();
        Trace($"Should get consent {(mustAsk ? "TRUE" : "FALSE")}");
        // Without a question no notice will close, so the next step has to be taken here.
        if (mustAsk)
            ShowNotice();
        else
            OnConsentChanged();
    }

    static void OnNoticeHidden()
    {
        OnConsentChanged();
        // Runs after the consent has been applied, and is then forgotten so that a later notice
        // does not repeat it.
        followUpAction?.Invoke();
        followUpAction = null;
    }

    static void OnConsentChanged()
    {
        Trace("OnConsentChanged");
        AppsFlyerWrapper.Initialize();
        FirebaseWrapper.UpdateConsent();
    }

    static void Trace(string message) => TamselLog.Log(LogFlags.Tracking, $"Didomi: {message}");
}
