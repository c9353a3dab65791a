/*
 * Each request checks its id against the mailbox, moves that mail's status in the shared store
 * forward to READ or REWARDED, and then replies with the whole mailbox, built after the change so
 * that it shows the new status.
 */
namespace VH.LocalServer;

/// <summary>Reading mail and collecting what it brings. A mail's gift is paid once.</summary>
static class MailRequests
{
    public static void Read(Visit visit, Form form)
    {
        var id = form.Int(RequestFields.MessageId);
        if (Mailbox.Find(visit, id) is null)
            throw new Refusal("mail_not_found");
        MarkRead(visit, announcement: false, id);
    }

    public static void ReadAnnouncement(Visit visit, Form form)
    {
        var id = form.Int(RequestFields.AnnouncementId);
        // Only the server's own list counts here, so 500001 passes while the welcome mail's id 1
        // is refused.
        if (!Mailbox.IsAnnouncement(id))
            throw new Refusal("mail_not_found");
        MarkRead(visit, announcement: true, id);
    }

    public static void Collect(Visit visit, Form form)
    {
        var id = form.Int(RequestFields.MessageId);
        var mail = Mailbox.Find(visit, id) ?? throw new Refusal("mail_not_found");
        var store = visit.Realm.Shared.Mail;
        // Invitation mails carry an empty reward list, so they stop here and never become
        // REWARDED.
        if (mail.Rewards.Count == 0)
            throw new Refusal("mail_no_rewards");
        // UNREAD and READ both pass, so a gift can be collected without reading its mail first.
        if (store.StatusOf(visit.World, visit.Character.Id, false, id) == MailboxStatus.REWARDED)
            throw new Refusal("mail_already_collected");
        var loot = new Loot(visit);
        foreach (var (type, amount) in mail.Rewards)
            loot.AddResource(type, amount);
        store.SetStatus(visit.World, visit.Character.Id, false, id, MailboxStatus.REWARDED);
        visit.Reply(Mailbox.Of(visit));
    }

    /// <summary>Reading never takes back a collected gift.</summary>
    static void MarkRead(Visit visit, bool announcement, int id)
    {
        var store = visit.Realm.Shared.Mail;
        // Writing READ over REWARDED would let Collect pay the gift again.
        if (store.StatusOf(visit.World, visit.Character.Id, announcement, id) == MailboxStatus.UNREAD)
            store.SetStatus(visit.World, visit.Character.Id, announcement, id, MailboxStatus.READ);
        visit.Reply(Mailbox.Of(visit));
    }
}
