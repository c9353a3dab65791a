/*
 * Holds announcements and personal mail in two lists that LoadMessages replaces together. Look-ups
 * by id and the unread check run over both, while GetMessageDataList wraps the entries for display
 * and filters only the personal mail.
 */
namespace VH.Model;

/// <summary>The announcements and the player's own mail.</summary>
public sealed class MailboxModel(GameModel root) : AModel<GameModel>(root)
{
    public List<MailboxMessage> Announcements { get; } = [];
    public List<MailboxMessage> Messages { get; } = [];

    /// <summary>
    /// Evaluated anew on each use, announcements first, so an announcement wins if a message has
    /// the same id.
    /// </summary>
    IEnumerable<MailboxMessage> Everything => Announcements.Concat(Messages);

    public override void ResetModel()
    {
        Announcements.Clear();
        Messages.Clear();
    }

    public void LoadMessages(List<MailboxMessage> announcements, List<MailboxMessage> messages)
    {
        // Empties both lists before filling them, so the arguments must not be this model's own
        // lists.
        ResetModel();
        Announcements.AddRange(announcements);
        Messages.AddRange(messages);
        this.SetDirty();
    }

    public bool TryGetMessageFromId(int id, out MailboxMessage outMessage)
    {
        outMessage = Everything.FirstOrDefault(message => message.Id == id);
        return outMessage.IsSet();
    }

    /// <summary>The inbox as it is listed. Guild invitations are hidden while guilds are switched off.</summary>
    public List<MailboxMessageData> GetMessageDataList()
    {
        var hasGuilds = Root.FeatureFlags.IsActive(FeatureFlagType.GUILD);
        // With guilds on, the first condition lets all mail through; with guilds off, only the
        // invitations drop out.
        var listed = Messages.Where(message => hasGuilds || message.Type != MailboxType.GUILD_INVTE);
        return [.. Announcements.Concat(listed).Select(message => new MailboxMessageData(message))];
    }

    public bool HasUnreadMessages() => Everything.Any(message => message.Status == MailboxStatus.UNREAD);
}

/// <summary>An entry of the inbox list.</summary>
public sealed class MailboxMessageData(MailboxMessage data)
{
    public MailboxMessage Data => data;
}
