namespace VH.Controller;

/// <summary>The network that plays rewarded videos, and itself reports a finished view to the game server.</summary>
public interface IAdService
{
    bool IsVideoAvailable { get; }

    void Initialize(string appKey, IAdListener listener);

    void SetUserId(string userId);

    void SetMetaData(string key, string value);

    void OnApplicationPause(bool isPaused);

    void ShowVideo(string placement);

    void ValidateIntegration();

    void LaunchTestSuite();
}

/// <summary>A view runs: opened, perhaps rewarded, closed; or it fails to show.</summary>
public interface IAdListener
{
    void OnInitialized();

    void OnImpressionDataReady(AdInfo ad);

    void OnAvailable(AdInfo ad);

    void OnUnavailable();

    void OnOpened(AdInfo ad);

    void OnClicked(AdInfo ad);

    void OnRewarded(AdInfo ad);

    void OnClosed(AdInfo ad);

    void OnShowFailed(ServiceError error, AdInfo ad);
}

/// <param name="Revenue">In US dollars, when the network tells.</param>
public sealed record AdInfo(string Placement, double? Revenue = null);
