namespace VH.View;

/// <summary>What all pre-fight panels share: a window on the place of the fight, a title, and the rewards below.</summary>
public abstract partial class APreFightPanel : Component, IPreFightPanel
{
    public SceneObject Panel => Object;

    public CanvasGroup RewardGroup { get; }

    public TeamPowerIndicator PowerIndicator { get; } = new();

    public virtual bool HasDifficulty => false;

    protected PreFightScreen Screen { get; private set; } = null!;

    protected GameModel Model { get; private set; } = null!;

    protected bool HasTeam => Model.Fight.Heroes.Count > 0;

    protected const string WaitsForTeam = "waits_for_team";

    public void Setup(PreFightScreen screen, GameModel model)
    {
        (Screen, Model) = (screen, model);
        closeButton.SetActive(!model.Tutorial.IsActive);
        stagePreviewBgImage.LoadSprite(screen.Preview);
        ShowOpponent();
    }

    public virtual void SetDifficulty(DifficultyLevel difficulty) { }

    public abstract void SetupButtons(CostButton skipButton, CostButton fightButton, SceneObject fightButtonLock);

    public virtual void OnSkipClicked(CanvasGroup interactionCanvasGroup) { }

    public void OnCloseClicked() => Screen.Close();

    protected abstract void ShowOpponent();

    protected void ShowEnemyPower(ulong power)
    {
        PowerIndicator.Power = power;
        Screen.UpdateDangerousRating();
    }

    /// <param name="isLocked">The lock is for what no change of team can help.</param>
    /// <param name="waitsFor">What a locked or closed fight waits for, as the key of its text.</param>
    protected void OfferFight(
        CostButton fightButton,
        SceneObject fightButtonLock,
        bool isLocked,
        bool isOpen = true,
        string waitsFor = "waits_for_unlock"
    )
    {
        fightButton.SetInteractable(HasTeam && isOpen && !isLocked, isLocked || !isOpen ? waitsFor : WaitsForTeam);
        fightButtonLock.SetActive(isLocked);
    }
}
