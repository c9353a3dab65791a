/*
 * Works out what a stage or dungeon offers from two values of the screen: the stars collected and
 * the chosen difficulty. They decide whether the fight and the skip are open, which text explains
 * a closed button, and whether the first-win gift is shown. Subclasses supply the skip request and
 * may change the cost multiplier or what follows a skip.
 */
namespace VH.View;

/// <summary>What stages and dungeons share: three difficulties, each opened by a star, and a skip for those already won.</summary>
public abstract class ACampaignPreFightPanel(FightType fightType, FeatureCosts skipFeature) : APreFightPanel
{
    public override bool HasDifficulty => true;

    protected StaticStage Stage => Screen.StageData;

    protected int StageId => Screen.Properties.StageServerID;

    protected bool IsDifficultyWon => Screen.StarsCollected >= Screen.Difficulty;

    protected virtual int CostMultiplier => 1;

    /// <summary>
    /// Each star opens the next difficulty. With 1 star, difficulty 1 is won (1 &gt;= 1), 2 is
    /// reached but not won (1 &gt;= 2 - 1), and 3 is closed (1 &lt; 3 - 1).
    /// </summary>
    bool IsDifficultyReached => Screen.StarsCollected >= Screen.Difficulty - 1;

    public override void SetupButtons(CostButton skipButton, CostButton fightButton, SceneObject fightButtonLock)
    {
        skipButton.TextID = "skip";
        skipButton.SetActive(!Model.Tutorial.IsActive);
        skipButton.SetCost(Model.StaticData.GetFeatureCosts(skipFeature));
        skipButton.SetInteractable(IsDifficultyWon && HasTeam, SkipWaitsFor);

        if (Stage.IsSet())
        {
            fightButton.SetCost(Stage.CostType, Stage.Cost * CostMultiplier);
        }
        else
        {
            Log.Error($"prefight StageData not set for stage {StageId}");
            fightButton.SetFree(showCheckMark: false);
        }
        OfferFight(
            fightButton,
            fightButtonLock,
            isLocked: Screen.IsLocked || !IsDifficultyReached,
            waitsFor: Screen.IsLocked ? "waits_for_unlock" : "waits_for_easier_win"
        );
    }

    /// <summary>A skip waits for a win of its difficulty: before the first win of all, it says so in those words.</summary>
    string SkipWaitsFor
    {
        // A won difficulty can only be waiting for a team. Otherwise a dungeon with 0 stars gives
        // "waits_for_dungeon_win", and a stage with 1 star, seen on difficulty 2, gives
        // "waits_for_stage_win_on_difficulty".
        get
        {
            if (IsDifficultyWon)
                return WaitsForTeam;
            var win = fightType == FightType.Dungeon ? "waits_for_dungeon_win" : "waits_for_stage_win";
            return Screen.StarsCollected == 0 ? win : $"{win}_on_difficulty";
        }
    }

    public override void OnSkipClicked(CanvasGroup interactionCanvasGroup)
    {
        interactionCanvasGroup.Interactable = false;
        // Runs before the request is created, because the subclasses put Model.Fight.Heroes into
        // it.
        new FightPrepareOwnHeroesAction(save: true).Execute();
        var fight = Model.Fight;
        (fight.Type, fight.StageServerID, fight.Difficulty) = (fightType, StageId, Screen.Difficulty);
        CreateSkipRequest()
            .Send(response =>
            {
                // Comes before the checks so that the controls return after an error as well as
                // after a success.
                interactionCanvasGroup.Interactable = true;
                if (response.HasError)
                    ErrorLocaUtil.Show(response);
                else if (response.TryGetFlatBuffer(MessageType.StageFinish, out StageFinish finish))
                    OnSkipped(finish);
            });
    }

    protected abstract ARequest CreateSkipRequest();

    protected virtual void OnSkipped(StageFinish finish) =>
        ScreenType.FightWin.Open(new FightWinScreenProps(finish, chests: null, playWin: true));

    protected override void ShowOpponent()
    {
        // Without a stage or a name key, the title and the description both fall back to the name
        // of the area.
        var key = Stage.IsSet() ? Stage.GetNameKey() : null;
        TitleText.TextID = key ?? Screen.Properties.AreaType.Area.GetNameID();
        DescriptionText.TextID = key is null ? TitleText.TextID : $"{key}_desc";
    }

    protected void ShowStagePower()
    {
        // The rows count difficulties from 0 and the screen from 1, so the row with 0 belongs to
        // difficulty 1. If no row matches, or the stage is not set, the power shown is 0.
        var difficulties = Stage.IsSet() ? FlatVector.Rows(Stage.DifficultiesLength, Stage.Difficulties) : [];
        ShowEnemyPower(
            difficulties
                .Where(row => (int)row.Difficulty + 1 == Screen.Difficulty.Difficulty)
                .Select(row => row.Power)
                .FirstOrDefault()
        );
    }

    /// <summary>Only a difficulty not yet won brings its gift, and the certain cells show what its victory will list.</summary>
    protected FightStakes GetWinPreview(Converter<IItem, IItem>? scaleDrop = null) =>
        FightStakes.OfStage(Stage, Screen.Difficulty, isFirstWin: !IsDifficultyWon, scaleDrop);

    protected void SpawnRewards(FightStakes stakes, Feature feature) =>
        RewardSpawner.SpawnRewards(
            stakes.Certain,
            stakes.Likely,
            RewardBoosts.GetRepeatableBoosts(stakes.Likely.Items),
            PreFightRewardSpawner.GetDropEventRewardsWithChances(feature)
        );
}
