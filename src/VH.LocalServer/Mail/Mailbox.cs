namespace VH.LocalServer;

/// <summary>
/// The mailbox as the client reads it: the server's announcements, the player's own mail, and one mail for each
/// guild invitation that the player holds. Texts go out as they are kept, escaped or as keys with their values.
/// </summary>
static class Mailbox
{
    /// <summary>An invitation's mail takes its id from the guild, above any mail that is kept.</summary>
    public const int InvitationIds = 1_000_000;

    /// <summary>The client finds a letter by its id alone, so announcements keep to ids of their own.</summary>
    const int AnnouncementIds = 500_000;

    const int WelcomeId = 1;

    static readonly List<(ResType Type, long Amount)> WelcomeGift = [(ResType.RC, 100), (ResType.Energy, 30)];

    /// <summary>
    /// The server's own news. Announcements are shown as written; the banner is named by a link in the content, and
    /// the file is served from the news folder.
    /// </summary>
    static readonly StoredMail[] Announcements =
    [
        new(
            AnnouncementIds + 1,
            MailboxType.ANNOUNCEMENT,
            "The guild halls are open",
            "<link=image$cguild_halls.png><$slink>Found a guild or join one$C hunt the sentinels together and "
                + "leave your name in the hall of fame.",
            [],
            Published
        ),
    ];

    /// <summary>When the news went out: the day that the first arena season began.</summary>
    const long Published = 1_767_571_200;

    public static MailboxUpdateT Of(Visit visit)
    {
        var (mail, world, me) = Parts(visit);
        if (!mail.HasAny(world, me))
            mail.Send(
                world,
                me,
                new(WelcomeId, MailboxType.GENERAL, "mail_welcome_title", "mail_welcome_text", WelcomeGift, visit.Now)
            );
        return new()
        {
            Announcements = [.. Announcements.Select(news => Message(visit, news, announcement: true))],
            Messages = [.. Kept(visit).Select(own => Message(visit, own, announcement: false))],
        };
    }

    /// <summary>A mail of the player's own, kept or standing for an invitation.</summary>
    public static StoredMail? Find(Visit visit, int id) => Kept(visit).Find(own => own.Id == id);

    public static bool IsAnnouncement(int id) => Array.Exists(Announcements, news => news.Id == id);

    static List<StoredMail> Kept(Visit visit)
    {
        var (mail, world, me) = Parts(visit);
        var shared = visit.Realm.Shared;
        var invitations = shared
            .GuildOffers.OfPlayer(world, GuildOffers.Kind.Invitation, me)
            .Select(entry => (entry, guild: shared.Guilds.Find(world, entry.Guild)))
            .Where(pair => pair.guild is not null)
            .Select(pair => Invitation(pair.entry, pair.guild!));
        return invitations.Concat(mail.Of(world, me)).ToList();
    }

    /// <summary>The guild's name is escaped, so its commas cannot split the keyed text.</summary>
    static StoredMail Invitation(GuildRequestEntry entry, StoredGuild guild) =>
        new(
            InvitationIds + guild.Id,
            MailboxType.GUILD_INVTE,
            "mail_guild_invite_title",
            $"mail_guild_invite_text,{ServerText.Escape(guild.Name)}",
            [],
            entry.Created
        );

    static MailboxMessageT Message(Visit visit, StoredMail mail, bool announcement)
    {
        var (store, world, me) = Parts(visit);
        var message = new MailboxMessageT
        {
            Id = mail.Id,
            Headline = mail.Headline,
            Content = mail.Content,
            Status = store.StatusOf(world, me, announcement, mail.Id),
            Type = mail.Type,
            CreatedTs = (int)mail.Created,
            Params = [],
        };
        if (mail.Rewards.Count > 0)
            message.Rewards = new()
            {
                Resources = mail.Rewards.ConvertAll(reward => Wallet.Amount(reward.Type, reward.Amount)),
            };
        if (mail.Type == MailboxType.GUILD_INVTE)
            message.Params = [new() { Key = MailboxParamType.GUILD_ID, Value = mail.Id - InvitationIds }];
        return message;
    }

    static (MailStore, World, int) Parts(Visit visit) => (visit.Realm.Shared.Mail, visit.World, visit.Character.Id);
}
