namespace VH.LocalServer;

/// <summary>
/// The simulated guilds and what their members do on the world's clock: at every step each guild gains the
/// experience of its members' quests and gifts, and now and then a simulated player without a guild applies to a
/// guild of real players, and the simulated members of such a guild finish its daily quests. Like the arena's schedule, every roll depends only on the guild, the player and the step.
/// </summary>
sealed class GuildSimulation(
    WorldTables tables,
    IStaticData rules,
    WorldPlayers players,
    GuildStore guilds,
    GuildOffers offers,
    GuildQuestClock questClock
)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS guild_clock (
            world INTEGER PRIMARY KEY,
            step INTEGER NOT NULL
        );
        """;

    const int MaxXpPerMember = 12;
    const int ApplyOneIn = 3;
    const int MaxPendingApplications = 3;

    /// <summary>A simulated member finishes a guild quest at about one step in this many.</summary>
    const int QuestOneIn = 12;

    /// <summary>A long idle server catches up on a week at most.</summary>
    const int MaxCatchUp = 7 * 24 * 4;

    public void Advance(World world, long now)
    {
        var target = now / Simulation.StepLength;
        var known = (long?)tables.Run("SELECT step FROM guild_clock WHERE world = $1", world.Id);
        if (known is null)
            SimulatedGuilds.Found(world, rules, players.All(world).FindAll(player => player.IsSimulated), guilds, now);
        var first = Math.Max((known ?? target) + 1, target - MaxCatchUp);
        for (var step = first; step <= target; step++)
            Step(world, step, step * Simulation.StepLength);
        tables.Run("INSERT OR REPLACE INTO guild_clock (world, step) VALUES ($1, $2)", world.Id, target);
    }

    void Step(World world, long step, long time)
    {
        foreach (var guild in guilds.All(world))
        {
            if (guild.IsSimulated)
                Gain(world, guild, step);
            else
            {
                MaybeApply(world, guild, step, time);
                FinishQuests(world, guild, step, time);
            }
        }
    }

    void Gain(World world, StoredGuild guild, long step)
    {
        var members = guilds.MemberCount(world, guild.Id);
        var xp = Schedule.Between(step, guild.Id, 0, 0, MaxXpPerMember * members);
        guilds.Save(world, GuildLevels.Gain(rules, guild, xp));
    }

    /// <summary>Each simulated member works through the daily line in its order.</summary>
    void FinishQuests(World world, StoredGuild guild, long step, long time)
    {
        questClock.Settle(world, guild.Id, time);
        var daily = GuildQuestBoard.Daily.Tasks;
        foreach (var member in guilds.Members(world, guild.Id))
        {
            if (!SimulatedPlayers.IsSimulated(member.Player) || member.DailyQuestsFinished >= daily.Count)
                continue;
            if (Schedule.Roll(step, member.Player, guild.Id) % QuestOneIn == 0)
                GuildQuests.Credit(
                    guilds,
                    questClock,
                    rules,
                    world,
                    member,
                    1,
                    daily[member.DailyQuestsFinished].Points,
                    time
                );
        }
    }

    void MaybeApply(World world, StoredGuild guild, long step, long time)
    {
        if (Schedule.Roll(step, guild.Id, 1) % ApplyOneIn != 0)
            return;
        var pending = offers.OfGuild(world, GuildOffers.Kind.Application, guild.Id);
        if (pending.Count >= MaxPendingApplications)
            return;
        var free = players
            .All(world)
            .Where(player => player.IsSimulated && guilds.GuildOf(world, player.Id) is null)
            .Where(player => offers.OfPlayer(world, GuildOffers.Kind.Application, player.Id).Count == 0)
            .ToList();
        if (free.Count == 0)
            return;
        var applicant = free[(int)(Schedule.Roll(step, guild.Id, 2) % (ulong)free.Count)];
        offers.Add(world, GuildOffers.Kind.Application, new(guild.Id, applicant.Id, applicant.Id, time));
    }
}
