namespace VH.Controller;

/// <summary>Asks the player which vendors may process their data, and keeps the answer.</summary>
public interface IConsentService
{
    event Action? NoticeHidden;

    bool IsReady { get; }

    /// <summary>The law asks for this player's consent.</summary>
    bool IsConsentRequired { get; }
    bool ShouldConsentBeCollected { get; }
    string ConsentString { get; }

    /// <summary>The vendors that the player agreed to.</summary>
    IReadOnlyCollection<string> ConsentedVendors { get; }

    /// <summary>The vendors that are allowed on any legal basis.</summary>
    IReadOnlyCollection<string> EnabledVendors { get; }

    void Initialize(string apiKey, string noticeId, string language, Action onReady);

    /// <summary>Shows the notice if consent has to be collected.</summary>
    void SetUpInterface();

    void SetLanguage(string language);

    void Reset();
}
