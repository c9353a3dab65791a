/*
 * Shows the queued chests one after another, driven by taps or, in a dungeon on auto-pilot, by the
 * AutoClick coroutine. SetScreenClicked picks the next step from shared state: currentChestData is
 * the chest being shown, chestItemIndex the card reached and chestComponent the chest on stage. A
 * chest stands closed, is opened by OpenChest, gives up its cards and is listed; then
 * ProceedToNextChest brings on another or closes the screen. OnOpen must reset the stage and set
 * up the ad offer before the first chest appears, and OnClose restores the game's speed and the
 * fight options.
 */
using System.Collections;

namespace VH.View;

/// <summary>Opens the queued chests one by one. Their contents are the player's already; this is the show.</summary>
public sealed partial class ChestScreen : AScreen<ChestScreenProps>
{
    const float OpenDelay = 0.35f;
    const float SettleDuration = 0.5f;

    /// <summary>
    /// CloseScreen hands this very list to OnComplete, and ResetScreen clears it at the next
    /// opening, so a receiver that wants to keep the chests must copy them.
    /// </summary>
    readonly List<ChestData> collectedChests = [];
    ChestData? currentChestData;
    ChestComponent? chestComponent;

    // The next item to reveal; above 0 without a current chest, it says that a chest has just been shown.
    int chestItemIndex;
    bool isAutoClickActive;
    bool doExtraWaitForAutoClick;
    float? timeScaleOnOpen;
    bool wereOptionsVisibleOnOpen;

    public override ScreenType Type => ScreenType.Chest;
    public override bool IsTransparent => true;

    protected override IEnumerable<AssetReference> RequiredSprites =>
        Queue
            .Where(_ => Properties.IsChestVisible)
            .Select(chest => chest.Type)
            .Concat(OffersAdChest ? [ChestType.AdChest] : [])
            .Select(LookOf)
            .SelectMany(look => new[] { look.Chest, look.OpenChest });

    Queue<ChestData> Queue => GameModel.Chest.Chests;

    DungeonBenefit DungeonBenefit =>
        GameModel.StaticData.GetDungeonBenefitFromLevel(GameModel.Dungeon.ProficiencyLevelOnStart);

    public override void OnOpen()
    {
        ResetScreen();
        Log.Info($"There are {Queue.Count} chests available.");
        if (Queue.Count == 0 && !OffersAdChest)
        {
            CloseEmptyHanded();
            return;
        }

        ApplyTimeScale();
        HideFightOptions();
        SetupAdOffer();
        // Set before InstantiateNextChest, which taps the screen itself when chests are hidden;
        // with auto-pilot on, that tap is dropped and the coroutine does the work.
        isAutoClickActive =
            Properties.IsOpenedFromDungeon
            && DungeonBenefit.IsAutoPilotAvailable()
            && GameModel.Dungeon.IsAutoPilotActive();
        StartSound();
        InstantiateNextChest();
        AdoptExternalChest();
        if (GameModel.Tutorial.IsActive)
            new T09_DungeonChestTutorialAction().Execute();
        if (isAutoClickActive)
            StartCoroutine(AutoClick());
    }

    // Here rather than on the last tap, so that a screen closed from outside leaves the game's speed as it found it.
    public override void OnClose()
    {
        isAutoClickActive = false;
        if (timeScaleOnOpen is { } timeScale)
            TimeScale.Set(timeScale);
        if (wereOptionsVisibleOnOpen && FightSceneUI.IsInitialized)
            FightSceneUI.Instance.OptionsVisible = true;
        StopListeningToAds();
    }

    public void OnScreenClicked()
    {
        if (!isAutoClickActive)
            SetScreenClicked();
    }

    static ChestReferenceEntry LookOf(ChestType type) =>
        ReferenceProvider.Chests.Get(type) ?? ReferenceProvider.Chests.Get(ChestType.MiscChest)!;

    void HideFightOptions()
    {
        if (!FightSceneUI.IsInitialized)
            return;
        wereOptionsVisibleOnOpen |= FightSceneUI.Instance.OptionsVisible;
        FightSceneUI.Instance.OptionsVisible = false;
    }

    void SetScreenClicked()
    {
        if (adOfferPanel.ActiveSelf || (Properties.IsChestVisible && chestComponent is null))
            return;
        // Checked before the null test, because ListChestContent clears currentChestData while the
        // grid is still appearing; otherwise a tap would leave the list instead of completing it.
        if (gridAppearance.IsPlaying)
            gridAppearance.Skip();
        else if (currentChestData is null)
            ProceedToNextChest();
        else if (isPlayingShowItemAnimation)
            SkipItemAnimation();
        else if (chestItemIndex < currentChestData.ContentCount)
            ShowNextItem();
        else
            ListChestContent(currentChestData);
    }

    /// <summary>
    /// Index 0 means that a closed chest is waiting and gets opened; above 0 the chest on stage has
    /// been shown and is replaced first, so a further chest takes two steps from here.
    /// </summary>
    void ProceedToNextChest()
    {
        if (Queue.Count == 0)
            CloseScreen();
        else if (chestItemIndex <= 0)
            OpenChest(Queue.Dequeue());
        else
            SetupNextChest();
    }

    void SetupNextChest()
    {
        ResetTween();
        // Must be 0 before InstantiateNextChest: with hidden chests that method taps at once, and
        // an index above 0 would lead straight back here without end.
        chestItemIndex = 0;
        StartSound();
        InstantiateNextChest();
    }

