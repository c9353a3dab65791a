namespace VH.Controller;

/// <summary>Asks whether a name may found a guild now: refused as the founding would refuse it, else whether it is taken.</summary>
public sealed class GuildCheckNameRequest : ARequest
{
    public GuildCheckNameRequest(string name)
        : base(RequestNames.GuildCheckName)
    {
        IsBackgroundRequest = true;
        this.Add(RequestFields.Name, name);
    }

    public override IReadOnlyCollection<string> ForeseenRefusals => [GuildCreateRequest.NameInvalid];
}

/// <summary>Founds a guild.</summary>
public sealed class GuildCreateRequest : ARequest
{
    /// <summary>The name breaks the rule of a guild's name, which the refusal says with what in it breaks the rule.</summary>
    public const string NameInvalid = "guild_name_invalid";

    /// <summary>Another guild took the name since it was checked.</summary>
    public const string NameTaken = "guild_name_taken";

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

    /// <summary>The refusals of the name, which the founding screen shows as its check shows them.</summary>
    public static readonly IReadOnlyCollection<string> NameRefusals = [NameInvalid, NameTaken];

    public override IReadOnlyCollection<string> ForeseenRefusals => NameRefusals;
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

    /// <summary>A rank that has lost the right to edit while its editor was open, which the editor says beside the form.</summary>
    public const string NoRight = "guild_no_right";

    public override IReadOnlyCollection<string> ForeseenRefusals => [NoRight];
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
