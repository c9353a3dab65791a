/*
 * Holds the root's life cycle. OnCreated sets up logging, the service wrappers and the first
 * scene; OnStarted prepares preferences, network and platform events and then begins loading;
 * OnUpdate advances model, assets and requests each frame. A refusal set before OnStarted diverts
 * all this: only the reason is shown, and the updates do nothing.
 */
namespace VH;

/// <summary>Starts the client and drives its model and its network layer, frame by frame, for the whole run.</summary>
public sealed partial class GameRoot : SingletonBehaviour<GameRoot>
{
    /// <summary>
    /// Names the custom info file from which OnStarted reads the hash.
    /// </summary>
    public const string FightEngineHashDiskKey = "fight-engine-hash";

    const string LastVersionKey = "lastver";

    /// <summary>
    /// Real time at creation, from which StartGame logs how long the start took.
    /// </summary>
    double awakeTime;

    public static GameModel GameModel => GameModel.Instance;

    public static GameRoot Create() => Scene.Persistent.Add(new GameRoot());

    protected override void OnCreated()
    {
        base.OnCreated();
        awakeTime = Time.Real;
        NativeHeap.ShareArenas();
        NativeHeap.ReturnLargeBlocks();
        // Attached before the first message below, so that the handler receives that one too.
        Log.Written += FirebaseWrapper.HandleLog;
        DebugViewConsole.Register();
        Log.Info($"{nameof(GameRoot)}: created");
        DidomiWrapper.Initialize(Config.DefaultLanguage);
        HelpshiftWrapper.Initialize();
        FirebaseWrapper.Initialize();
        CreateFirstScene();
    }

    protected override void OnStarted()
    {
        // Leaves before anything is written to the preferences or the network is set up.
        if (refusal is not null)
        {
            Tell(refusal);
            return;
        }
        ClearBundleCache();
        PlayerPrefHandling.Init();
        // Must precede StartLoading, whose first request already relies on the error hook and
        // client version set there.
        InitNetwork();
        GlobalEventBinder.BindGlobalEvents();
        ConnectServices();
        StartSessionAction.StoredFightEngineHash = AppInfo.ReadCustomInfoFile(FightEngineHashDiskKey);
        new InitStaticErrorHandlersAction().Execute();
        ListenToPlatform();
        Log.Info(
            $"V: {Application.Version}{DeviceInfo.PlatformSuffix} - {AppInfo.ReadCustomInfoFile("git")} - {AppInfo.BuildType}"
        );
        StartLoading();
    }

    protected override void OnUpdate()
    {
        // OnStarted skipped the setup that these updates build on.
        if (refusal is not null)
            return;
        // The model moves first, then its changes are handled, and only then are responses that
        // wait on a condition of the model examined.
        GameModel.Update();
        GameModel.HandleDirtyModels();
        ResponsePostponement.HandleConditionalResponses(GameModel);
        AssetLoadingManager.Update();
        RequestManager.Update();
        PollingSystem.UpdatePolling();
        DataUpdater.Update();
    }

    static void ClearBundleCache()
    {
        var last = Preferences.GetString(LastVersionKey, "");
        if (last == AppInfo.FullVersion)
            return;

        // An empty value means that no version was ever stored, as on a first run: nothing is
        // cleared, but the version is still recorded.
        if (last != "")
        {
            Log.Info($"Version changed from '{last}' to '{AppInfo.FullVersion}' - clearing cache...");
            Assets.ClearCache();
        }
        // Written after the clearing, so if that throws, the old version stays stored and the next
        // start tries again.
        Preferences.SetString(LastVersionKey, AppInfo.FullVersion);
    }

    static void InitNetwork()
    {
        PollingSystem.Init();
        RequestAuthorization.Initialize();
        RefreshLanguageCommand.Version = AppInfo.BaseVersion;
        ARequest.OnNetworkError = OnNetworkError;
        ARequest.ClientVersion = AppInfo.FullVersionWithPlatform;
    }

    static void ConnectServices()
    {
        // Evaluated at each call, not now, so it reports the screen open at that moment, or null
        // without a screen manager.
        FirebaseWrapper.GetCurrentScreenFunc = () =>
            ScreenManager.IsInitialized ? ScreenManager.Instance.CurrentScreenType.ToString() : null;
        HelpshiftWrapper.SetLanguageToCurrent();
        LocalPrompt.Presenter = Present;
    }

    /// <summary>
    /// Shows a prompt as a dialog and passes the choice back: true from the OK button, false from
    /// cancel.
    /// </summary>
    static void Present(LocalPrompt prompt) =>
        DialogScreen.Open(
            new(prompt.Title, prompt.Text, () => prompt.Answer(true))
            {
                OkText = prompt.Confirm,
                CancelText = prompt.Cancel,
                CancelAction = () => prompt.Answer(false),
            }
        );

    static void ListenToPlatform()
    {
        Application.LowMemory += () => Log.Warning($"{nameof(GameRoot)}: OnLowMemory!");
        Application.FocusChanged += PollingSystem.OnApplicationFocus;
        Application.PauseChanged += IronSourceWrapper.OnApplicationPause;
        // Handlers run in the order they were added, so the fight is unloaded before the window
        // state is saved.
        Application.Quitting += FightWrapper.UnloadIfLoaded;
        Application.Quitting += RememberFullScreen;
    }

    /// <summary>
    /// The window opens again as it was left, whether the player quit or the system ended the game with a termination
    /// signal, which no dialog sees.
    /// </summary>
    static void RememberFullScreen() =>
        Preferences.SetInt(Settings.KeyFullscreen, Application.Host.IsFullScreen ? 1 : 0);
}
