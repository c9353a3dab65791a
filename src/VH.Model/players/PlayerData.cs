/*
 * Holds the profile fields that a player shows to others, filled either from the server's Player
 * table or from single values. Both constructors attach the profile to the global GameModel, and
 * the implicit conversion lets a Player stand wherever a profile is expected.
 */
namespace VH.Model;

/// <summary>A player's public profile. Two profiles with the same id are the same player.</summary>
public class PlayerData(GameModel root) : AModel<GameModel>(root)
{
    /// <summary>An absent table gives an empty profile, which is shown as a deleted character.</summary>
    public PlayerData(Player player)
        : this(GameModel.Instance)
    {
        // Leaves the initial values in place: id 0, no name, an empty team and an empty guild, so
        // readers need no null check on Team or GuildData.
        if (!player.IsSet())
            return;

        ID = player.CharacterId;
        Name = player.Name;
        AdventureRank = (int)player.AdventureRank;
        AvatarId = (int)player.Avatar;
        FrameId = (int)player.FrameId;
        BackgroundId = (int)player.BackgroundId;
        Description = player.Text;
        Team = FlatVector.Rows(player.TeamLength, player.Team, unit => new UnitData(unit));
        if (player.Guild is { } guild)
            GuildData = new PlayerGuildData(guild);
    }

    public PlayerData(
        long id,
        string? name,
        int adventureRank,
        int avatarId,
        int frameId,
        int backgroundId,
        string? description,
        PlayerGuildData? guildData
    )
        : this(GameModel.Instance)
    {
        ID = id;
        Name = name;
        AdventureRank = adventureRank;
        AvatarId = avatarId;
        FrameId = frameId;
        BackgroundId = backgroundId;
        Description = description;
        // Null keeps the empty guild data from the property's initializer, because Rank reads
        // through GuildData without a check.
        GuildData = guildData ?? GuildData;
    }

    public long ID { get; set; }
    public string? Name { get; set; }
    public int AdventureRank { get; set; }
    public int AvatarId { get; set; }
    public int FrameId { get; set; }
    public int BackgroundId { get; set; }
    public string? Description { get; set; }
    public List<UnitData> Team { get; } = [];
    public PlayerGuildData GuildData { get; set; } = new();

    public GuildRank Rank => GuildData.GuildRank;

    public static implicit operator PlayerData(Player player) => new(player);

    public override void ResetModel()
    {
        // ID has to stand first: the chain assigns from the right, and the long that an assignment
        // to ID yields would not convert to the int properties.
        ID = AdventureRank = AvatarId = FrameId = BackgroundId = 0;
        Name = Description = null;
        GuildData = new PlayerGuildData();
        Team.Clear();
    }

    public override bool Equals(object? obj) => obj is PlayerData other && other.ID == ID;

    // The id is filled in after construction, so it cannot serve as the hash.
    public override int GetHashCode() => InstanceID;
}
