/*
 * Shows a quest as a tappable row and turns a tap into the action that fits its state. Initialize
 * stores the quest, writes its texts and derives the state; SetState then chooses which of the
 * buttons, bar and check mark to show. A tap on the row or on either button ends in
 * OnTileOrButtonClicked, which collects, leads to the task or starts a video. Video quests also
 * listen to the ad model and to ad changes, and dress the collect button as a watch button until
 * they are completed.
 */
namespace VH.View;

/// <summary>One quest on the board: what it asks, how far it has come, and the button that fits its state.</summary>
public sealed class QuestTile : Component
{
    public const float Height = 196;
    const VideoFeatureId FeatureId = VideoFeatureId.QUEST;
    const string AdPlacement = "Daily_Ad_Quest";
    const float ButtonWidth = 248;

    readonly Image rewardIcon = Icon(80);
    readonly TamselText rewardAmount = Number().Size(120, 44);
    readonly TamselText descriptionText = Paragraph().Left().Size(0, 84);
    readonly Image progressFill = BarFill(Art.Ui.FillThinGreen);
    readonly TamselText progressText = Number().Sized(TextSize.Small).Size(300, 36);
    readonly SceneObject progressBar;
    readonly TamselButton goToButton;
    readonly TamselButton collectButton;
    readonly Image spinner = Spinner(56).Hidden();
    readonly Image collectedSign = Icon(Art.Ui.SignCheck, 96);
    readonly Image collectFx = Glow(Palette.Gold, 360);
    readonly TamselButton tileButton;
    readonly Image background;
    /// <summary>
    /// Null until the first Initialize, hence the null checks wherever it is used.
    /// </summary>
    QuestScreen? questScreenReference;
    QuestState state;

    public QuestTile()
    {
        goToButton = Button(Tone.Other, "quest_btn_go", OnTileOrButtonClicked).Named("Go").Size(ButtonWidth, 100);
        collectButton = Button(Tone.Go, "quest_btn_collect", OnTileOrButtonClicked)
            .Named("Collect")
            .Size(ButtonWidth, 100);
        progressBar = Column(gap: Space.XS, ThinBar(progressFill).Width(300), progressText);
        var actions = Box(goToButton, collectButton, spinner, collectedSign, progressBar).Size(320, 140);
        var medal = Column(gap: 0, rewardIcon, rewardAmount).Width(120);
        var row = Row(gap: Space.M, medal, descriptionText.Wrapping().Flexible(), actions)
            .Padding(new Insets(Space.L, Space.S, Space.M, Space.S))
            .Height(Height)
            .Background(Art.Ui.Row);
        // The image that Background put on the row; SetState swaps its sprite to show the state.
        background = row.GetComponent<Image>()!;
        // The whole row takes taps with the same handler as both buttons, so a started quest,
        // which shows only its progress, can still be tapped.
        tileButton = Tappable(row, OnTileOrButtonClicked).Containing(collectFx.Hidden());
        tileButton.With(this);
    }

    public Quest QuestData { get; private set; }

    public QuestState CurrentState
    {
        get => state;
        set => SetState(value);
    }

    /// <summary>
    /// Relies on PlayCollectFX hiding the glow once it has faded. It is also false while the tile
    /// itself is hidden.
    /// </summary>
    public bool IsAnimationPlaying => collectFx.Object.ActiveInHierarchy;

    /// <summary>
    /// The quest must be stored first: setting the state reads its type through IsAdQuest and, for
    /// a pass holder, may even collect it on the spot.
    /// </summary>
    public void Initialize(Quest quest, Sprite? icon, QuestScreen questScreen)
    {
        (QuestData, questScreenReference, rewardIcon.Sprite) = (quest, questScreen, icon);
        QuestLocaHelper.LocalizeDescription(descriptionText, quest);
        rewardAmount.Text = quest.Points.ToNumberString();
        progressText.Text = $"{quest.Value.ToNumberString()}/{quest.TargetValue.ToNumberString()}";
        progressFill.FillAmount = quest.CompletionPercent;
        // The flags are asked in this order so that a collected quest never shows as merely
        // completed. With neither flag set, 3 of 5 is Started and 0 of 5 is None.
        CurrentState =
            quest.IsCollected ? QuestState.Collected
            : quest.IsComplete ? QuestState.Completed
            : quest.Value != 0 ? QuestState.Started
            : QuestState.None;
        InitializeAds();
        SetActive(true);
    }

    public void PlayCollectFX()
    {
        collectFx.SetActive(true);
        collectFx.Alpha = 1;
        collectFx.TweenAlpha(0, 0.6f).OnComplete(() => collectFx.SetActive(false)).For(this);
    }

    public override string ToString() => $"<{descriptionText.Text}>";

    bool IsAdQuest => QuestData.Type == QuestTaskType.DIRECT_WATCH_AD;

    static AdMonetization Ads => GameModel.Instance.AdMonetization;

    /// <summary>
    /// AdChangedEvent is static and would go on calling a destroyed tile, and keep it in memory, if
    /// its handler stayed attached.
    /// </summary>
    protected override void OnDestroyed() => RemoveAdListeners();

