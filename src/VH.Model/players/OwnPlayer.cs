namespace VH.Model;

/// <summary>The signed-in player: the profile, the heroes and the dealings with guilds.</summary>
public sealed class OwnPlayer(GameModel root) : PlayerData(root)
{
    /// <summary>The heroes, in the order in which the server first sent them.</summary>
    public List<UnitData> Units { get; } = [];

    /// <summary>The id of the wearing hero, by equipment id.</summary>
    public Dictionary<uint, int> EquipmentMap { get; } = [];
    public int AdventureRankXpStart { get; set; }

    /// <summary>0 until the rank has been computed, and at the highest rank.</summary>
    public int AdventureRankXpNext { get; set; }
    public string? WebpageLoginId { get; set; }

    /// <summary>
    /// False once the character is saved in an account, even while this device is not logged in to it: then what is
    /// left is the login, after the address's confirmation where that still waits, and the reward for saving is paid.
    /// </summary>
    public bool IsGuest { get; set; } = true;

    /// <summary>The account that holds the saved character has confirmed its address, as the server last said.</summary>
    public bool IsSavedAddressConfirmed { get; set; }
    public string? CommunityUrl { get; set; }
    public GuildApplicationPlayer? OwnApplication { get; set; }
    public List<GuildInvitationPlayer> OwnInvitations { get; } = [];

    /// <summary>The Unix time before which the player may not join a guild.</summary>
    public int GuildJoinCooldown { get; set; }

    /// <summary>A new rank is waiting to be celebrated.</summary>
    public bool HadAdventureRankLevelUp { get; private set; }

    /// <summary>The rank that was last celebrated: a jump of several ranks opens what each of them opens.</summary>
    public int RankBeforeLevelUp { get; private set; }

    public bool HasGuild => Root.Guilds.OwnGuild.IsSet();
    public UnitData? FirstUnit => Units.FirstOrDefault();

    public override void ResetModel()
    {
        Units.Clear();
        EquipmentMap.Clear();
        OwnInvitations.Clear();
        WebpageLoginId = CommunityUrl = null;
        OwnApplication = null;
        IsSavedAddressConfirmed = false;
        AdventureRankXpStart = AdventureRankXpNext = GuildJoinCooldown = 0;
    }

    public UnitData? GetUnit(int id) => Units.Find(unit => unit.ID == id);

    public UnitData? GetUnit(UnitType type) => Units.Find(unit => unit.Type == type);

    /// <summary>A snapshot of every hero's tokens, to tell afterwards how many a reward added.</summary>
    public Dictionary<UnitType, int> GetUnitDuplicateDict()
    {
        var duplicates = new Dictionary<UnitType, int>(Units.Count);
        foreach (var unit in Units)
            duplicates[unit.Type] = unit.Duplicates;
        return duplicates;
    }

    public void RegisterAdventureRankLevelUp(int from)
    {
        if (!HadAdventureRankLevelUp)
            RankBeforeLevelUp = from;
        HadAdventureRankLevelUp = true;
    }

    public void ResolveAdventureRankLevelUp() => HadAdventureRankLevelUp = false;

    public void SetOwnGuildInvitations(IEnumerable<GuildInvitationPlayer> invitations)
    {
        OwnInvitations.Clear();
        OwnInvitations.AddRange(invitations);
    }
}
