namespace VH.View;

/// <summary>
/// The announcements and the player's own letters, with the letter being read beside the list. The screen opens
/// once a fresh poll has brought the mailbox.
/// </summary>
public sealed partial class MailboxScreen : AScreen<MailboxScreenProps>
{
    public override ScreenType Type => ScreenType.Mailbox;

    public override bool IsTransparent => true;

    public override void OnLoad(MailboxScreenProps props)
    {
        base.OnLoad(props);
        ExtraIsLoadedFlag = false;
        new PollRequest().Send(response =>
        {
            if (response.HasError)
                CancelOpen(response);
            else
                ExtraIsLoadedFlag = true;
        });
    }

    public override void OnOpen()
    {
        mailPanel.SetActive(false);
        inboxList.UpdateItemAction = MailInboxListItem.UpdateItem;
        UpdateMessages();
    }

    public override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
            UpdateMessages();
    }

    // The dates are written in the language's own order.
    public override void OnLanguageChanged() => UpdateMessages();

    protected override void RegisterEvents() => GameModel.Mailbox.ModelChangedEvent += UpdateMessages;

    protected override void UnregisterEvents() => GameModel.Mailbox.ModelChangedEvent -= UpdateMessages;

    public void UpdateMessages()
    {
        var messages = GameModel.Mailbox.GetMessageDataList();
        inboxList.Data = messages;
        inboxList.ForceUpdateList(immediate: true);
        emptyText.SetActive(messages.Count == 0);
        pickHint.SetActive(messages.Count > 0 && !mailPanel.Object.ActiveSelf);
        if (mailPanel.Object.ActiveSelf)
            mailPanel.Reopen();
    }

    public void OnMessageSelected()
    {
        if (inboxList.SelectedData is not MailboxMessageData entry)
            return;
        pickHint.SetActive(false);
        if (entry.Data.Type == MailboxType.ANNOUNCEMENT)
            RefreshLoca(entry);
        else
            mailPanel.Open(entry.Data, animated: true);
    }

    /// <summary>Announcements may name texts that came after the language file, so it is fetched anew first.</summary>
    void RefreshLoca(MailboxMessageData entry)
    {
        var done = false;
        LoadingOverlay.Open(() => done, minDuration: 1, instantlyVisible: false, contentVisible: true);
        new RefreshLanguageCommand(LocaProvider.CurrentLanguage, force: false, _ =>
        {
            done = true;
            if (Exists)
                mailPanel.Open(entry.Data, animated: true);
        }).Execute();
    }
}
