namespace VH.Controller;

/// <summary>The help pages, and the conversation with the support team.</summary>
public interface ISupportService
{
    string Version { get; }

    void Install(string platformId, string domain);

    void SetLanguage(string language);

    void Login(IReadOnlyDictionary<string, string> userData);

    void Logout();

    /// <param name="id">The section or entry, for the views that show one.</param>
    void Show(SupportView view, string? id, IReadOnlyList<SupportField> customIssueFields);

    /// <summary>Opens a page of the support site in the browser.</summary>
    void OpenWebPage(string url);
}

public enum SupportView
{
    Conversation,
    Faq,
    FaqSection,
    FaqEntry,
}

/// <summary>A fact about the player that goes with every support request.</summary>
public readonly record struct SupportField(string Key, string Type, string Value);

/// <summary>The platform's own "rate this app" prompt. Whether it appears is up to the platform.</summary>
public interface IReviewPrompt
{
    void Request();
}
