namespace VH.Controller;

/// <summary>The game services of a phone, which know their player without asking.</summary>
public interface IGameServices
{
    event Action<GameServicesAuthStatus, ServiceError?>? AuthStatusChanged;

    bool IsAvailable { get; }
    bool IsAuthenticated { get; }
    string LocalPlayerName { get; }

    void AuthenticateSilently();

    /// <summary>Answers with the ID token of the player's server credentials, or with null when there are none.</summary>
    void LoadIdToken(Action<string?, ServiceError?> onLoaded);
}

public enum GameServicesAuthStatus
{
    NotAvailable,
    Authenticating,
    Authenticated,
}