    /// <summary>A tile that is reused for another quest listens only while it shows a video quest.</summary>
    void InitializeAds()
    {
        // Initialize runs again on each reload, so the old listeners go first; otherwise every
        // reload would add one more call per ad change. Removing a handler that was not attached
        // does nothing.
        RemoveAdListeners();
        if (!IsAdQuest)
            return;
        Ads.ResetVideoConfirm(FeatureId);
        Ads.Register(OnAdModelChanged);
        IronSourceWrapper.AdChangedEvent += OnAdChanged;
    }

    void RemoveAdListeners()
    {
        Ads.Unregister(OnAdModelChanged);
        IronSourceWrapper.AdChangedEvent -= OnAdChanged;
    }

    /// <summary>
    /// Applies the same state once more to redraw the button. SetState must therefore not return
    /// early when the value is unchanged.
    /// </summary>
    void OnAdChanged(AdState adState) => SetState(state);

    // The server counts the quest when it confirms the video, so the board only needs to show the model again.
    void OnAdModelChanged()
    {
        TamselLog.Log(LogFlags.Ads, $"QuestTile: Ad model changed, waiting = {Ads.IsWaitingForRewards(FeatureId)}");
        // Handled rewards reload the whole tab, which also initializes this tile anew; otherwise
        // only this tile is redrawn.
        if (Ads.TryHandleRewards(FeatureId, out _))
            questScreenReference?.Reload();
        else
            SetState(state);
    }

    void SetState(QuestState value)
    {
        state = value;
        goToButton.SetActive(!IsAdQuest && state == QuestState.None);
        progressBar.SetActive(state == QuestState.Started);
        // A video quest that has not started uses this button to offer the video, and for that
        // reason never shows the go button.
        collectButton.SetActive(state == QuestState.Completed || (IsAdQuest && state == QuestState.None));
        collectedSign.SetActive(state == QuestState.Collected);
        tileButton.SetInteractable(state != QuestState.Collected, "waits_for_collected");
        background.Sprite = SpriteOf(
            state switch
            {
                QuestState.Collected => Art.Ui.RowDone,
                QuestState.Completed => Art.Ui.RowGold,
                _ => Art.Ui.Row,
            }
        );
        // The button was switched just above, so ActiveSelf tells whether it is needed now. It
        // ignores the tile's own visibility, which Initialize turns on only later.
        if (collectButton.Object.ActiveSelf)
            DressCollectButton();
    }

    void DressCollectButton()
    {
        // Switched off first on every path; only the branch that waits for a video's reward turns
        // it on again.
        spinner.SetActive(false);
        if (IsAdQuest && state != QuestState.Completed)
        {
            SetAdCollectButtonState();
            return;
        }

        // Undoes what SetAdCollectButtonState may have left on a reused tile: an empty or watch
        // text, and a button that cannot be pressed.
        collectButton.TextID = "quest_btn_collect";
        collectButton.SetInteractable(true);
        // The pass spares its holder the video, so such a quest is collected as soon as it shows.
        if (IsAdQuest && GameModel.Instance.Subscriptions.IsVipPassActive)
            OnTileOrButtonClicked();
    }

    void SetAdCollectButtonState()
    {
        if (Ads.IsWaitingForRewards(FeatureId))
        {
            // The text is blanked because the spinner stands in for it while the reward is
            // awaited.
            collectButton.Text!.Text = "";
            collectButton.AwaitVideoReward(FeatureId);
            spinner.SetActive(true);
            return;
        }

        // Both are needed: the feature must be switched on and a video must be at hand. Otherwise
        // the button says "not_available" and is disabled.
        var isAvailable = FeatureFlagType.VIDEO.IsActive() && IronSourceWrapper.IsVideoAvailable();
        collectButton.Text!.Text = isAvailable
            ? VipPassUtils.GetWatchButtonText(sup: false, extraSpace: false)
            : LocaProvider.Localize("not_available");
        collectButton.SetInteractable(isAvailable, "waits_for_video");
    }

    void OnTileOrButtonClicked()
    {
        switch (state)
        {
            // The guard covers both states of this case, and the case must stand before the one
            // without it, or video quests would be sent to the go-to helper. A collected quest
            // matches no case, so a tap does nothing.
            case QuestState.None or QuestState.Started when IsAdQuest:
                TryWatchAdVideo();
                break;
            case QuestState.None or QuestState.Started:
                QuestGoToHelper.OnGoToClicked(QuestData);
                break;
            case QuestState.Completed:
                questScreenReference?.OnCollectQuest(QuestData);
                // Plays on the tap and does not wait for the answer to the request.
                PlayCollectFX();
                break;
        }
    }

    void TryWatchAdVideo()
    {
        collectButton.AwaitVideoReward(FeatureId);
        // The board's Reload goes along as the callback, or null when the tile has no screen yet.
        new StartShowAdAction(
            FeatureId,
            QuestData.Id,
            AdPlacement,
            questScreenReference is { } screen ? screen.Reload : null
        ).Execute();
    }
}

public enum QuestState
{
    None = 0,
    Started = 1,
    Completed = 2,
    Collected = 3,
}
