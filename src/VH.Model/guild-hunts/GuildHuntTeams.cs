namespace VH.Model;

/// <summary>The teams that the player sends against one sentinel, one after the other.</summary>
public sealed class GuildHuntTeams
{
    public const int MaxTeamCount = 3;

    readonly List<int>[] heroIds =
    [
        [],
        [],
        [],
    ];

    /// <summary>Keeps the list itself, so that later edits to it count.</summary>
    public void SetHeroIds(int team, List<int> ids)
    {
        if (IsTeam(team))
            heroIds[team] = ids;
    }

    /// <summary>The team's heroes that the player owns, numbered without gaps.</summary>
    public List<Fighter> GetFighters(int team) =>
        IsTeam(team)
            ?
            [
                .. heroIds[team]
                    .Select(id => GameModel.Instance.Players.Own.GetUnit(id))
                    .OfType<UnitData>()
                    .Select((hero, index) => new Fighter(index, hero)),
            ]
            : [];

    public void Clear()
    {
        foreach (var team in heroIds)
            team.Clear();
    }

    static bool IsTeam(int team) => team is >= 0 and < MaxTeamCount;
}
