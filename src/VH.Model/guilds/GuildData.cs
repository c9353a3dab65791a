/*
 * Carries the state of one guild, whether it was listed, ranked or loaded with its members. Wire
 * data pass through UpdateGuildData, which builds a temporary record and hands it to SetGuildData;
 * that calls TakeListed for everything but the members and then replaces the member list. These
 * updates write into the existing object, so references to it stay valid. Identity rests on the id
 * alone, while HasChanged compares the editable settings. Progress within a level and the member
 * limit are worked out against the static data.
 */
namespace VH.Model;

/// <summary>One guild. Two records with the same id are the same guild.</summary>
public class GuildData
{
    /// <summary>
    /// Ids from 0 up count as real guilds in OwnGuild.IsSet, so the mark for none has to be
    /// negative.
    /// </summary>
    public const int NoGuild = -1;

    public GuildData() { }

    public GuildData(Guild guild) => UpdateGuildData(guild);

    public GuildData(
        int id,
        string? name,
        string? rules,
        GuildInviteType inviteType,
        string? language,
        int level,
        long experience,
        int chatRoomId,
        int rank,
        int membersCount
    )
    {
        ID = id;
        Name = StringExtensions.Parse(name ?? "");
        Rules = StringExtensions.Parse(rules ?? "");
        InviteType = inviteType;
        Language = language ?? "";
        Level = level;
        Experience = experience;
        ChatRoomId = chatRoomId;
        Rank = rank;
        MembersCount = membersCount;
    }

    public GuildData(
        int id,
        string? name,
        string? rules,
        CoatOfArmsData coatOfArms,
        GuildInviteType inviteType,
        string? language,
        List<GuildTag> tags,
        List<MemberData> members,
        int level,
        long experience,
        int chatRoomId,
        int rank,
        int membersCount
    )
        : this(id, name, rules, inviteType, language, level, experience, chatRoomId, rank, membersCount)
    {
        // The sigil is kept by reference, whereas the tags and members are copied into lists of
        // this record.
        CoatOfArms = coatOfArms;
        Tags = [.. tags];
        Members = [.. members];
    }

    public int ID { get; set; } = NoGuild;
    public string Name { get; set; } = "";
    public string Rules { get; set; } = "";
    public CoatOfArmsData CoatOfArms { get; set; } = new();
    public GuildInviteType InviteType { get; set; }
    public string Language { get; set; } = "";
    public List<GuildTag> Tags { get; } = [];
    public List<MemberData> Members { get; } = [];
    public int Level { get; set; }
    public long Experience { get; set; }
    public int ChatRoomId { get; set; }

    /// <summary>The place in the guild ranking.</summary>
    public int Rank { get; set; }

    /// <summary>Known even for listed guilds, which come without their <see cref="Members"/>.</summary>
    public int MembersCount { get; set; }

    protected static StaticDataModel StaticData => GameModel.Instance.StaticData;

    public void UpdateGuildData(Guild guild) =>
        SetGuildData(
            new GuildData(
                (int)guild.Id,
                guild.Name,
                guild.Rules,
                CoatOfArmsData.FromWire(FlatVector.Values(guild.CoatOfArmsLength, guild.CoatOfArms)),
                guild.InviteType,
                guild.Language,
                FlatVector.Values(guild.TagsLength, i => (GuildTag)guild.Tags(i)),
                FlatVector.Rows(guild.MembersLength, guild.Members, member => new MemberData(member)),
                (int)guild.Level,
                (long)guild.Xp,
                (int)guild.ChatRoomId,
                (int)guild.Rank,
                (int)guild.MembersCount
            )
        );

    public void SetGuildData(GuildData newData)
    {
        // Taking over its own data would clear Tags and Members before they are read, and so leave
        // both empty.
        if (ReferenceEquals(newData, this))
            return;

        TakeListed(newData);
        Members.Clear();
        Members.AddRange(newData.Members);
    }

    /// <summary>Takes everything that a listed guild carries, which is all but its members.</summary>
    public void TakeListed(GuildData listed)
    {
        ID = listed.ID;
        Name = listed.Name;
        Rules = listed.Rules;
        CoatOfArms = listed.CoatOfArms;
        InviteType = listed.InviteType;
        Language = listed.Language;
        Level = listed.Level;
        Experience = listed.Experience;
        ChatRoomId = listed.ChatRoomId;
        Rank = listed.Rank;
        // The count is taken while Members stays as it was, so the two can differ after a listed
        // record arrives.
        MembersCount = listed.MembersCount;
        // Clearing comes before listed.Tags is read, so the argument must be another object;
        // SetGuildData and Guilds.Arrived check that before they call.
        Tags.Clear();
        Tags.AddRange(listed.Tags);
    }

    /// <summary>A copy with lists of its own; the coat of arms is shared.</summary>
    public GuildData Copy()
    {
        // The result is a plain GuildData even when this is an OwnGuild, so applications,
        // invitations and the own player are not carried along.
        var copy = new GuildData();
        copy.SetGuildData(this);
        return copy;
    }

    /// <summary>The experience gathered within the current level.</summary>
    public long GetAdjustedExperience() => Experience - StaticData.TryGetCumulativeXpToGuildLevel(Level);

    /// <summary>The share of the way to the next level; 1 at the highest.</summary>
    public float GetExperiencePercentage() =>
        StaticData.TryGetXpToNextGuildLevel(Level, out var required) && required > 0
            ? GetAdjustedExperience() / (float)required
            : 1;

    /// <summary>
    /// Counts the loaded Members and not MembersCount, so ask it of a record that came with its
    /// members. A level unknown to the static data gives false; with a limit of 30, 29 members give
    /// true and 30 give false.
    /// </summary>
    public bool HasFreeMemberSlot() =>
        StaticData.TryGetStaticGuildLevel(Level, out var level) && Members.Count < level.MaxMember;

    /// <summary>
    /// The two ranks form one pattern, so the player has to match for either of them. The rank
    /// comes from the member entry, so a record without members gives false.
    /// </summary>
    public bool IsPlayerOwnerOrLeader(PlayerData? player) =>
        Members.Exists(member =>
            member.Player.Equals(player) && member.GuildRank is GuildRank.LEADER or GuildRank.OWNER
        );

    /// <summary>Whether any of the settings that a leader edits differs.</summary>
    public bool HasChanged(GuildData other) =>
        !Tags.SequenceEqual(other.Tags)
        || Rules != other.Rules
        || Language != other.Language
        || InviteType != other.InviteType
        || !CoatOfArms.Equals(other.CoatOfArms);

    /// <summary>
    /// List.Contains in AddGuild uses this to skip a guild already listed. An OwnGuild equals a
    /// listed record with its id, and two records with NoGuild equal each other.
    /// </summary>
    public override bool Equals(object? obj) => obj is GuildData other && other.ID == ID;

    public override int GetHashCode() => ID;
}
