namespace VH.View;

/// <summary>Turns a login into a game that is ready to play, and hands over to the hub, a dungeon or the tutorial.</summary>
public sealed class StartSessionAction : AUIAction
{
    const double FirstPollDelay = 5;

    /// <summary>An ended session gets one silent new login; a second in a row is the player's to hear of.</summary>
    static bool hasLoggedInAgain;

    /// <summary>The choice made while creating the character.</summary>
    public static bool SkipTutorial { get; set; }

    /// <summary>The version of the fight engine that this client was built with.</summary>
    public static string? StoredFightEngineHash { get; set; }

    protected override void DoExecute()
    {
        GameModel.ResetModel();
        new AccountStartSessionRequest().Send(OnSessionResponse);
    }

    static void LogInAgain(Response response)
    {
        response.ErrorHandled = true;
        new ClearSessionAction().Execute();
        new TryAutoLoginAction().Execute();
    }

    static void IdentifyPlayer()
    {
        if (UserIdHelper.GetUserId() is { Length: > 0 } userId)
        {
            AppsFlyerWrapper.SetCustomerUserId(userId);
            IronSourceWrapper.Initialize(UserIdHelper.GetPaymentUserKey());
        }
        else
        {
            Log.Error("StartSessionAction.StartGame: No user id");
        }
        TrackingEvents.Login();
        HelpshiftWrapper.SetUserInfoAndLogin();
    }

    void OnSessionResponse(Response response)
    {
        hasLoggedInAgain = response.TryGetError(ErrorCode.SESSION_ENDED, out _) && !hasLoggedInAgain;
        if (hasLoggedInAgain)
            LogInAgain(response);
        else if (response.HasError)
            ErrorLocaUtil.Show(response, StartScreen.Open);
        else if (response.TryGetFlatBuffer(MessageType.Session, out SessionData session))
            Connect(session);
        else
            DialogScreen.Open(LocaProvider.Localize("Error"), "Failed to get session data", StartScreen.Open);
    }

    void Connect(SessionData session)
    {
        CompareFightEngines();
        GameModel.Server.UpdateTimeDelta(session.NowTs);
        GameModel.Server.IsConnected = true;
        PollingSystem.ResetLastPoll(FirstPollDelay);
        new LoadStaticDataAction(session.StaticDataFile, StartGame, StartScreen.Open).Execute();
    }

    void CompareFightEngines()
    {
        var (client, server) = (StoredFightEngineHash, GameModel.Session.FightEngineHash);
        Log.Info($"Client FightEngine Hash: {client}, Server FightEngine Hash: {server}");
        if (client != server)
            Log.Error(
                $"FightEngine Hash (Version) in Client and Server don't match! Client: {client}, Server: {server}"
            );
    }

    void StartGame()
    {
        IdentifyPlayer();
        new InitPaymentAction().Execute();
        new CacheStaticDataAction().Execute();
        new FightEngineInitStaticAction(fullInit: true).Execute();
        ResponsePostponement.HandleConditionalResponses(GameModel);
        RememberGuest();
        new GPAccountTryConnectCharacterAction(OnConnectionSettled).Execute();
    }

    void RememberGuest()
    {
        if (!SsoManager.IsLoggedOutOrGuest)
            return;

        GameModel.Settings.GuestCharRank = GameModel.Players.Own.AdventureRank;
        GameModel.Settings.GuestCharAvatar = GameModel.Players.Own.AvatarId;
        GameModel.Settings.GuestCharIsSaved = !GameModel.Players.Own.IsGuest;
        GameModel.Settings.SaveInPreferences();
    }

    // A guest that has just joined the account logs in anew, as the account's character.
    void OnConnectionSettled(string? connectedName, int serverId)
    {
        if (!string.IsNullOrEmpty(connectedName) && serverId >= 0)
            new TryAutoLoginAction(
                StartScreen.Open,
                tryGuestLogin: false,
                useCharName: connectedName,
                useServerId: serverId
            ).Execute();
        else if (IsAnotherAccountsCharacter)
            new GPAccountPostLoginAction().Execute();
        else
            RunWithPreload(ChooseNextStep());
    }

    /// <summary>
    /// The guest kept on this device turned out to belong to an account other than the one logged in: the logged-in
    /// account plays its own characters instead, once the device has forgotten that guest.
    /// </summary>
    bool IsAnotherAccountsCharacter =>
        SsoManager.CurrentGPAccount.IsLoggedIn
        && SsoManager.IsLoggedOutOrGuest
        && !GameModel.Players.Own.IsGuest
        && GameModel.Settings is { GuestCharJwt: "", GuestCharName: "" };

    AUIAction ChooseNextStep()
    {
        if (!GameModel.Tutorial.HasFlag(TutorialFlags.FirstSessionFinished))
            return SkipTutorial ? new SkipTutorialAction() : new StartTutorialAction();

        return GameModel.Dungeon.IsInDungeon
            ? new DungeonInitAction(null)
            : new OpenSceneAction(SceneType.Hub, showLoadingOverlay: false);
    }

    void RunWithPreload(AUIAction nextStep)
    {
        var preloads = ReferenceProvider.Preload;
        var wanted = nextStep is StartTutorialAction ? preloads.FirstSession : preloads.All;
        var loads = wanted
            .Where(reference => reference.IsValid)
            .Select(reference => AssetLoader<Sprite>.Load(reference));
        List<AssetLoader> handles = [.. loads.OfType<AssetLoader>()];
        if (ReferenceProvider.Avatars.Get(GameModel.Players.Own.AvatarId) is { } avatar)
            AssetLoader<Sprite>.Load(avatar);

        if (ScreenManager.CurrentScreen is StartScreen start)
            start.LoadStart(handles, nextStep.Execute);
        else
            nextStep.Execute();
    }
}
