namespace VH.View;

/// <summary>Opens the mailbox.</summary>
public sealed class MailboxScreenProps : IScreenProps;
