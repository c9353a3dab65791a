namespace VH.View;

/// <summary>
/// Before an attack on a sentinel: its state, the player's streak and best blow, and up to three teams that fight one
/// after another. A hero type stands in one team only. The teams reach the model only when the fight starts.
/// </summary>
public sealed partial class GuildHuntPreFightScreen : AScreen<GuildHuntPreFightScreenProps>
{
    const int TeamCount = 3;
    const float ButtonCheckInterval = 0.2f;

    public List<Fighter>[] Heroes { get; } =
    [
        [],
        [],
        [],
    ];

    readonly ulong[] teamUnlockDmgRequired = new ulong[TeamCount];
    readonly List<UnitData> heroesAvailable = [];
    HeroTeamList? heroTeamList;
    int teamsUnlocked;

    public int TeamsUnlocked => teamsUnlocked;
    GuildSentinel sentinel;

    /// <summary>Set while a skip is on its way, so that a second tap does not pay twice.</summary>
    readonly PendingRequest skipping = new();

    public override ScreenType Type => ScreenType.GuildHuntPreFight;

    public override TopUIMode TopUIMode => TopUIMode.Crystal | TopUIMode.GuildHuntTicket;

    public bool IsEditingTeam => tavernContainer.ActiveSelf;

    SentinelType SentinelType => Properties.SentinelType;

    static GuildHuntModel Hunt => GameModel.Instance.GuildHunts;

    protected override IEnumerable<AssetReference> RequiredSprites =>
        GameModel.Players.Own.Units.Select(unit => ReferenceProvider.Units.Get(unit).PortraitIdleReference);

    public override void OnOpen()
    {
        // A sentinel that the server did not send cannot be fought: back to the hunt, whose card shows it locked.
        if (!Hunt.TryGetSentinel(SentinelType, out sentinel))
        {
            Log.Warning($"no sentinel {SentinelType} in the hunt");
            Tween.Delay(0, ReturnToGuildHunt).For(this);
            return;
        }
        SetupSentinel();
        SetupStats(sentinel);
        SetupFightCost(sentinel);
        CacheUnlocks();
        SetupTeams();
        EditTeam(-1);
        UpdateHeroesAvailableList();
        UpdateButtonState();
        Tween.Delay(ButtonCheckInterval, UpdateButtonState).Loops(-1).RealTime().For(this);
    }

    public void SetupSentinel()
    {
        nameText.Text = SentinelType.Localize();
        LoadFigure(SentinelType);
    }

    public void CacheUnlocks()
    {
        Array.Clear(teamUnlockDmgRequired);
        var rules = GameModel.Instance.StaticData.Data;
        foreach (var row in FlatVector.Rows(rules.SentinelTeamUnlockLength, rules.SentinelTeamUnlock))
            if (row.Team is >= 1 and <= TeamCount)
                teamUnlockDmgRequired[row.Team - 1] = row.DamageRequired;
        teamsUnlocked = sentinel.IsSet() ? sentinel.TeamsUnlocked : 0;
    }

    public void SetupTeams()
    {
        for (var team = 0; team < TeamCount; team++)
            Heroes[team] = [.. Hunt.GetTeam(SentinelType, team).Select(fighter => new Fighter(fighter))];
        heroTeamList = new(heroList, heroesAvailable, UpdateHeroEntry, GetStagedUnitTypes);
        SetupRows();
    }

    void SetupRows()
    {
        foreach (var (team, row) in teamRows.Index())
        {
            if (team + 1 > teamsUnlocked)
                row.SetupLocked(teamUnlockDmgRequired[team]);
            else
                row.Setup(SentinelType, team, teamsUnlocked, this);
        }
    }

    /// <summary>−1 shows every team; a team's number shows that team alone, with the heroes to choose from.</summary>
    public void EditTeam(int team)
    {
        foreach (var (index, row) in teamRows.Index())
        {
            row.SetActive(team < 0 || index == team);
            row.NavigationVisible = team >= 0 && teamsUnlocked > 1;
        }
        statsContainer.SetActive(team < 0);
        tavernContainer.SetActive(team >= 0);
        // The picker is the taller of the two, and moves the team it edits down by as much.
        panelHolder.Height(team >= 0 ? PickerHeight : StatsHeight);
        if (team >= 0)
            heroTeamList?.UpdateHeroesAvailableList(forceListUpdate: true);
    }

    public void CloseTeamEdit() => EditTeam(-1);

    public void UpdateHeroesAvailableList()
    {
        heroTeamList?.UpdateHeroesAvailableList(forceListUpdate: true);
        UpdateButtonState();
    }

    /// <summary>The index of the first visible row; −1 for none.</summary>
    public int GetCurrentTeamIndex() => Array.FindIndex(teamRows, row => row.Object.ActiveSelf);

    public HashSet<UnitType> GetStagedUnitTypes() =>
        [.. Heroes.SelectMany(team => team.Select(fighter => fighter.Unit.Type))];

    public void ReturnToGuildHunt() =>
        new SwapScreenAction<GuildHuntScreenProps>(
            ScreenType.GuildHunt,
            new(GuildHuntScreen.TabGuildHunt),
            this
        ).Execute();

    /// <summary>The ranking takes the place of every other screen; it reopens this sentinel when it returns.</summary>
    public void ShowRanking() =>
        GuildHuntScreen.OpenInPlaceOfOthers(
            ScreenType.HallOfFame,
            new HallOfFameScreenProps(ScreenType.GuildHuntPreFight, SentinelType)
        );
}
