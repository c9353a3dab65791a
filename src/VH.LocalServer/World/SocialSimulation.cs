namespace VH.LocalServer;

/// <summary>
/// What the simulated players do among the real ones on the world's clock: they chat in the guilds that they share
/// with real players, their invite-only guilds invite real players who have none, and now and then one of them is
/// the first to reach an achievement level. Every roll depends only on the step and who is rolling.
/// </summary>
sealed class SocialSimulation(WorldTables tables, IStaticData rules, WorldPlayers players, SharedWorld shared)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS social_clock (
            world INTEGER PRIMARY KEY,
            step INTEGER NOT NULL
        );
        """;

    const int ChatOneIn = 3;
    const int InviteOneIn = 6;
    const int AchieveOneIn = 8;

    /// <summary>A long idle server does not fill the rooms with a week of chatter at once.</summary>
    const int MaxCatchUp = 8;

    public void Advance(World world, long now)
    {
        var target = now / Simulation.StepLength;
        var known = (long?)tables.Run("SELECT step FROM social_clock WHERE world = $1", world.Id);
        var first = Math.Max((known ?? target - 1) + 1, target - MaxCatchUp);
        for (var step = first; step <= target; step++)
            Step(world, step, step * Simulation.StepLength);
        tables.Run("INSERT OR REPLACE INTO social_clock (world, step) VALUES ($1, $2)", world.Id, target);
    }

    void Step(World world, long step, long time)
    {
        foreach (var guild in shared.Guilds.All(world))
        {
            var members = shared.Guilds.Members(world, guild.Id);
            Chat(world, guild, members, step, time);
            if (guild.IsSimulated && guild.InviteType != GuildInviteType.OPEN)
                Invite(world, guild, members, step, time);
        }
        Achieve(world, step, time);
    }

    void Chat(World world, StoredGuild guild, List<GuildMembership> members, long step, long time)
    {
        var simulated = members.FindAll(member => member.Player >= SimulatedPlayers.FirstId);
        if (simulated.Count == 0 || simulated.Count == members.Count)
            return;
        if (Schedule.Roll(step, guild.Id, 10) % ChatOneIn != 0)
            return;
        var speaker = simulated[(int)(Schedule.Roll(step, guild.Id, 11) % (ulong)simulated.Count)];
        var line = SimulatedChatter.Lines[
            (int)(Schedule.Roll(step, guild.Id, 12) % (ulong)SimulatedChatter.Lines.Length)
        ];
        shared.Chat.Post(world, guild.ChatRoom, speaker.Player, ChatMessageType.PLAYER, ServerText.Escape(line), time);
    }

    void Invite(World world, StoredGuild guild, List<GuildMembership> members, long step, long time)
    {
        if (Schedule.Roll(step, guild.Id, 20) % InviteOneIn != 0 || members.Count == 0)
            return;
        var invited = players
            .All(world)
            .Where(player => !player.IsSimulated && shared.Guilds.GuildOf(world, player.Id) is null)
            // A player whom the guilds are not open to yet could not accept.
            .Where(player => rules.IsFeatureUnlocked(FeatureUnlock.GUILDSYSTEM, player.AdventureRank))
            .Where(player => shared.GuildOffers.CooldownOf(world, player.Id) <= time)
            .Where(player => shared.GuildOffers.OfPlayer(world, GuildOffers.Kind.Invitation, player.Id).Count == 0)
            .FirstOrDefault();
        if (invited is not null)
            shared.GuildOffers.Add(
                world,
                GuildOffers.Kind.Invitation,
                new(guild.Id, invited.Id, members[0].Player, time)
            );
    }

    /// <summary>A simulated player claims the lowest level of one achievement that nobody holds yet.</summary>
    void Achieve(World world, long step, long time)
    {
        if (Schedule.Roll(step, 0, 30) % AchieveOneIn != 0)
            return;
        var achievements = Achievements.All(rules).ToList();
        var simulated = players.All(world).FindAll(player => player.IsSimulated);
        if (achievements.Count == 0 || simulated.Count == 0)
            return;
        var achievement = achievements[(int)(Schedule.Roll(step, 0, 31) % (ulong)achievements.Count)];
        var open = Achievements
            .Levels(achievement)
            .FindIndex(level => shared.Achievements.FirstOf(world, achievement.Id, level.Level) == 0);
        var achiever = simulated[(int)(Schedule.Roll(step, 0, 32) % (ulong)simulated.Count)];
        if (open >= 0)
            shared.Achievements.Reach(
                world,
                achievement.Id,
                Achievements.Levels(achievement)[open].Level,
                achiever.Id,
                time
            );
    }
}
