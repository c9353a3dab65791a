/*
 * Runs the making of a guest character from opening to login. OnOpen settles the server, sets up
 * the name checker and proposes a name; the create button then goes through the checker's Confirm
 * to Create, and OnCreateResponse stores the credentials and starts the login. The gallery and the
 * server list report back through SetAvatar and SwitchServer. The name checker, Create and
 * OnNetworkError all switch interactionCanvasGroup, so each path that locks the screen needs one
 * that unlocks it.
 */
namespace VH.View;

/// <summary>Creates a guest character from a name, an avatar and a world, and logs in as it.</summary>
public sealed partial class CharacterCreatorScreen : AScreen<CharacterCreatorScreenProps>
{
    public const float AnimDuration = 0.6f;

    const int PasswordLength = 20;

    /// <summary>
    /// Relative to the box around the avatar, so the frame starts 620 above its resting place.
    /// </summary>
    static readonly Vector2 FrameStartPosition = new(0, 620);

    int avatarId = 1;

    public override ScreenType Type => ScreenType.CharacterCreator;

    /// <summary>
    /// Read anew at each use, so the answer follows a change of server.
    /// </summary>
    public static bool AllowSkipTutorial => GameModel.Server.IsDev;

    protected override IEnumerable<AssetReference> RequiredSprites => [ReferenceProvider.Avatars.Get(avatarId)!];

    public override void OnOpen()
    {
        avatarImage.LoadAvatarImage(avatarId);
        // The domain comes first, then its validation, then the label, so that the label shows the
        // server that will really be used.
        if (Properties.SetServerDomain.Length > 0)
            GameModel.Server.CurrentServerDomain = Properties.SetServerDomain;
        GameModel.Server.EnsureValidServer();
        UpdateServerName();
        serverSection.SetActive(Config.AvailableServers.Count > 1);
        serverSwitchButton.SetActive(Properties.AllowWorldSwitch);
        // Must come before the proposal, because a change of the name's text leads to
        // OnNameInputChanged, which needs the checker.
        SetupNameChecker();
        SetRandomName();
        // Removing a handler that is not there does nothing, so this keeps a single subscription
        // even if the screen is opened again without OnClose.
        EventBus.Instance.NetworkError -= OnNetworkError;
        EventBus.Instance.NetworkError += OnNetworkError;
        skipTutorialToggle.SetIsOnWithoutNotify(false);
        interactionCanvasGroup.Interactable = true;
    }

    public override void OnLanguageChanged() => nameChecker.OnLanguageChanged();

    public override void OnClose()
    {
        EventBus.Instance.NetworkError -= OnNetworkError;
        CancelNameChecks();
    }

    /// <summary>
    /// The ID is stored as well as shown, since the create request, the saved settings and the next
    /// opening of the gallery read it.
    /// </summary>
    public void SetAvatar(int id)
    {
        avatarId = id;
        avatarImage.LoadAvatarImage(id);
    }

    protected override void OnEnabled()
    {
        frameAvatar.AnchoredPosition = FrameStartPosition;
        frameAvatar.TweenAnchoredY(0, AnimDuration).Ease(Ease.OutBounce);
    }

    // The gallery flies a frame of its own from this one's place up to the title's.
    public override void OnFocus(bool hasFocus)
    {
        // Losing focus to another screen, such as the server list, leaves avatar and title in
        // place. Regaining focus shows both again.
        var isPicking = !hasFocus && ScreenManager.Instance.IsScreenTypeOpen(ScreenType.AvatarGallery);
        frameAvatar.SetActive(!isPicking);
        title.SetActive(!isPicking);
    }

    /// <summary>
    /// Also clears both error displays, which spoke of the server used before, and decides afresh
    /// whether the tutorial may be skipped.
    /// </summary>
    void UpdateServerName()
    {
        serverText.Text = GameModel.Server.CurrentServerDomain.ToServerName();
        connectionProblems.SetActive(false);
        errorMessage.SetActive(false);
        skipTutorialToggle.SetActive(AllowSkipTutorial);
    }

    void OpenGallery() =>
        ScreenType.AvatarGallery.Open(
            new AvatarGalleryScreenProps { SelectedID = avatarId, OnAvatarSelectedAction = SetAvatar }
        );

