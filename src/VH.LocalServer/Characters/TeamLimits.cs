namespace VH.LocalServer;

/// <summary>Holds every team that a fight starts with to the size that the character's progress allows.</summary>
public static class TeamLimits
{
    /// <summary>As many heroes as the unlocked areas allow.</summary>
    public static int MaxTeamSize(this Visit visit) => TeamSize.Of(visit, visit.Character.Stages.Keys);

    /// <summary>The heroes of a team that a fight starts with; a team beyond the allowed size is refused.</summary>
    public static List<OwnedHero> Team(this Visit visit, IReadOnlyList<int> ids) =>
        visit.Character.Team(ids, visit.MaxTeamSize());
}
