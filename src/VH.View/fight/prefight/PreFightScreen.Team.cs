/*
 * Lets the player put together the team for the fight. Team is the model's own list, so adding or
 * removing a hero changes the fight at once. OnHeroSelected appends and OnHeroSlotClicked removes,
 * and both end in OnTeamChanged, which brings the slots, power, buttons and hero list back in
 * step.
 */
namespace VH.View;

public sealed partial class PreFightScreen
{
    readonly List<UnitData> heroesAvailable = [];
    HeroTeamList? heroTeamList;

    List<Fighter> Team => GameModel.Fight.Heroes;

    /// <summary>The team grows by one on reaching each of two areas.</summary>
    public int GetMaxTeamSize() => TeamSize.Of(HasReached);

    public void OnHeroSelected()
    {
        // The choice is read before the list is deselected, since deselecting drops it.
        var selected = heroList.SelectedData;
        heroList.Deselect(silently: true);
        if (selected is not UnitData hero)
            return;

        if (Team.Count >= GetMaxTeamSize())
        {
            // Skips the open slots, so only locked ones shake: with a maximum of 3, those from
            // index 3 on. When all are open, only the note appears.
            foreach (var portrait in heroTeamPortraits.Skip(GetMaxTeamSize()))
                portrait.ShakeLock();
            teamFullNote.Show();
            return;
        }

        // Before the hero is added, the team's count is the index of the slot that it will fill.
        heroTeamPortraits[Team.Count].Object.PopIn(delay: 0);
        Team.Add(new(Team.Count, hero));
        OnTeamChanged();
    }

    public void OnHeroSlotClicked(int index)
    {
        if (IsTutorial)
            return;

        // A tap on an empty slot only opens the hero list; a tap on a filled one also takes its
        // hero out.
        OpenTeamEdit();
        if (index >= Team.Count)
            return;

        Team.RemoveAt(index);
        OnTeamChanged();
    }

    public void UpdateDangerousRating() =>
        panel.PowerIndicator.IsDangerous =
            teamPowerIndicator.Power * PowerCalculator.DangerousFactor < panel.PowerIndicator.Power;

    bool HasReached(Area area) => GameModel.WorldMapModel.GetArea(area).UnlockedStages.Count > 0;

    void SetUpTeam()
    {
        if (IsTutorial)
            StageTutorialTeam();
        else
            new FightInitStagedHeroesAction().Execute();
        UpdateHeroesInTeam();
        heroTeamList = new(heroList, heroesAvailable, UnitListItem.UpdateItem, GetStagedUnitTypes);
    }

    /// <summary>
    /// Writes the tutorial power into the player's own units, then stages the first of them in
    /// their given order.
    /// </summary>
    void StageTutorialTeam()
    {
        var heroes = GameModel.Players.Own.Units;
        foreach (var hero in heroes)
            hero.Power = PowerCalculator.CalculateTutorial(hero);

        var count = TeamSize.InTutorial(Properties.StageServerID);
        Team.Clear();
        Team.AddRange(heroes.Take(count).Select((hero, index) => new Fighter(index, hero)));
    }

    HashSet<UnitType> GetStagedUnitTypes() => [.. Team.Select(fighter => fighter.Unit.Type)];

    void OnTeamChanged()
    {
        UpdateHeroesInTeam();
        SetUpButtons();
        heroTeamList?.UpdateHeroesAvailableList(forceListUpdate: true);
    }

    void UpdateHeroesInTeam()
    {
        for (var index = 0; index < heroTeamPortraits.Length; index++)
            ShowSlot(index, isOpen: index < GetMaxTeamSize());
        // Closes the gap that a removal leaves: without slot 1, the fighters indexed 0 and 2
        // become 0 and 1.
        foreach (var (index, fighter) in Team.Index())
            fighter.Index = index;
        // Must be set before the rating, which compares this power with the enemy's.
        teamPowerIndicator.Power = PowerCalculator.Calculate(Team);
        UpdateDangerousRating();
    }

    /// <summary>
    /// A slot is locked, empty or filled; a closed slot shows no hero even if the team holds one at
    /// that index.
    /// </summary>
    void ShowSlot(int index, bool isOpen)
    {
        var portrait = heroTeamPortraits[index];
        var hero = isOpen ? Team.ElementAtOrDefault(index)?.Unit : null;
        if (hero is null)
            portrait.SetupWithNoLevel(Rarity.RARITY_NONE);
        else
            portrait.Setup(null, hero);
        portrait.StatsVisible = portrait.ElementVisible = hero is not null;
        portrait.IsLocked = !isOpen;
        emptySlots[index].SetActive(isOpen && hero is null);
    }
}
