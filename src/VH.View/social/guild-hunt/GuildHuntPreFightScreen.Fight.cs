namespace VH.View;

public sealed partial class GuildHuntPreFightScreen
{
    const uint MaintenanceWarning = 600;

    /// <summary>
    /// Team 1 must hold a hero, and team 2 must fight before team 3. A skip repeats the player's best blow, so it
    /// waits for a first fight against this sentinel.
    /// </summary>
    public void UpdateButtonState()
    {
        if (!Exists)
            return;
        var interactable =
            fightButton.Costs.Items.Count > 0
            && GuildHuntUtil.IsActive(Hunt)
            && Heroes[0].Count > 0
            && (Heroes[2].Count == 0 || Heroes[1].Count > 0);
        Show(fightButton, interactable, FightWaitsFor);
        if (skipping.IsPending)
            skipButton.AwaitAnswer(skipping);
        else
            Show(
                skipButton,
                interactable && GetBestDamage() > 0,
                interactable ? "waits_for_hunt_fight" : FightWaitsFor
            );
    }

    /// <summary>
    /// A grey button is set at every check, so that its note follows the team as it fills; an open one only when it
    /// opens, so that a press on it is not undone.
    /// </summary>
    static void Show(CostButton button, bool isOpen, string waitsFor)
    {
        if (!isOpen || !button.Button.Interactable)
            button.SetInteractable(isOpen, waitsFor);
    }

    /// <summary>What a shut fight waits for: an attempt left, the hunt's time, or a team that may fight.</summary>
    string FightWaitsFor =>
        fightButton.Costs.Items.Count == 0 ? "guild_hunt_attempts_used"
        : GuildHuntUtil.IsActive(Hunt) ? "waits_for_team"
        : GuildHuntUtil.HasBegun(Hunt) ? "waits_for_ended"
        : "waits_for_start";

    public void OnHeroInTavernClicked(int unitId)
    {
        var team = GetCurrentTeamIndex();
        if (team < 0 || Heroes[team].Count >= TeamSize.Full)
            return;
        if (GameModel.Instance.Players.Own.Units.Find(unit => unit.ID == unitId) is not { } hero)
            return;
        Heroes[team].Add(new(Heroes[team].Count, hero));
        teamRows[team].Setup(SentinelType, team, teamsUnlocked, this);
        UpdateHeroesAvailableList();
    }

    public void UpdateHeroEntry(int index, TamselListItem item, object? value) =>
        UnitListItem.UpdateItem(index, item, value);

    public void OnSkipClicked()
    {
        if (skipping.IsPending || GetResourceScreen.TryOpen(skipButton.Costs))
            return;
        skipButton.AwaitAnswer(skipping);
        skipping.Send(
            new SentinelSkipRequest(SentinelType, Heroes[0], Heroes[1], Heroes[2], false, skipButton.Costs),
            _ =>
            {
                if (Exists)
                    ReturnToGuildHunt();
            }
        );
    }

    public void OnStartFightClicked()
    {
        if (!GetResourceScreen.TryOpen(fightButton.Costs))
            MaintenanceUtil.RunFightWithMaintenanceWarning(StartFight, MaintenanceWarning);
    }

    public void StartFight()
    {
        var additional = fightButton.Costs.Items.Any(item => item.ResourceType == ResType.RC);
        SaveUiTeamsInModel();
        new StartFightAction(FightType.GuildHunt, (DifficultyLevel)(-1), (int)SentinelType, OnStartFightError)
        {
            SentinelAdditionalAttempt = additional,
            SentinelType = SentinelType,
            Costs = fightButton.Costs,
        }.Execute();
    }

    public void SaveUiTeamsInModel()
    {
        for (var team = 0; team < TeamCount; team++)
            Hunt.SetTeam(SentinelType, team, [.. Heroes[team].Select(fighter => fighter.Unit.ID)]);
    }

    public void OnStartFightError(Response? response)
    {
        if (response is null || !response.HasError)
            return;
        response.ErrorHandled = true;
        ErrorLocaUtil.Show(response);
    }

    void OnHeroSelected()
    {
        var selected = heroList.SelectedData;
        heroList.Deselect(silently: true);
        if (selected is UnitData hero)
            OnHeroInTavernClicked(hero.ID);
    }
}
