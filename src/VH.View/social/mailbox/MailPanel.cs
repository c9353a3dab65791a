namespace VH.View;

/// <summary>
/// The letter being read: its texts and banner, its gift and a guild's invitation. Opening a letter reports it read;
/// the new status comes back with the server's mailbox. Each button waits for its answer before it may be pressed
/// again, so a gift is never asked for twice.
/// </summary>
public sealed partial class MailPanel : Component
{
    const float PopStep = 0.03f;

    readonly List<ItemSlot> rewardSlots = [];
    int currentMessageId;
    int currentGuildId;
    readonly PendingRequest collecting = new();
    readonly PendingRequest joining = new();

    static GameModel Model => GameModel.Instance;

    public void Open(MailboxMessage message, bool animated)
    {
        currentMessageId = message.Id;
        SetActive(true);
        if (animated)
            Object.Pop(0.08f, 0.3f);
        ResetMailPanel();
        MailboxUtils.SetMailboxTitle(title, message);
        var content = MailboxUtils.TextOf(message, message.Content, forTags: true);
        messageText.Text = LinkCreator.MakeLinksClickable(content, MailboxUtils.IsTrusted(message));
        date.Text = MailboxUtils.DateOf(message);
        typeIcon.Sprite = SpriteProvider.GetMailTypeIcon(message.Type);
        var isGuildMessage = IsGuildMessage(message);
        guildCard.SetActive(isGuildMessage);
        if (isGuildMessage)
            SetupGuildInfo(message);
        LoadImage(message);
        ShowRewards(message, animated);
        MarkAsRead(message);
        UpdateButtons(message);
    }

    /// <summary>The letter again, as the newest mailbox has it.</summary>
    public void Reopen()
    {
        if (Model.Mailbox.TryGetMessageFromId(currentMessageId, out var message))
            Open(message, animated: false);
        else
            Log.Error($"Message with id {currentMessageId} not found in the mailbox messages.");
    }

    public void ResetMailPanel()
    {
        title.Text = sender.Text = date.Text = messageText.Text = endOfLifeText.Text = "";
        typeIcon.Sprite = SpriteProvider.GetMailTypeIcon(MailboxType.NONE);
        rewardContainer.SetActive(false);
        banner.Sprite = SpriteOf(Art.Ui.Empty);
        banner.SetActive(false);
        timer.SetActive(false);
    }

    public static bool IsGuildMessage(MailboxMessage message) =>
        message.Type == MailboxType.GUILD_INVTE
        && message.ParamsLength > 0
        && message.Params(0)?.Key == MailboxParamType.GUILD_ID;

    void SetupGuildInfo(MailboxMessage message)
    {
        currentGuildId = message.Params(0)!.Value.Value;
        guildName.Text = guildMembers.Text = "";
        var guildId = currentGuildId;
        new GuildGetByIdRequest(guildId).Send(response => OnGetGuildResponse(response, guildId));
    }

    void OnGetGuildResponse(Response response, int guildId)
    {
        if (!Exists)
            return;
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response);
            ResetMailPanel();
            SetActive(false);
        }
        else if (Model.Guilds.GuildsList.Find(guild => guild.ID == guildId) is { } guild)
        {
            // The known guilds hold their names decoded already; decoding again would eat a "%20" that was typed.
            guildName.Text = guild.Name;
            guildMembers.SetIDAndValues("mail_guild_members", guild.MembersCount);
        }
    }

    /// <summary>A banner named by anything but a plain file name is not fetched at all.</summary>
    void LoadImage(MailboxMessage message)
    {
        if (MailboxUtils.ImageName(message.Content) is not { } name)
            return;
        banner.SetActive(true);
        var url = BuildSettings.Current.ContentUrl + MailboxUtils.NewsPath + name;
        new CustomRequestSprite(
            "announcement image",
            url,
            sprite =>
            {
                if (Exists)
                    banner.Sprite = sprite;
            },
            error => Log.Error($"The banner {name} could not be loaded: {error}")
        ).Send();
    }
}
