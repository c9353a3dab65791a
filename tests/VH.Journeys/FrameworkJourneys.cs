/*
 * Tries the screen stack, scene loading, overlays and dialogs against the running game, partly
 * with a Probe screen that reports its own life cycle. Arrive launches the game and registers
 * Probe under two made-up screen types; it must run before either type is opened. Open shows such
 * a screen and waits until loading is over, while ProbeProps decides whether the probe holds back
 * its loading or runs something as it opens. Probes write to the shared list Heard, which a
 * journey clears just before the step it wants to observe. Other journeys log in and feed
 * maintenance notices or errors to the client by hand.
 */
namespace VH.Journeys;

/// <summary>The screen stack, scenes and overlays, tried with screens made for the purpose inside the running game.</summary>
public class FrameworkJourneys
{
    /// <summary>
    /// Numbers without a screen of their own in the game, cast to the enum; they open only because
    /// Arrive registers a factory for each. 903 is used below without one.
    /// </summary>
    const ScreenType Page = (ScreenType)901;
    const ScreenType Popup = (ScreenType)902;

    /// <summary>
    /// Static and so shared by all journeys and probes: entries from earlier steps remain until
    /// Clear.
    /// </summary>
    static readonly List<string> Heard = [];

    static ScreenManager Manager => ScreenManager.Instance;

    /// <summary>
    /// Listed from the bottom of the stack to the top, leaving out screens that are covered.
    /// </summary>
    static IEnumerable<ScreenType> Visible =>
        Manager.Screens.Where(screen => screen.IsScreenOpen()).Select(screen => screen.Type);

    [Journey]
    public async Task Screens_stack_cover_and_hand_the_focus_back(Player player)
    {
        await Arrive(player);
        await Open(player, Page);
        await Open(player, Popup);
        // Popup is transparent, so Page stays visible beneath it, while Page itself hides the
        // start screen.
        Assert.Equal([Page, Popup], Visible);

        // Opening a type that is already in the stack moves it to the top and adds no second one.
        // Page is opaque, so Popup is now covered.
        Page.Open(new ProbeProps());
        Assert.Equal([ScreenType.Start, Popup, Page], Manager.Screens.Select(screen => screen.Type));
        Assert.Equal([Page], Visible);

        Heard.Clear();
        Manager.CurrentScreen!.Close();
        // The order matters: the uncovered screen listens before the closing one turns deaf, and
        // OnClose comes last.
        Assert.Equal([$"{Popup} listens", $"{Page} is deaf", $"{Page} closed"], Heard);
        Assert.Equal([ScreenType.Start, Popup], Visible);
    }

    /// <summary>The version in the lower right corner is read whole, letters and outline, at every size of the window.</summary>
    [Journey]
    public async Task The_version_stands_whole_in_the_windows_corner(Player player)
    {
        await player.Launches();
        await player.Sees("Play as guest");
        var version = VersionDisplay.Instance!.Object.GetComponent<Label>()!;
        foreach (var (width, height) in Touring.Sizes)
        {
            await player.Resizes(width, height);
            // Gives the layout a moment to settle at the new size before the bounds are read.
            await player.Waits(0.1f);
            var (drawn, window) = (
                version.DrawBounds!.Value.Transformed(version.Object.WorldMatrix),
                Scene.Current.Root.Rect
            );
            // Both are upright rectangles, so if two opposite corners lie inside the window, the
            // whole text does.
            Assert.True(
                window.Contains(drawn.Min) && window.Contains(drawn.Max),
                $"At {width} x {height} the version at {drawn} is not whole in the corner of {window}"
            );
        }
    }

    [Journey]
    public async Task A_screen_opened_by_another_as_it_opens_stays_on_top(Player player)
    {
        await Arrive(player);
        await Open(player, Popup);
        // Popup has been opened once but is off the stack again, so Page's OnOpen has to bring it
        // back.
        Manager.CloseScreenType(Popup);

        // Popup is opened while Page is still in the middle of opening, and Page must not end up
        // above it when it finishes.
        await Open(player, Page, new(OnOpen: () => Popup.Open(new ProbeProps())));
        Assert.Equal([Page, Popup], Visible);
        Assert.Equal(Popup, Manager.CurrentScreenType);
    }

