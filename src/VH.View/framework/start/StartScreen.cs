using System.Collections;

namespace VH.View;

/// <param name="tryAutoLogin">Logs in with what is stored as soon as the screen opens.</param>
/// <param name="showLoggingInOverlay">Only shows the wait, for a login that the caller runs.</param>
public sealed class StartScreenProps(bool tryAutoLogin = false, bool showLoggingInOverlay = false) : IScreenProps
{
    public bool TryAutoLogin { get; set; } = tryAutoLogin;
    public bool ShowLoggingInOverlay { get; set; } = showLoggingInOverlay;

    /// <summary>Runs at the end of the frame in which the screen opens.</summary>
    public Action? PostOpenAction { get; set; }
}

/// <summary>The first screen, and the one to which every failure of a login or a session leads back.</summary>
public sealed partial class StartScreen : AScreen<StartScreenProps>
{
    IReadOnlyList<AssetLoader> preloadHandles = [];
    Action? onPreloadFinished;

    /// <summary>Starts the title music; set at start-up.</summary>
    public static Action? PlayStartMusicAction { get; set; }

    /// <summary>Runs when the choices to play or log in come up, where a start without a login ends.</summary>
    public static event Action? LoginChoicesShown;

    public override ScreenType Type => ScreenType.Start;

    /// <summary>Opens it with its login choices.</summary>
    public static void Open() => Open(tryAutoLogin: false);

    public static void Open(bool tryAutoLogin, bool showLoggingInOverlay = false) =>
        ScreenType.Start.Open(new StartScreenProps(tryAutoLogin, showLoggingInOverlay));

    public override void OnOpen()
    {
        // A login that fails at once reopens this screen with other properties.
        var props = Properties;
        LoadingOverlay.TryShowHint(hintText);
        errorText.SetActive(false);

        var isAccountWaiting = SsoManager.CurrentGPAccount.IsLoggedIn;
        ShowPanel(
            props.TryAutoLogin || props.ShowLoggingInOverlay || isAccountWaiting ? loggingInOverlay : loginOverlay
        );
        if (props.TryAutoLogin)
            new TryAutoLoginAction().Execute();
        else if (isAccountWaiting && !props.ShowLoggingInOverlay)
            GPAccountRequest.GetAccountStatus(
                () => GPAccountRequest.CharacterList(ChooseCharacter, ShowLoginChoices),
                ShowLoginChoices
            );

        if (props.PostOpenAction is { } action)
            ScreenManager.Instance.StartCoroutine(AtEndOfFrame(action));
        PlayStartMusicAction?.Invoke();
    }

    public override void OnFocus(bool hasFocus)
    {
        if (!hasFocus && !IsClosed && ScreenManager.Instance.Screens is [.., var top] && top != this)
            loggingInOverlay.SetActive(false);
        // Whatever ended the wait has been closed again, and the player must not be left without a button.
        else if (hasFocus && !loggingInOverlay.ActiveSelf && !loadingOverlay.ActiveSelf)
            ShowLoginChoices();
    }

    /// <summary>Shows the progress of some downloads, and goes on when they are complete.</summary>
    public void LoadStart(IReadOnlyList<AssetLoader> handles, Action? onFinished)
    {
        (preloadHandles, onPreloadFinished) = (handles, onFinished);
        loadingFill.FillAmount = 0;
        if (SumDownloads().Total > 0)
            ShowPanel(loadingOverlay);
        else
            LoadEnd();
    }

    protected override void RegisterEvents()
    {
        Assets.ExceptionHandler += OnAssetException;
        EventBus.Instance.LanguageChanged += Localize;
        Localize();
    }

    protected override void UnregisterEvents()
    {
        Assets.ExceptionHandler -= OnAssetException;
        EventBus.Instance.LanguageChanged -= Localize;
    }

    protected override void OnUpdate()
    {
        if (!loadingOverlay.ActiveSelf)
            return;

        var (loaded, total) = SumDownloads();
        downloadText.Text = LoadingOverlay.GetDownloadStatusText(loaded, total, out var fraction);
        loadingFill.FillAmount = fraction;
        if (loaded >= total)
            LoadEnd();
    }

    static IEnumerator AtEndOfFrame(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }

    static void ChooseCharacter()
    {
        ScreenManager.Instance.CloseScreenType(ScreenType.GPAccountCredentials);
        new CharacterChangeServerAction(isAlreadyLoggedIn: false).Execute();
    }

    static void OnGuestClicked()
    {
        if (GameModel.Settings is { GuestCharName.Length: > 0, GuestCharPw.Length: > 0 })
            Open(tryAutoLogin: true);
        else
            ScreenType.CharacterCreator.Open(new CharacterCreatorScreenProps());
    }

    static void OnLoginClicked() => OpenCredentials(GPAccountCredentialsMode.Login);

    static void OnRegisterClicked() => OpenCredentials(GPAccountCredentialsMode.Register);

    static void OpenCredentials(GPAccountCredentialsMode mode) =>
        ScreenType.GPAccountCredentials.Open(new GPAccountCredentialsScreenProps(mode));

    static void OnSettingsClicked() => ScreenType.IngameSettings.Open(new IngameSettingsScreenProps());

    void ShowLoginChoices()
    {
        ShowPanel(loginOverlay);
        LoginChoicesShown?.Invoke();
    }

    void ShowPanel(SceneObject shown)
    {
        foreach (var panel in (SceneObject[])[loginOverlay, loggingInOverlay, loadingOverlay])
            panel.SetActive(panel == shown);
    }

    (long Loaded, long Total) SumDownloads()
    {
        var (loaded, total) = (0L, 0L);
        foreach (var handle in preloadHandles)
            if (handle.TryGetDownloadStatus(out var status))
                (loaded, total) = (loaded + status.DownloadedBytes, total + status.TotalBytes);
        return (loaded, total);
    }

    void LoadEnd()
    {
        loadingOverlay.SetActive(false);
        onPreloadFinished?.Invoke();
    }

    void OnAssetException(AssetHandle handle, Exception exception) => errorText.SetActive(true);

    void Localize() => TamselText.UpdateAll(Object);
}
