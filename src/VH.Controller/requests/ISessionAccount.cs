namespace VH.Controller;

/// <summary>What requests need to know of the cross-game account.</summary>
public interface ISessionAccount
{
    bool IsLoggedIn { get; }

    /// <summary>The token of the stored credentials, if there are any.</summary>
    string? Secret { get; }

    bool UsesTestServer { get; }
}
