namespace VH.Controller;

/// <summary>A local game has no support team, and tells the player so.</summary>
public sealed class LocalSupport : ISupportService
{
    public string Version => "local";

    public void Install(string platformId, string domain) { }

    public void SetLanguage(string language) { }

    public void Login(IReadOnlyDictionary<string, string> userData) { }

    public void Logout() { }

    public void Show(SupportView view, string? id, IReadOnlyList<SupportField> customIssueFields) =>
        LocalPrompt.Tell(LocalPromptKind.Support);

    public void OpenWebPage(string url) => LocalPrompt.Tell(LocalPromptKind.Support);
}

/// <summary>Thanks the player, as there is no store to leave a review in.</summary>
public sealed class LocalReviewPrompt : IReviewPrompt
{
    public void Request() => LocalPrompt.Tell(LocalPromptKind.Review);
}
