/*
 * Decides what meets the player when the village is enabled. OnVillageEntered runs at the end of
 * that frame and gives way to an open screen or a scene change. While the hub tutorial is
 * unfinished, only CheckForHubTutorialSteps follows, which turns the stored step into a pointer at
 * a button or an opened screen. After the tutorial comes the daily login or, if none is due, an
 * achievement notice and the village dialogues.
 */
namespace VH.View;

// What awaits the player on each return to the village.
public sealed partial class HubSceneUI
{
    /// <summary>With this many heroes, the summoning lesson is over.</summary>
    public const int MinimumAmountOfUnits = 2;

    /// <summary>With a hero above this level, the tavern lesson is over.</summary>
    public const int TutorialUnitLevel = 3;

    /// <summary>Plays the dialogues of the stages that have been cleared since the last visit, one after another.</summary>
    public static void CheckForVillageDialogues()
    {
        var seen = Model.Settings.GetServerSettingList(ServerSetting.SeenVillageDialogues);
        foreach (var (stageId, rows) in Model.StaticData.GetAllVillageDialogues())
        {
            if (!Model.WorldMapModel.IsStageCleared(stageId) || seen.Contains(stageId))
                continue;

            // Recorded before the talk starts, because the end of the talk calls this method again
            // and would otherwise find the same stage unseen. The chain stops when the loop finds
            // no further stage.
            new AddServerSettingValueAction(ServerSetting.SeenVillageDialogues, stageId).Execute();
            ShowVillageDialogue(rows);
            return;
        }
    }

    static void ShowVillageDialogue(List<StaticStageDialogues> rows) =>
        TalkManager.Instance.ShowTalk(
            StageDialogueStep.ToTalk(rows.Select(row => new StageDialogueStep(row)), CheckForVillageDialogues)
        );

    /// <summary>
    /// Opens at most one announcement per call, however many unlocks are registered.
    /// </summary>
    static void AnnounceAchievements()
    {
        if (!Model.Achievements.HasRegisteredUnlocks())
            return;

        Model.Achievements.DequeueUnlock();
        ScreenType.AnnouncementFloat.Open(new AnnouncementFloatScreenProps());
    }

    /// <summary>The stored step, or the one after it if the player has done what it teaches.</summary>
    static HubTutorialSteps CatchUpWithPlayer()
    {
        var step = (HubTutorialSteps)Model.Tutorial.GetLastHubTutorialStep();
        var heroes = Model.Players.Own.Units;
        // Only these two steps can be skipped. Two heroes complete the first; the second needs a
        // hero of level 4, as level 3 is not above the limit.
        var isDone = step switch
        {
            HubTutorialSteps.GachaHub => heroes.Count >= MinimumAmountOfUnits,
            HubTutorialSteps.TavernHub => heroes.Exists(hero => hero.Level > TutorialUnitLevel),
            _ => false,
        };
        // The increment comes before the cast, so the stored and the returned step are the same.
        if (isDone)
            new ChangeServerSettingAction(ServerSetting.HubTutorialState, (int)++step).Execute();
        return step;
    }

    void OnVillageEntered()
    {
        // Set before the early exits, so the adventure button comes back when a covering screen
        // closes. The tutorial branch below may take it away again.
        adventureButtonActive = true;
        OnScreenChanged();
        if (
            ScreenManager.Instance.IsAnyScreenOpenOrLoading
            || SceneManager.IsLoadingScene
            || SceneManager.CurrentType != SceneType.Hub
        )
            return;

        if (!Model.Tutorial.IsHubTutorialFinished())
        {
            CheckForHubTutorialSteps();
            return;
        }

        // Lifts the scroll lock that a tutorial step may have left behind.
        scrollSnap.ScrollRect.Horizontal = true;
        if (Model.DailyLogin.ShouldDisplayDailyLogin())
        {
            ScreenType.DailyLogin.Open(new DailyLoginScreenProps(IsOpenedManually: false));
            return;
        }

        AnnounceAchievements();
        CheckForVillageDialogues();
    }

    void CheckForHubTutorialSteps()
    {
        // Null stands for an unfinished first session. It fails both comparisons below and matches
        // no case, so the player may scroll, sees no adventure button and gets no step.
        HubTutorialSteps? step = Model.Tutorial.HasFlag(TutorialFlags.FirstSessionFinished)
            ? CatchUpWithPlayer()
            : null;
        // The well and the tavern both stand on page 0. Locking the scroll there keeps them in
        // view, and TurnSection obeys the same lock, so the arrows do nothing either.
        var pointsAtBuilding = step is HubTutorialSteps.None or HubTutorialSteps.GachaScreen;
        if (pointsAtBuilding)
            ScrollToSection(0);
        scrollSnap.ScrollRect.Horizontal = !pointsAtBuilding;
        // Compares enum values, so the order in which the steps are declared matters.
        adventureButtonActive = step >= HubTutorialSteps.TavernScreen;
        OnScreenChanged();

        switch (step)
        {
            case HubTutorialSteps.None:
                new T10_HubToiletTutorialAction(gacha).Execute();
                break;
            case HubTutorialSteps.GachaHub:
                OnGachaClicked();
                break;
            case HubTutorialSteps.GachaScreen:
                new T12_HubTavernTutorialAction(tavern).Execute();
                break;
            case HubTutorialSteps.TavernHub:
                OnTavernClicked();
                break;
            case HubTutorialSteps.TavernScreen:
                new T14_HubAdventureTutorialAction(adventureButton).Execute();
                break;
            case HubTutorialSteps.AdventureHub:
                OnWorldMapClicked();
                break;
        }
    }
}