    void InstantiateNextChest()
    {
        chestComponent?.Destroy();
        chestComponent = null;
        if (!Properties.IsChestVisible)
        {
            chestHolder.DestroyAllChildren();
            OnScreenClicked();
            return;
        }

        var isAdChest = OffersAdChest && !isAdChestEverOffered;
        isAdChestEverOffered |= isAdChest;
        // Peek leaves the chest queued until it is opened. It throws on an empty queue, but it is
        // not reached for the ad chest, and otherwise the callers have checked the count.
        chestComponent = chestHolder.Add(new ChestComponent(LookOf(isAdChest ? ChestType.AdChest : Queue.Peek().Type)));
        chestComponent.ChestIdle(loop: true);
        if (Properties.TransparentMode)
            transparentBackground.TweenAlpha(1, 0.2f);
        else
            this.DoDelayed(OpenDelay, OpenFirstChest);
    }

    void OpenFirstChest()
    {
        // The delayed call acts for the first chest alone: if the player has opened it by tapping
        // within 0.35 seconds, another tap would skip its animation.
        if (collectedChests.Count == 0)
            OnScreenClicked();
    }

    void OpenChest(ChestData chest)
    {
        doExtraWaitForAutoClick = true;
        ResetTween();
        SoundPlayer.StopMusic();
        SoundPlayer.StopAmbient();
        SoundPlayer.LoadAndPlay(Sounds.ChestOpen);
        if (Properties.TransparentMode)
            TakeCentreStage();
        currentChestData = chest;
        collectedChests.Add(chest);
        PlayOpening(chest);
    }

    void TakeCentreStage()
    {
        chestHolder.TweenScale(1, SettleDuration).Ease(Ease.InOutQuint);
        chestHolder.TweenAnchoredPosition(Vector2.Zero, SettleDuration).Ease(Ease.InOutQuint);
        if (!Properties.IsChestVisible)
            return;
        background.TweenAlpha(1, SettleDuration);
        transparentBackground.TweenAlpha(0, SettleDuration).OnComplete(() => transparentBackground.SetActive(false));
    }

    void ResetScreen()
    {
        StopAllCoroutines();
        collectedChests.Clear();
        isAdChestEverOffered = false;
        ResetTween();
        background.Alpha = Properties.TransparentMode ? 0 : 1;
        transparentBackground.Alpha = 0;
        if (Properties.TransparentMode)
            chestHolder.Scaled(Properties.ChestScale.X, Properties.ChestScale.Y).AnchoredPosition =
                Properties.ChestOffset;
    }

    /// <summary>
    /// Must run after InstantiateNextChest, which clears chestHolder when chests are hidden and
    /// would destroy the adopted one.
    /// </summary>
    void AdoptExternalChest()
    {
        if (Properties.ExternalChest is not { } chest)
            return;
        chest.SetParent(chestHolder, keepWorldPosition: true);
        chest.TweenAnchoredY(0, 0.3f).Ease(Ease.InOutQuint);
    }

    void ApplyTimeScale()
    {
        // Set once and then kept, so that a second OnOpen does not mistake the screen's own speed
        // for the game's.
        timeScaleOnOpen ??= TimeScale.Get();
        var isSpedUp =
            Properties.IsOpenedFromDungeon && (DungeonBenefit.IsSpeedMultiplierAvailable() || Fight.IsDebugSpeed);
        TimeScale.Set(isSpedUp ? GameModel.Dungeon.GetSpeedMultiplier() : 1);
    }

    void StartSound()
    {
        if (GameModel.Tutorial.IsActive)
            SoundPlayer.PlayMusic(Sounds.Music.Calm, fadeDuration: 2.5f, crossFade: true);
        else if (Properties.SilenceMusic)
            SoundPlayer.PlayMusic(Sounds.Music.Silence, loop: false, fadeDuration: 0.5f);
        this.DoAtEndOfFrame(() => SoundPlayer.LoadAndPlayAmbient(Sounds.Ambience.Shimmer));
    }

    IEnumerator AutoClick()
    {
        while (isAutoClickActive)
        {
            SetScreenClicked();
            // The wait runs in scaled time, so it grows with the speed to leave the cards readable.
            var wait = GameModel.Dungeon.GetSpeedMultiplier() switch
            {
                > 2 => 2.1f,
                > 1 => 1.68f,
                _ => 1.05f,
            };
            // Opening a chest or listing its content sets the flag for one longer pause. At a
            // multiplier of 2 the wait is 1.68, or 2.1 with the extra, which at a time scale of 2
            // lasts 1.05 real seconds.
            if (doExtraWaitForAutoClick)
                wait *= 1.25f;
            doExtraWaitForAutoClick = false;
            yield return Wait.Seconds(wait);
        }
    }

    /// <summary>
    /// Waits for the end of the frame instead of closing inside OnOpen; the caller still gets
    /// OnComplete, with an empty list.
    /// </summary>
    void CloseEmptyHanded()
    {
        Log.Info("Trying to display a chest screen, but no chests are available.");
        this.DoAtEndOfFrame(() =>
        {
            Log.Info($"There are {Queue.Count} chests available on late update.");
            CloseScreen();
        });
    }

    void CloseScreen()
    {
        // Completion is reported after Close and from here alone, so a screen closed from outside
        // does not invoke it.
        Close();
        Properties.OnComplete?.Invoke(collectedChests);
    }
}
