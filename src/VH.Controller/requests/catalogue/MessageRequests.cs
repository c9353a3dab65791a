namespace VH.Controller;

/// <summary>Writes to a chat room.</summary>
public sealed class ChatWriteMessageRequest : ARequest
{
    public ChatWriteMessageRequest(int roomId, string text)
        : base(RequestNames.ChatWriteMessage) => this.Add(RequestFields.RoomId, roomId).Add(RequestFields.Text, text);
}

/// <summary>Marks a mail as read.</summary>
public sealed class MailboxMessageReadRequest : ARequest
{
    public MailboxMessageReadRequest(int messageId)
        : base(RequestNames.MailboxRead) => this.Add(RequestFields.MessageId, messageId);
}

/// <summary>Collects what is attached to a mail.</summary>
public sealed class MailboxRewardCollectedRequest : ARequest
{
    public MailboxRewardCollectedRequest(int messageId)
        : base(RequestNames.MailboxCollect) => this.Add(RequestFields.MessageId, messageId);
}

/// <summary>Marks an announcement as read.</summary>
public sealed class MailboxAnnouncementReadRequest : ARequest
{
    public MailboxAnnouncementReadRequest(int announcementId)
        : base(RequestNames.MailboxReadAnnouncement) => this.Add(RequestFields.AnnouncementId, announcementId);
}
