namespace VH.LocalServer;

/// <summary>
/// The simulated members of every guild fight the hunt on the world's clock, so that a lone player sees the log and
/// the boards move. Like the other schedules, each roll depends only on the hunt, the player and the step.
/// </summary>
sealed class HuntSimulation(WorldTables tables, IStaticData rules, GuildStore guilds, HuntStore hunts)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS hunt_clock (
            world INTEGER PRIMARY KEY,
            step INTEGER NOT NULL
        );
        """;

    const int AttackOneIn = 6;
    const int MinBlow = 1_500;
    const int MaxBlowPerLevel = 2_500;

    /// <summary>Only the current hunt is played; a long idle server does not replay the ones it missed.</summary>
    const int MaxCatchUp = (int)(HuntWindow.Length / (15 * 60));

    public void Advance(World world, long now)
    {
        var target = now / Simulation.StepLength;
        var known = (long?)tables.Run("SELECT step FROM hunt_clock WHERE world = $1", world.Id);
        var first = Math.Max((known ?? target) + 1, target - MaxCatchUp);
        for (var step = first; step <= target; step++)
            Step(world, step, step * Simulation.StepLength);
        tables.Run("INSERT OR REPLACE INTO hunt_clock (world, step) VALUES ($1, $2)", world.Id, target);
    }

    void Step(World world, long step, long time)
    {
        var window = HuntWindow.At(time);
        if (!window.IsOpen(time))
            return;
        foreach (var guild in guilds.All(world))
        foreach (var member in guilds.Members(world, guild.Id).Where(m => SimulatedPlayers.IsSimulated(m.Player)))
            MaybeAttack(world, guild, member.Player, window.Number, step, time);
    }

    void MaybeAttack(World world, StoredGuild guild, int player, long hunt, long step, long time)
    {
        if (Schedule.Roll(hunt, player, step) % AttackOneIn != 0)
            return;
        long Damage(SentinelType sentinel) => hunts.GuildDamage(world, guild.Id, hunt, sentinel);
        var sentinel = HuntRules
            .Sentinels.Where(type => HuntRules.IsUnlocked(rules, Damage, type))
            .Select(type => (Type: type, State: hunts.Player(world, player, type, hunt)))
            .FirstOrDefault(entry => entry.State.Attempts < HuntRules.BaseAttempts);
        if (sentinel.Type == SentinelType.NONE)
            return;
        var blow = Schedule.Between(hunt, player, step + 1, MinBlow, MaxBlowPerLevel * guild.Level + MinBlow);
        hunts.AddAttack(world, guild.Id, hunt, new(sentinel.Type, player, blow), time);
        hunts.Save(world, player, sentinel.Type, sentinel.State with { Attempts = sentinel.State.Attempts + 1 });
    }
}