    [Journey]
    public async Task A_waiting_screen_opens_with_its_data_and_a_broken_one_frees_the_game(Player player)
    {
        await Arrive(player);
        var waiting = new ProbeProps(Waits: true);
        Page.Open(waiting);
        await player.Sees("Loading…");
        // Deliver is set in OnLoad, so it can be called only after Open. The screen must be
        // current right after the call, without another frame.
        waiting.Deliver!();
        Assert.Equal(Page, Manager.CurrentScreenType);

        player.ExpectsError("failed to load");
        // These props are not ProbeProps, so loading the probe fails; the overlay must still go
        // away and leave Page in front.
        Popup.Open(NullScreenProps.Instance);
        await player.WaitsUntil(() => !LoadingOverlay.IsShown);
        Assert.Equal(Page, Manager.CurrentScreenType);

        ((ScreenType)903).Open(new ProbeProps());
        // No factory is registered for 903, and the game answers such a type with a notice instead
        // of an error.
        await player.Sees("Coming soon");
    }

    [Journey]
    public async Task A_scene_that_fails_to_load_leads_back_to_the_start_screen(Player player)
    {
        await Arrive(player);
        player.ExpectsError("no such scene");
        player.ExpectsError("Failed to load scene 'Fight'");
        // The factory throws only when the scene is built, so the failure falls into the loading
        // and not into this call.
        SceneManager.SceneRefs.Add(SceneType.Fight, () => throw new InvalidOperationException("no such scene"));

        new OpenSceneAction(SceneType.Fight).Execute();
        await player.WaitsUntil(() => player.CanTap("Play as guest"));
        Assert.False(SceneManager.IsLoadingScene);
    }

    [Journey]
    public async Task Work_queued_by_a_closing_action_keeps_the_overlay_and_the_clouds_up(Player player)
    {
        await Arrive(player);
        var (isQueuedWorkDone, didFinish) = (false, false);
        // The first overlay is done at once, and its closing action opens a second one that waits
        // for the flag. The clouds must count that late work as part of their own.
        CloudsTransition.Run(() =>
            LoadingOverlay.Open(() => true, () => LoadingOverlay.Open(() => isQueuedWorkDone, () => didFinish = true))
        );
        await player.Waits(0.9f);
        await player.Picture("clouds");
        await player.Waits(3);
        // Nearly four seconds have passed with the flag still false, so neither the overlay nor
        // the clouds may have given up.
        Assert.True(LoadingOverlay.IsShown && !didFinish);

        isQueuedWorkDone = true;
        await player.WaitsUntil(() => didFinish && !CloudsTransition.Instance.Object.ActiveSelf);
        Assert.True(player.CanTap("Play as guest"));
    }

    [Journey]
    public async Task The_cross_of_a_dialog_takes_the_most_cautious_way_out(Player player)
    {
        await Arrive(player);
        // The cross prefers the close action, then cancel, then OK. With "ok" neither of the
        // others is set, with "cancel" only the close action is missing, and with "close" all
        // three are there.
        foreach (var expected in new[] { "ok", "cancel", "close" })
        {
            Heard.Clear();
            DialogScreen.Open(
                new("Title", "Message", () => Heard.Add("ok"))
                {
                    CancelAction = expected == "ok" ? null : () => Heard.Add("cancel"),
                    CloseAction = expected == "close" ? () => Heard.Add("close") : null,
                }
            );
            await player.Tap(Named("Close"));
            Assert.Equal([expected], Heard);
        }
    }

    [Journey]
    public async Task An_input_dialog_hands_over_trimmed_texts_and_stays_open(Player player)
    {
        await Arrive(player);
        var props = new DialogInputScreenProps
        {
            TitleText = "Who goes there?",
            MessageText = "Give your name and the watchword.",
            OkText = "Enter",
            IsRed = true,
            ExtraText = "I forgot",
            ExtraSiblingIndex = 2,
            Inputs = [new("character"), new("", "secret", InputContentType.Password)],
            OnInputChanged = (dialog, texts) => dialog.SetInputCheckState(0, texts[0] != ""),
            OkAction = (dialog, texts) => dialog.ErrorText = string.Join('+', texts),
        };
        // The OK action writes the texts into the dialog's error line, which makes them readable
        // on the screen and shows that the dialog is still open.
        ScreenType.DialogInput.Open(props);
        var screen = await player.Sees<DialogInputScreen>();
        // The spaces must be gone in "Ada+secret"; the second half is the text that the password
        // field was given at the start.
        await player.Fill(screen.GetInput(0)!, " Ada ");
        await player.Tap("Enter");
        await player.Sees("Ada+secret", picture: "dialog");
    }

