namespace VH.View;

/// <summary>The kinds of panel that the pre-fight screen has.</summary>
public enum PreFightPanelType
{
    Stage = 0,
    Dungeon = 1,
    Titan = 2,
    Tower = 3,
    Arena = 4,
}

/// <summary>The upper half of the pre-fight screen: the opponent and the rewards of one mode.</summary>
public interface IPreFightPanel
{
    SceneObject Panel { get; }

    /// <summary>Fades out while the team is edited.</summary>
    CanvasGroup RewardGroup { get; }

    /// <summary>The enemy's.</summary>
    TeamPowerIndicator PowerIndicator { get; }

    bool HasDifficulty { get; }

    void Setup(PreFightScreen screen, GameModel model);

    void SetDifficulty(DifficultyLevel difficulty);

    /// <summary>Runs again after each change of the team or the difficulty.</summary>
    void SetupButtons(CostButton skipButton, CostButton fightButton, SceneObject fightButtonLock);

    void OnSkipClicked(CanvasGroup interactionCanvasGroup);

    void OnCloseClicked();
}
