namespace VH.Controller;

/// <summary>The Steam client. This build signs in to Steam through the browser, so it never starts.</summary>
public sealed class SteamManager : Component
{
    public static bool Initialized => false;
    public int AppIDInt { get; } = ServiceSettings.Current.SteamAppId;
    public string Token => "";

    public bool BeginAuthSession() => false;

    public void PurchaseItem(int itemID) { }
}

/// <summary>The Apple sign-in manager, which queues its callbacks until it is asked for them.</summary>
public interface IAppleAuthManager
{
    void Update();
}

/// <summary>Lets the Apple sign-in manager deliver its callbacks once a frame.</summary>
public sealed class SsoiOSUpdate : Component
{
    IAppleAuthManager? appleAuthManager;

    public void Setup(IAppleAuthManager manager)
    {
        appleAuthManager = manager;
        Object.KeepAcrossScenes();
    }

    protected override void OnUpdate() => appleAuthManager?.Update();
}
