namespace VH.View;

/// <summary>The team that other players fight. It counts as saved only once the server's defenders equal it, in order.</summary>
public sealed class ArenaDefensePanel : Component
{
    /// <summary>A defence starts no fight of its own, so the opened areas do not bound it as they bound a team.</summary>
    public const int MaxTeamSize = TeamSize.Full;

    readonly TamselButton saveButton;
    readonly SceneObject savedIndicator;
    readonly PunchfeedbackTween savedPunch = new();
    readonly UnitPortrait[] heroTeamPortraits;
    readonly TamselScrollList heroScrollList = RecyclingList(() => new UnitListItem(), perLine: 5, gap: 12);
    readonly TeamPowerIndicator teamPowerIndicator = new();
    readonly SceneObject allPlacedText = Paragraph("arena_defense_all_placed").Wrapping().Width(760).Object;
    readonly TeamFullNote teamFullNote = new();

    /// <summary>
    /// A first defence is made on a screen without tabs, and once it stands nothing there leads to the challengers but
    /// Back, which this says.
    /// </summary>
    readonly SceneObject wayOnText = Paragraph("arena_defense_way_on").Wrapping().Width(900).Object;
    readonly List<UnitData> heroesAvailable = [];
    readonly List<Fighter> heroes = [];
    ArenaScreen? arenaScreen;
    HeroTeamList? heroTeamList;

    public ArenaDefensePanel()
    {
        heroTeamPortraits = Repeat(MaxTeamSize, index =>
            HeroCard().Named($"Defender {index + 1}").Configure(it => it.OnClickAction = () => OnHeroSlotClicked(index))
        );
        saveButton = Button(Tone.Go, "arena_save_defense", OnSaveFormationClicked).Width(400);
        savedIndicator = Row(gap: Space.S, Icon(Art.Ui.MarkerDone, 64), Heading("arena_defense_saved")).Height(96);
        savedIndicator.Add(savedPunch);
        heroScrollList.OnItemSelected.AddFromTemplate(OnHeroSelected);
        heroScrollList.Padding = new(Space.M, Space.S);
        Column(
                gap: Space.M,
                Row(gap: Space.M, Section(Heading("arena_your_defense")).Width(0).Flexible(), teamPowerIndicator)
                    .StretchX()
                    .Height(72),
                Row(gap: Space.S, heroTeamPortraits),
                Box(heroScrollList.Stretch(), allPlacedText, teamFullNote)
                    .Background(Art.Ui.Well)
                    .StretchX()
                    .Height(560)
                    .Flexible(),
                Row(gap: Space.L, saveButton, savedIndicator).Height(130),
                wayOnText
            )
            .FillAcross()
            .Padding(Space.L, Space.L)
            .Background(Art.Ui.Panel)
            .As(this);
    }

    static GameModel Model => GameModel.Instance;

    public void Setup(ArenaScreen screen)
    {
        arenaScreen = screen;
        RefreshHeroesInTeamData();
        UpdateHeroesInTeam();
        heroTeamList = new(heroScrollList, heroesAvailable, UpdateHeroEntry, GetStagedUnitTypes);
        allPlacedText.SetActive(heroesAvailable.Count == 0);
        Object.PopIn(0);
    }

    /// <summary>The saved defenders, or without any the team that last went into a fight.</summary>
    public void RefreshHeroesInTeamData()
    {
        heroes.Clear();
        if (Model.Arena.Defenders is { Length: > 0 } defenders)
        {
            foreach (var (index, defender) in defenders.Index())
            {
                var type = Model.StaticData.TryGetStaticUnit((int)defender.UnitEngineId, out var row);
                if (type == UnitType.None)
                    continue;
                var hero = Model.Players.Own.Units.Find(unit => unit.Type == type) ?? new UnitData(row, type);
                heroes.Add(new(index, hero));
            }
            return;
        }
        new FightInitStagedHeroesAction().Execute();
        heroes.AddRange(Model.Fight.Heroes.Take(MaxTeamSize).Select(fighter => new Fighter(fighter)));
    }

    public void UpdateHeroesInTeam()
    {
        foreach (var (slot, portrait) in heroTeamPortraits.Index())
        {
            var hero = slot < heroes.Count ? heroes[slot].Unit : null;
            if (hero is null)
                portrait.SetupWithNoLevel(Rarity.RARITY_NONE);
            else
                portrait.Setup(null, hero);
            portrait.StatsVisible = portrait.ElementVisible = hero is not null;
            // Every place of a defence is open: a free one shows room for a hero until one fills it.
            portrait.IsDead = false;
            portrait.IsFree = hero is null && slot < MaxTeamSize;
            portrait.IsLocked = slot >= MaxTeamSize;
        }
        teamPowerIndicator.Power = PowerCalculator.Calculate(heroes);
        var isSaved = IsSaved();
        saveButton.SetInteractable(
            !isSaved && heroes.Count > 0,
            heroes.Count > 0 ? "waits_for_change" : "waits_for_team"
        );
        savedIndicator.SetActive(isSaved);
        wayOnText.SetActive(Model.Arena.HasDefenders && arenaScreen is { HasTabs: false });
    }

    /// <summary>
    /// A tap picks a hero, or with every place taken says how to free one; either way no hero stays marked in the list
    /// as if chosen.
    /// </summary>
    public void OnHeroSelected()
    {
        var at = heroScrollList.SelectedIndex;
        heroScrollList.Deselect(silently: true);
        if (at < 0 || at >= heroesAvailable.Count)
            return;
        if (heroes.Count >= MaxTeamSize)
        {
            teamFullNote.Show();
            return;
        }
        heroes.Add(new(heroes.Count, heroesAvailable[at]));
        Redraw();
        heroTeamPortraits[heroes.Count - 1].Object.PopIn(0);
    }

    public void OnHeroSlotClicked(int index)
    {
        if (index >= heroes.Count)
            return;
        heroes.RemoveAt(index);
        Redraw();
    }

    public void OnSaveFormationClicked()
    {
        if (arenaScreen is null)
            return;
        arenaScreen.InteractionCanvas.Interactable = false;
        new ArenaSetDefenseRequest(heroes).Send(OnSaveFormationResponse);
    }

    public void OnSaveFormationResponse(Response response)
    {
        arenaScreen?.InteractionCanvas.Interactable = true;
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response);
            return;
        }
        UpdateHeroesInTeam();
        savedPunch.PunchScale();
    }

    public static void UpdateHeroEntry(int index, TamselListItem item, object? value) =>
        UnitListItem.UpdateItem(index, item, value as UnitData);

    public HashSet<UnitType> GetStagedUnitTypes() => [.. heroes.Select(fighter => fighter.Unit.Type)];

    void Redraw()
    {
        foreach (var (slot, fighter) in heroes.Index())
            fighter.Index = slot;
        UpdateHeroesInTeam();
        heroTeamList?.UpdateHeroesAvailableList(forceListUpdate: true);
        // With every hero placed the list is empty, and says why rather than standing bare.
        allPlacedText.SetActive(heroesAvailable.Count == 0);
    }

    bool IsSaved() =>
        Model.Arena.Defenders is { } defenders
        && defenders.Length == heroes.Count
        && heroes
            .Select(fighter => (uint)fighter.Unit.EngineID)
            .SequenceEqual(defenders.Select(unit => unit.UnitEngineId));
}
