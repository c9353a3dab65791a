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
            GuildsList.AddGuild(new GuildData(guild));
        this.SetDirty();
    }

    /// <summary>Updates the own guild in place, so that screens holding it stay current.</summary>
    public void HandleGuildUpdate(Guild guild)
    {
        OwnGuild.UpdateGuildData(guild);
        this.SetDirty();
    }

    public GuildData? GetGuildById(int guildId) => GuildsList.Find(guild => guild.ID == guildId);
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
