namespace VH.Controller;

/// <summary>The application events that no sub-model owns. Unlike model changes, they fire at once.</summary>
public sealed class EventBus
{
    EventBus() { }

    public event Action<int, int>? ScreenSizeChangeEvent;
    public event Action? SceneLoadedEvent;
    public event Action? ScreenChangedEvent;

    /// <summary>The server has confirmed a purchase. The name may be empty and the article unset.</summary>
    public event Action<string?, ShopArticle>? PaymentSuccess;

    public event Action<bool, bool, string?, string?>? PaymentFailure;

    /// <summary>Carries the failed request, or null when an answer has come through again.</summary>
    public event Action<HttpRequest?>? NetworkError;

    /// <summary>Not raised for the first rank of a game session.</summary>
    public event Action<int>? AdventureRankChanged;

    public event Action<bool, int>? DungeonRoomEntered;

    /// <summary>True when a request was sent, false when one has ended.</summary>
    public event Action<bool>? RequestsChanged;

    public event Action? SettingsChanged;
    public event Action? LanguageChanged;
    public event Action? WebviewClosed;
    public event Action? MilestoneRewardCollected;

    public static EventBus Instance { get; } = new();

    public void ScreenSizeChange(int width, int height) => ScreenSizeChangeEvent?.Invoke(width, height);

    public void SceneLoaded() => SceneLoadedEvent?.Invoke();

    public void ScreenChanged() => ScreenChangedEvent?.Invoke();

    public void OnPaymentSuccess(string? itemNameLocalized, ShopArticle article) =>
        PaymentSuccess?.Invoke(itemNameLocalized, article);

    public void OnPaymentFailure(bool showErrorDialog, bool cancelledByUser, string? dialogTitle, string? dialogText) =>
        PaymentFailure?.Invoke(showErrorDialog, cancelledByUser, dialogTitle, dialogText);

    public void OnNetworkError(HttpRequest? request) => NetworkError?.Invoke(request);

    public void OnAdventureRankChanged(int rank) => AdventureRankChanged?.Invoke(rank);

    public void OnDungeonRoomEntered(bool completed, int room) => DungeonRoomEntered?.Invoke(completed, room);

    public void OnRequestChanged(bool added) => RequestsChanged?.Invoke(added);

    public void OnSettingsChanged() => SettingsChanged?.Invoke();

    public void OnLanguageChanged() => LanguageChanged?.Invoke();

    public void OnWebviewClosed() => WebviewClosed?.Invoke();

    public void OnMilestoneRewardCollected() => MilestoneRewardCollected?.Invoke();
}
