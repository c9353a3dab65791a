namespace VH.LocalServer;

/// <summary>What the towers, the titans and the arena share in starting and reporting a fight.</summary>
static class ModeFights
{
    /// <summary>Their fights are short by design, and the turn limit fits into a byte.</summary>
    public const byte MaxTurns = 60;

    /// <summary>The team of a start request: at least one hero, and no more than the opened areas allow.</summary>
    public static List<OwnedHero> TeamOf(Visit visit, Form form) =>
        NotEmpty(visit.Team(form.Ints(RequestFields.HeroIds)));

    /// <summary>An arena defence starts no fight of its own, so it may hold a full team whatever areas are open.</summary>
    public static List<OwnedHero> DefenceOf(Form form, Character character) =>
        NotEmpty(character.Team(form.Ints(RequestFields.HeroIds)));

    static List<OwnedHero> NotEmpty(List<OwnedHero> team) =>
        team.Count > 0 ? team : throw new Refusal("invalid_team", ErrorCode.PARTY_INVALID_SLOT);

    public static int NewSeed(Visit visit) => visit.Dice.Next(1, int.MaxValue);

    /// <summary>Opens a fight of the heroes in place of whatever mode fight was open; its finish must name it.</summary>
    public static ModeFight Open(
        Visit visit,
        FightType type,
        int place,
        int step,
        IEnumerable<OwnedHero> heroes,
        FightSetup setup
    )
    {
        var fight = new ModeFight(
            visit.Character.NextId(),
            type,
            place,
            step,
            [.. heroes.Select(hero => hero.Id)],
            setup
        );
        visit.Character.Modes.Fight = fight;
        return fight;
    }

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
