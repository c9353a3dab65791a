namespace VH.Controller;

/// <summary>Founds a guild.</summary>
public sealed class GuildCreateRequest : ARequest
{
    public GuildCreateRequest(
        string name,
        string rules,
        IEnumerable<int> tags,
        string language,
        IEnumerable<int> coa,
        GuildInviteType inviteType
    )
        : base(RequestNames.GuildCreate) =>
        this.Add(RequestFields.Name, name)
            .Add(RequestFields.Rules, rules)
            .Add(RequestFields.Tags, tags)
            .Add(RequestFields.Language, language)
            .Add(RequestFields.CoatOfArms, coa)
            .Add(RequestFields.InviteType, (int)inviteType);
}

/// <summary>Changes everything about the own guild but its name.</summary>
public sealed class GuildEditRequest : ARequest
{
    public GuildEditRequest(
        string rules,
        IEnumerable<int> tags,
        string language,
        IEnumerable<int> coa,
        GuildInviteType inviteType
    )
        : base(RequestNames.GuildEdit) =>
        this.Add(RequestFields.Rules, rules)
            .Add(RequestFields.Tags, tags)
            .Add(RequestFields.Language, language)
            .Add(RequestFields.CoatOfArms, coa)
            .Add(RequestFields.InviteType, (int)inviteType);
}

/// <summary>Asks for the own guild, or for suggestions.</summary>
public sealed class GuildGetOverviewRequest() : ARequest(RequestNames.GuildGetOverview);

/// <summary>Asks for one guild.</summary>
public sealed class GuildGetByIdRequest : ARequest
{
    public GuildGetByIdRequest(int guildId)
        : base(RequestNames.GuildGetById) => this.Add(RequestFields.GuildId, guildId);
}

/// <summary>Searches for guilds.</summary>
public sealed class GuildSearchByNameRequest : ARequest
{
    public GuildSearchByNameRequest(string name)
        : base(RequestNames.GuildSearchByName) => this.Add(RequestFields.Name, name);
}

/// <summary>Asks for the ranking of guilds.</summary>
public sealed class GuildGetRankingRequest() : ARequest(RequestNames.GuildGetRanking);
