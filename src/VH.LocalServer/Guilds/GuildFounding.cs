namespace VH.LocalServer;

/// <summary>Founding a guild and changing its settings.</summary>
static class GuildFounding
{
    /// <summary>
    /// Whether a name may found a guild now, asked as the founder types it: refused as the founding would refuse it,
    /// else answered whether a guild holds it already.
    /// </summary>
    public static void CheckName(Visit visit, Form form)
    {
        var guilds = visit.Realm.Shared.Guilds;
        visit.Reply(new AccountCheckNameT { NameExists = guilds.NameTaken(visit.World, TypedName(form)) });
    }

    public static void Create(Visit visit, Form form)
    {
        visit.Require(FeatureUnlock.GUILDSYSTEM);
        var access = new GuildAccess(visit);
        access.RequireFree(access.Me);
        var name = TypedName(form);
        if (access.Guilds.NameTaken(access.World, name))
            throw new Refusal("guild_name_taken");
        var id = access.Guilds.NextId(access.World, simulated: false);
        var guild = Settings(
            form,
            new StoredGuild(id, name, "", [], GuildInviteType.OPEN, "", [], 1, 0, id, visit.Now, false)
        );
        visit.Wallet.Pay(ArenaPrices.Of(visit, FeatureCosts.GUILD_CREATE));
        access.Guilds.Save(access.World, guild);
        access.Admit(guild, access.Me, GuildRank.OWNER);
        access.ReplyState();
    }

    public static void Edit(Visit visit, Form form)
    {
        var access = new GuildAccess(visit);
        access.Require(GuildRight.Edit);
        access.Guilds.Save(access.World, Settings(form, access.Own));
        access.ReplyState();
    }

    static string TypedName(Form form) => GuildRules.Name(form.Text(RequestFields.Name, GuildRules.MaxNameLength * 2));

    /// <summary>Everything but the name, as the founder or editor chose it.</summary>
    static StoredGuild Settings(Form form, StoredGuild guild) =>
        guild with
        {
            Rules = form.Text(RequestFields.Rules, GuildRules.MaxRulesLength),
            Tags = GuildRules.Tags(form.Ints(RequestFields.Tags)),
            Language = GuildRules.Language(form.Text(RequestFields.Language)),
            CoatOfArms = GuildRules.Sigil(form.Ints(RequestFields.CoatOfArms)),
            InviteType = GuildRules.InviteType(form.Choice<GuildInviteType>(RequestFields.InviteType)),
        };
}
