namespace VH.Model;

/// <summary>The own guild, the guilds last found or suggested, and the guild ranking.</summary>
public sealed class Guilds(GameModel root) : AModel<GameModel>(root)
{
    /// <summary>The last search result or list of suggestions.</summary>
    public List<GuildData> GuildsList { get; } = [];
    public List<GuildData> PotentialGuilds { get; } = [];

    /// <summary>Always present; see <see cref="OwnGuild.IsSet"/>.</summary>
    public OwnGuild OwnGuild { get; private set; } = new();
    public GuildRanking? Ranking { get; set; }

    public override void ResetModel()
    {
        GuildsList.Clear();
        PotentialGuilds.Clear();
        OwnGuild = new OwnGuild();
        Ranking = null;
    }

    public void HandleGuildStateUpdate(
        OwnGuild ownGuild,
        List<GuildData> potentialGuilds,
        GuildApplicationPlayer? ownApplication,
        List<GuildInvitationPlayer> invitations,
        int joinCooldown
    )
    {
        OwnGuild = ownGuild;
        GuildsList.Clear();

        var player = Root.Players.Own;
        player.OwnApplication = ownApplication;
        player.SetOwnGuildInvitations(invitations);
        player.GuildJoinCooldown = joinCooldown;

        AddPotentialGuilds(potentialGuilds);
    }

    public void AddPotentialGuilds(List<GuildData> potentialGuilds)
    {
        PotentialGuilds.Clear();
        foreach (var guild in potentialGuilds)
        {
            PotentialGuilds.AddGuild(guild);
            GuildsList.AddGuild(guild);
        }
        this.SetDirty();
    }

    public void HandleGuildsUpdate(List<Guild> guilds)
    {
        GuildsList.Clear();
        foreach (var guild in guilds)
            GuildsList.AddGuild(Arrived(new GuildData(guild)));
        this.SetDirty();
    }

    /// <summary>The ranking is kept as it came; its rows of the own guild bring the own guild up to their moment.</summary>
    public void HandleRankingUpdate(GuildRanking ranking)
    {
        Ranking = ranking;
        if (ranking.OwnGuild is { } own)
            Arrived(new GuildData(own));
        this.SetDirty();
    }

    /// <summary>Updates the own guild in place, so that screens holding it stay current.</summary>
    public void HandleGuildUpdate(Guild guild)
    {
        OwnGuild.UpdateGuildData(guild);
        this.SetDirty();
    }

    public GuildData? GetGuildById(int guildId) => GuildsList.Find(guild => guild.ID == guildId);

    /// <summary>
    /// The one copy of a guild that screens show: the own guild's record whenever it is the own guild, which every save,
    /// rank change, arrival and departure keeps up to date, and any other guild as it was listed. A list or ranking
    /// read again later shows the own guild through this, never as it stood when the list came.
    /// </summary>
    public GuildData Shown(GuildData listed) => OwnGuild.IsSet() && listed.ID == OwnGuild.ID ? OwnGuild : listed;

    /// <summary>
    /// A listed or ranked record of the own guild is newer than the own guild when it arrives, and brings it up to date
    /// in everything but its members, applications and the player's own entry.
    /// </summary>
    GuildData Arrived(GuildData listed)
    {
        var shown = Shown(listed);
        if (!ReferenceEquals(shown, listed))
            OwnGuild.TakeListed(listed);
        return shown;
    }
}

public static class GuildsListExtension
{
    /// <summary>Appends a guild unless the list has it already.</summary>
    public static void AddGuild(this List<GuildData> guilds, GuildData newGuild)
    {
        if (!guilds.Contains(newGuild))
            guilds.Add(newGuild);
    }
}
