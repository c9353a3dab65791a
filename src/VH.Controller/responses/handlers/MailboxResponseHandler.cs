using static VH.Rules.FlatVector;

namespace VH.Controller;

/// <summary>Applies the mailbox, through which the support can also turn a device into a test device.</summary>
public static class MailboxResponseHandler
{
    /// <summary>Raised when this device has just become a test device, so that the frame counter can appear.</summary>
    public static event Action? BecameTestDevice;

    public static void HandleMailboxUpdate(MailboxModel mailbox, Message msg)
    {
        if (!msg.TryGetFlatBuffer(out MailboxUpdate update))
            return;

        var messages = Rows(update.MessagesLength, update.Messages);
        if (!mailbox.Root.Settings.IsTestDevice && messages.Exists(MakesTestDevice))
            BecomeTestDevice(mailbox.Root.Settings);
        mailbox.LoadMessages(Rows(update.AnnouncementsLength, update.Announcements), messages);
    }

    static bool MakesTestDevice(MailboxMessage mail) =>
        mail is { Type: MailboxType.SUPPORT, Headline: { Length: > 0 } headline }
        && headline == BuildSettings.Current.TestDeviceHeadline;

    static void BecomeTestDevice(Settings settings)
    {
        settings.IsTestDevice = true;
        settings.SaveInPreferences();
        BecameTestDevice?.Invoke();
        if (!Config.HasTestServers)
            new RequestConfigCommand().Execute();
    }
}
