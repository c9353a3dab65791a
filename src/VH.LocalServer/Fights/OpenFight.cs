namespace VH.LocalServer;

/// <summary>A fight that was handed to a client and is not reported yet: all that its replay needs.</summary>
/// <param name="Heroes">As they were at the start; growing a hero meanwhile does not change the fight.</param>
/// <param name="Waves">The engine ids of the enemies.</param>
public sealed record OpenFight(
    int Id,
    int Seed,
    int StageId,
    int Difficulty,
    int[] HeroIds,
    UnitSetup[] Heroes,
    int[][] Waves
)
{
    /// <summary>No honest fight is longer: a turn limit fits into a byte, and each turn records one input.</summary>
    const int MaxInputs = 1024;

    public static OpenFight Begin(
        Visit visit,
        StageAttempt attempt,
        IEnumerable<UnitSetup> heroes,
        IEnumerable<string?> encounters
    ) =>
        new(
            visit.Character.NextId(),
            visit.Dice.Next(1, int.MaxValue),
            attempt.Stage.Id,
            attempt.Difficulty,
            [.. attempt.Team.Select(hero => hero.Id)],
            [.. heroes],
            [.. encounters.Select(id => EnemiesOf(visit, id)).Where(wave => wave.Length > 0)]
        );

    /// <summary>The open fight that a finish request names.</summary>
    public static OpenFight Reported(OpenFight? open, Form form) =>
        open?.Id == form.Int(RequestFields.FightId) ? open : throw new Refusal("unknown_fight");

    public byte MaxTurns(IStaticData rules) => (byte)Math.Clamp(rules.Index.Stages[StageId].MaxTurns, 1, byte.MaxValue);

    /// <summary>Refuses the request unless its inputs win. The end of the fight can then be read from the simulator.</summary>
    public void VerifyWin(Visit visit, FightType type, Form form) => VerifyWin(visit, ToSetup(visit, type), form);

    /// <summary>Refuses the request unless its inputs win the fight that the server set up.</summary>
    public static void VerifyWin(Visit visit, FightSetup setup, Form form)
    {
        var inputs = form.Bytes(RequestFields.FightActions);
        if (inputs.Length > MaxInputs || !visit.Realm.Simulator.Replay(setup, inputs).IsWin)
            throw new Refusal("fight_verify_fail", ErrorCode.CAMPAIGN_FIGHT_VERIFY_FAIL);
    }

    public FightSetup ToSetup(IStaticData rules, FightType type)
    {
        var stage = rules.Index.Stages[StageId];
        var level = stage.GetEnemyLevel(Difficulty);
        return new(
            type,
            Seed,
            Heroes,
            [.. Waves.Select(wave => Array.ConvertAll(wave, enemy => UnitSetup.Of(rules, enemy, level)))]
        )
        {
            MaxTurns = MaxTurns(rules),
            DmgMultPlayer = stage.PlayerDamageMod,
            DmgMultEnemy = stage.EnemyDamageMod,
        };
    }

    static int[] EnemiesOf(IStaticData rules, string? encounterId) =>
        rules.TryGetEncounter(encounterId, out var encounter)
            ? [.. Values(encounter.FixedEncountersLength, encounter.FixedEncounters)]
            : [];
}
