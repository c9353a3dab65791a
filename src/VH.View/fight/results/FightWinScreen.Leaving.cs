/*
 * Decides where the player goes after a won fight. OnRepeatClicked and OnContinueClicked pick a
 * destination by fight type, and rank-up screens may come in between: the destination is passed
 * along as a callback that runs at once or is handed to the rank-up screen. A skipped win was
 * never fought in a scene, so it only changes screens over the map.
 */
namespace VH.View;

public sealed partial class FightWinScreen
{
    /// <summary>
    /// The first easy win on this stage is the one moment when TryOpenCampaignStageOnMap may ask
    /// for a rating.
    /// </summary>
    const int LastStageOnMaerwyn = 11;

    /// <summary>A skip is paid out over the map, with no fight scene to leave.</summary>
    static bool IsSkippedWin =>
        SceneManager.CurrentType == SceneType.Hub && ScreenManager.Instance.IsScreenTypeOpen(ScreenType.AreaMap);

    public void OnRepeatClicked()
    {
        // Blocks further clicks, so that a second one cannot start another way out.
        interaction.Interactable = false;
        // Read now because Repeat may run only after a rank-up screen has taken this one's place.
        var (type, id, difficulty) = (Properties.FightType, Properties.StageServerID, Properties.Difficulty);
        if (IsSkippedWin)
            SwapFor(ScreenType.PreFight, new PreFightScreenProps(Fight.Type, difficulty, Rules.GetAreaType(id), id));
        else if (didDungeonProficiencyLevelUp)
            ShowProficiencyRankUp(Repeat);
        else
            AfterRankUp(Repeat);

        void Repeat() => new FightRepeatAction(type, id, difficulty).Execute();
    }

    public void OnContinueClicked()
    {
        interaction.Interactable = false;
        // The order of the cases matters. The tutorial's dungeon must come before the general
        // dungeon case, and a proficiency rank-up before the skipped win, or a skipped dungeon
        // would never show it.
        switch (Fight.Type)
        {
            case FightType.Dungeon when Properties.StageServerID == TutorialModel.DungeonID && IsTutorial:
                new FinishTutorialAction().Execute();
                break;
            case FightType.Tower:
                AfterRankUp(ReturnToTower);
                break;
            case FightType.Titan:
                FightExit.ToTitan(Properties.StageServerID);
                break;
            case FightType.GuildHunt:
                FightExit.To(ScreenType.GuildHunt, new GuildHuntScreenProps(InitialTab: 0));
                break;
            case var type when type.IsArenaFight():
                FightExit.ToArena(type);
                break;
            case FightType.Dungeon when didDungeonProficiencyLevelUp:
                // ReturnToMap goes through AfterRankUp itself, so a win that raises both ranks
                // shows the proficiency screen first and the adventure rank after it.
                ShowProficiencyRankUp(ReturnToMap);
                break;
            case var _ when IsSkippedWin:
                ScreenManager.Instance.CloseAllScreensExceptForType(ScreenType.AreaMap);
                break;
            default:
                ReturnToMap();
                break;
        }
    }

    void SwapFor<T>(ScreenType type, T props)
        where T : IScreenProps => new SwapScreenAction<T>(type, props, this).Execute();

    void ShowProficiencyRankUp(Action then) =>
        SwapFor(
            ScreenType.DungeonProficiencyRankUp,
            new DungeonProficiencyRankUpScreenProps(Rules.GetDungeonLevelFromXp(newDungeonProfXp), then)
        );

    /// <summary>
    /// Runs the callback immediately if the adventure rank did not rise; otherwise the level-up
    /// screen receives it.
    /// </summary>
    void AfterRankUp(Action then)
    {
        if (GameModel.Players.Own.HadAdventureRankLevelUp)
            SwapFor(ScreenType.AdventureRankLevelUp, new AdventureRankLevelUpScreenProps(then));
        else
            then();
    }

    void ReturnToMap() => AfterRankUp(() => TryOpenCampaignStageOnMap(tryOpenRating: true));

    void ReturnToTower()
    {
        var tower = Properties.StageServerID;
        var floor = GameModel.Towers.GetLastCompletedFloor(tower);
        // With 50 floors, finishing the 49th opens the tower with the next fight ready, while
        // finishing the 50th leads to the towers' tab of the world map.
        if (floor < Rules.GetTowerFloorCount(tower))
            FightExit.To(ScreenType.Tower, new TowerScreenProps(tower, FinishedFloor: floor, OpenPreFight: true));
        else
            FightExit.To(ScreenType.WorldMap, new WorldMapScreenProps(Area.None, WorldMapScreen.TabTowers));
    }

    void TryOpenCampaignStageOnMap(bool tryOpenRating)
    {
        var id = Properties.StageServerID;
        // Only a first easy win on a campaign stage gets the first-win treatment; other wins just
        // return to the stage on the map.
        if (!Stage.IsSet() || !Properties.IsFirstWinOnDifficulty || Properties.Difficulty != DifficultyLevel.Easy)
        {
            FightExit.ToStageOnMap(id);
        }
        else if (id == LastStageOnMaerwyn && tryOpenRating && AppRatingController.CanOpenRating())
        {
            ScreenManager.Instance.CloseAllScreens();
            // The callback passes false, so the second call skips the rating and goes on to the
            // first-win display instead of asking again.
            ScreenType.RateGame.Open(new RateGameScreenProps(() => TryOpenCampaignStageOnMap(tryOpenRating: false)));
        }
        else
        {
            FightExit.ToFirstWinOnMap(id);
        }
    }
}
