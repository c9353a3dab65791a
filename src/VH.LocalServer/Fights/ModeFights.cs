namespace VH.LocalServer;

/// <summary>What the towers, the titans and the arena share in starting and reporting a fight.</summary>
static class ModeFights
{
    /// <summary>Their fights are short by design, and the turn limit fits into a byte.</summary>
    public const byte MaxTurns = 60;

    /// <summary>The team of a start request. It must hold at least one hero.</summary>
    public static List<OwnedHero> TeamOf(Visit visit, Form form)
    {
        // The one place that checks the size of this team: it follows the shared team-size rule once that exists.
        var team = visit.Character.Team(form.Ints(RequestFields.HeroIds));
        return team.Count > 0 ? team : throw new Refusal("invalid_team", ErrorCode.PARTY_INVALID_SLOT);
    }

    public static int NewSeed(Visit visit) => visit.Dice.Next(1, int.MaxValue);

    /// <summary>The open fight that a finish request names; it ends here, whatever the report says.</summary>
    public static ModeFight Reported(Visit visit, FightType type, Form form)
    {
        var modes = visit.Character.Modes;
        if (modes.Fight is not { } fight || fight.Type != type || fight.Id != form.Int(RequestFields.FightId))
            throw new Refusal("unknown_fight");
        modes.Fight = null;
        return fight;
    }

    /// <summary>A reported win must replay as one; a reported defeat is taken at its word.</summary>
    public static bool IsWon(Visit visit, FightSetup setup, Form form)
    {
        if (!form.Flag(RequestFields.FightResult))
            return false;
        OpenFight.VerifyWin(visit, setup, form);
        return true;
    }

    public static UnitSetup[] HeroesOf(Visit visit, IEnumerable<OwnedHero> team) => [.. team.Select(visit.SetupOf)];
}
