namespace VH.LocalServer;

/// <summary>
/// The support's letter to one player of the developer world. A support letter with the test-device headline turns
/// the device that reads it into a test device; the headline and text are escaped, as everything typed is.
/// </summary>
static class MailCheats
{
    const int HeadlineLength = 100;
    const int ContentLength = 2000;

    public static void SendMessageToUser(Visit visit, Form form)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        var player = form.Int(RequestFields.Id);
        var headline = form.Text(CheatNames.Headline, HeadlineLength).Trim();
        var content = form.Text(CheatNames.Content, ContentLength);
        var shared = visit.Realm.Shared;
        if (headline.Length == 0 || shared.Players.Find(visit.World, player) is not { IsSimulated: false })
            throw Refusal.Malformed();

        var id = shared.Mail.Of(visit.World, player).Select(mail => mail.Id).DefaultIfEmpty(0).Max() + 1;
        var letter = new StoredMail(
            id,
            MailboxType.SUPPORT,
            ServerText.Escape(headline),
            ServerText.Escape(content),
            [],
            visit.Now
        );
        shared.Mail.Send(visit.World, player, letter);
        if (player == visit.Character.Id)
            visit.Reply(Mailbox.Of(visit));
    }
}