    [Journey]
    public async Task An_announced_maintenance_counts_down_and_warns_before_a_late_fight(Player player)
    {
        await player.LaunchesAs();
        var now = (uint)UnixTimestampExtensions.Now;
        // Times are in seconds around now: the notice is already due, and the maintenance begins
        // in 400 and ends in 900.
        var planned = new MaintenanceT
        {
            Id = 1,
            DisplayAt = now - 1,
            StartAt = now + 400,
            EndsAt = now + 900,
        };
        GameModel.Instance.Server.HandleMaintenance(Message.Of(new MaintenancesT { Maintenances_ = [planned] }));
        await player.Sees("Maintenance begins in", picture: "announcement");
        await player.Tap(Named("Close").In(The<MaintenanceOverlay>()));
        // A closed notice stays away for CloseDuration. It is looked for five seconds before that
        // is over, and then awaited.
        await player.Waits(MaintenanceOverlay.CloseDuration - 5);
        Assert.False(player.CanSee("Maintenance begins in"));
        await player.Sees("Maintenance begins in");

        var fights = 0;
        // The start lies beyond the default time frame, so this fight runs without a question and
        // the count becomes 1.
        MaintenanceUtil.RunFightWithMaintenanceWarning(() => fights++, MaintenanceUtil.DefaultTimeFrame);
        // A lesson's block over the screen gives way to the question.
        TutorialManager.BlockClicks(true);
        // The start lies within the long time frame, so the fight is held back: the count stays at
        // 1 until Start is tapped and then becomes 2.
        MaintenanceUtil.RunFightWithMaintenanceWarning(() => fights++, MaintenanceUtil.LongTimeFrame);
        Assert.Equal(1, fights);
        await player.Tap("Start");
        Assert.Equal(2, fights);
    }

    [Journey]
    public async Task Errors_that_end_a_session_can_be_answered_under_a_tutorial(Player player)
    {
        await player.LaunchesAs();
        player.ExpectsError("Error(");
        foreach (var code in new[] { ErrorCode.INVALID_METHOD_OR_AUTHENTICATION, ErrorCode.LOGIN_CHARACTER_BANNED })
        {
            TutorialManager.BlockClicks(true);
            // A response made by hand stands in for the server's refusal, so each code can be
            // tried without a real ban.
            ErrorHandler.HandleError(GameModel.Instance, new([Message.Of(new ErrorT { Code = code })], hasError: true));
            await player.Sees("Error", picture: $"{code}");
            await player.Tap("OK");
            // Logging in again gives the next code a session to end.
            await player.Tap("Play as guest");
            await player.IsLoggedIn();
        }
    }

    [Journey]
    public async Task A_refused_video_leaves_no_waiting_mark(Player player)
    {
        await player.LaunchesAs();
        player.ExpectsError("Error(");
        var didFail = false;
        new StartShowAdAction(VideoFeatureId.QUEST, id: -1, "quest", () => didFail = true).Execute();
        await player.Sees("Error");
        await player.Tap("OK");
        Assert.True(didFail);
        // A mark left behind would make the feature look as if its reward were still on the way,
        // although the request has failed.
        Assert.False(GameModel.Instance.AdMonetization.IsWaitingForRewards(VideoFeatureId.QUEST));
    }

    /// <summary>
    /// Registers factories, not screens, so a probe is built when the manager first needs it.
    /// </summary>
    static async Task Arrive(Player player)
    {
        await player.Launches();
        await player.Sees("Play as guest");
        Manager.ScreenRefs.Add(Page, () => new Probe(Page));
        Manager.ScreenRefs.Add(Popup, () => new Probe(Popup));
    }

    static Task Open(Player player, ScreenType type, ProbeProps? props = null)
    {
        type.Open(props ?? new());
        // Returns only when the manager has finished loading, so the stack can be checked right
        // after.
        return player.WaitsUntil(() => !Manager.IsLoading);
    }

    sealed record ProbeProps(Action? OnOpen = null, bool Waits = false) : IScreenProps
    {
        /// <summary>
        /// Null until OnLoad has run; calling it ends the loading of a screen that waits.
        /// </summary>
        public Action? Deliver { get; set; }
    }

    sealed class Probe(ScreenType type) : AScreen<ProbeProps>
    {
        public override ScreenType Type => type;

        /// <summary>
        /// Decides what the stack shows beneath: a Popup leaves the screen under it visible, a Page
        /// covers it.
        /// </summary>
        public override bool IsTransparent => type == Popup;

        public override void OnLoad(ProbeProps props)
        {
            base.OnLoad(props);
            // With Waits set, the flag holds the loading open until Deliver raises it; otherwise
            // the probe is ready at once.
            ExtraIsLoadedFlag = !props.Waits;
            props.Deliver = () => ExtraIsLoadedFlag = true;
        }

        public override void OnOpen() => Properties.OnOpen?.Invoke();

        public override void OnClose() => Heard.Add($"{type} closed");

        protected override SceneObject Build() => Template.Box();

        protected override void RegisterEvents() => Heard.Add($"{type} listens");

        protected override void UnregisterEvents() => Heard.Add($"{type} is deaf");
    }
}
