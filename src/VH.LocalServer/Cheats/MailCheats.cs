namespace VH.LocalServer;

/// <summary>
/// The support's letter to one player of the developer world, and the team's letter to all of them. A support letter
/// with the test-device headline turns the device that reads it into a test device; the headline and text are
/// escaped, as everything typed is.
/// </summary>
static class MailCheats
{
    const int HeadlineLength = 100;
    const int ContentLength = 2000;

    public static void SendMessageToUser(Visit visit, Form form)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        var player = form.Int(RequestFields.Id);
        var (headline, content) = Letter(form);
        if (visit.Realm.Shared.Players.Find(visit.World, player) is not { IsSimulated: false })
            throw Refusal.Malformed();
        Send(visit, player, MailboxType.SUPPORT, headline, content);
    }

    /// <summary>A letter to every player of the developer world who is not simulated.</summary>
    public static void SendGlobalMessage(Visit visit, Form form)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        var (headline, content) = Letter(form);
        foreach (var player in visit.Realm.Shared.Players.All(visit.World).Where(player => !player.IsSimulated))
            Send(visit, player.Id, MailboxType.GENERAL, headline, content);
    }

    static (string Headline, string Content) Letter(Form form)
    {
        var headline = form.Text(CheatNames.Headline, HeadlineLength).Trim();
        if (headline.Length == 0)
            throw Refusal.Malformed();
        return (ServerText.Escape(headline), ServerText.Escape(form.Text(CheatNames.Content, ContentLength)));
    }

    static void Send(Visit visit, int player, MailboxType type, string headline, string content)
    {
        var mail = visit.Realm.Shared.Mail;
        var id = mail.Of(visit.World, player).Select(kept => kept.Id).DefaultIfEmpty(0).Max() + 1;
        mail.Send(visit.World, player, new StoredMail(id, type, headline, content, [], visit.Now));
        if (player == visit.Character.Id)
            visit.Reply(Mailbox.Of(visit));
    }
}
