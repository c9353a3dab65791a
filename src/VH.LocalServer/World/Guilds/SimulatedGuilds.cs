namespace VH.LocalServer;

/// <summary>The guilds that live on every server, open and invite-only, founded on a world's first visit.</summary>
static class SimulatedGuilds
{
    /// <summary>Name, invite type, tags, sigil, members and starting experience.</summary>
    static readonly (string Name, GuildInviteType Invite, int[] Tags, int[] Sigil, int Members, int Xp)[] Founders =
    [
        ("Emberwatch", GuildInviteType.OPEN, [1, 4], [0, 1, 2, 0, 3, 1], 6, 2600),
        ("Silver Lanterns", GuildInviteType.INVITE_ONLY, [5, 2], [1, 3, 0, 2, 5, 4], 7, 5200),
        ("Moss and Stone", GuildInviteType.OPEN, [3, 6], [2, 0, 4, 1, 1, 6], 5, 900),
        ("The Ninth Gate", GuildInviteType.INVITE_ONLY, [2], [3, 5, 1, 4, 7, 2], 6, 3900),
    ];

    const string Rules = "Be kind, fight the hunt each day, and say hello in the chat.";

    /// <summary>The simulated players fill the guilds in order; whoever is left over stays free to apply.</summary>
    public static void Found(World world, IStaticData rules, List<PublicPlayer> simulated, GuildStore guilds, long now)
    {
        var next = 0;
        foreach (var (index, founder) in Founders.Index())
        {
            var id = GuildStore.SimulatedGuildIds + 1 + index;
            var guild = GuildLevels.Gain(
                rules,
                new(id, founder.Name, Rules, founder.Sigil, founder.Invite, "en", founder.Tags, 1, 0, id, now, true),
                founder.Xp
            );
            guilds.Save(world, guild);
            foreach (var place in Enumerable.Range(0, founder.Members).TakeWhile(_ => next < simulated.Count))
                guilds.SaveMember(world, new(id, simulated[next++].Id, RankOf(place), now, now, 0, 0));
        }
    }

    static GuildRank RankOf(int place) =>
        place switch
        {
            0 => GuildRank.OWNER,
            1 or 2 => GuildRank.LEADER,
            _ => GuildRank.MEMBER,
        };
}