    void OnSwitchServerClicked()
    {
        if (Properties.AllowWorldSwitch)
            ScreenType.ServerSelect.Open(new ServerSelectScreenProps { OnServerSelected = SwitchServer });
    }

    void SwitchServer(ServerListData server)
    {
        // The new domain must be set before the last step asks again. Cancelling in between drops
        // checks meant for the old server, whose verdict on a name says nothing about the new one.
        GameModel.Server.CurrentServerDomain = server.ServerDomain;
        CancelNameChecks();
        nameChecker.AskWith(AskCurrentServer);
        UpdateServerName();
        OnNameInputChanged();
    }

    void BackToLogin()
    {
        // The opener's own way back wins. Otherwise an account that is logged in but has no
        // characters is logged out first, and the start screen opens without automatic login; in
        // the remaining cases it opens with it.
        if (Properties.BackAction is { } back)
        {
            Close();
            back();
        }
        else if (SsoManager.CurrentGPAccount is { IsLoggedIn: true, Characters.Count: 0 })
        {
            new GPAccountLogoutAndContinueAction(() => SwapForStart(tryAutoLogin: false)).Execute();
        }
        else
        {
            SwapForStart(tryAutoLogin: true);
        }
    }

    void SwapForStart(bool tryAutoLogin) =>
        new SwapScreenAction<StartScreenProps>(ScreenType.Start, new(tryAutoLogin), this).Execute();

    void OnCreateClicked() => nameChecker.Confirm(Create);

    void Create()
    {
        // Locked until OnCreateResponse, or until OnNetworkError if the server can't be reached,
        // so that a second tap does not send a second request.
        interactionCanvasGroup.Interactable = false;
        // Taken once, so the name and password stored after success are the ones that were sent.
        var (userName, password) = (TypedName, PasswordTools.GeneratePassword(PasswordLength));
        new AccountCreateRequest(userName, password, avatarId).Send(response =>
            OnCreateResponse(response, userName, password)
        );
    }

    void OnCreateResponse(Response response, string userName, string password)
    {
        interactionCanvasGroup.Interactable = true;
        // A name taken since it was checked, or refused by a rule that the check did not know, is told as the check
        // tells it.
        if (
            response.TryGetFirstError(out var refusal)
            && AccountCreateRequest.NameRefusals.Contains(refusal.Message ?? "")
        )
        {
            // The refusal is told beside the name field, so the response is marked as dealt with.
            response.ErrorHandled = true;
            nameChecker.ShowRefusal(refusal);
            return;
        }
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response);
            return;
        }

        TrackingEvents.CharacterCreated();
        // A toggle that is hidden because skipping is not allowed must not count, whatever its
        // state.
        StartSessionAction.SkipTutorial = AllowSkipTutorial && skipTutorialToggle.IsOn;
        var settings = GameModel.Settings;
        (settings.GuestCharName, settings.GuestCharPw, settings.GuestCharIsSaved) = (userName, password, false);
        (settings.GuestCharDomain, settings.GuestCharRank, settings.GuestCharAvatar) = (
            GameModel.Server.CurrentServerDomain,
            1,
            avatarId
        );
        // Saved before the login begins: the password was generated and is not shown here, so
        // these settings are what lets the guest return.
        settings.SaveInPreferences();
        new PostLoginAction(response, isGuestLogin: true).Execute();
    }

    /// <summary>
    /// A null request takes the warning away. A failed one counts only if its host is that of the
    /// current server, so trouble with other hosts leaves the screen alone.
    /// </summary>
    void OnNetworkError(HttpRequest? request)
    {
        if (request is null)
        {
            connectionProblems.SetActive(false);
        }
        else if (
            Uri.TryCreate(GameModel.Server.CurrentServerUrl, UriKind.Absolute, out var server)
            && request.Uri?.Host == server.Host
        )
        {
            connectionProblems.SetActive(true);
            // The failed check brought no verdict, so the name must be open to being asked about
            // again.
            nameChecker.Forget();
            interactionCanvasGroup.Interactable = true;
        }
    }
}
