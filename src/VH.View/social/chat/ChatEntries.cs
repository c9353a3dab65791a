namespace VH.View;

/// <summary>A line of the own player, on the right.</summary>
public sealed class ChatEntrySelf : AChatMessage
{
    readonly TamselText playerName = Caption().Right().Colored(Palette.Gold).StretchX();
    readonly TamselText text = Paragraph().Literal().Wrapping().Left().OnParchment().MaxWidth(ChatBox.LineWidth);

    public ChatEntrySelf() =>
        Column(gap: Space.XS, playerName, ChatBox.Bubble(text, toTheLeft: false))
            .Align(Anchors.Right)
            .Width(ChatBox.EntryWidth)
            .As(this);

    public override void Setup(ChatMessage message)
    {
        playerName.Text = GameModel.Instance.Players.Own.Name.ToCharacterName();
        text.Text = message.Text.Parse();
        MessageID = (int)message.Id;
    }
}

/// <summary>A line of another player, with their portrait on the left.</summary>
public sealed class ChatEntryOther : AChatMessage
{
    readonly SceneObject portrait = Box().Size(96);
    readonly TamselText playerName = Caption().Literal().Left().StretchX();
    readonly TamselText text = Paragraph().Literal().Wrapping().Left().OnParchment().MaxWidth(ChatBox.LineWidth - 120);

    public ChatEntryOther() =>
        Row(
                gap: Space.S,
                portrait,
                Column(gap: Space.XS, playerName, ChatBox.Bubble(text, toTheLeft: true))
                    .Align(Anchors.Left)
                    .Width(0)
                    .Flexible()
            )
            .Width(ChatBox.EntryWidth)
            .As(this);

    public override void Setup(ChatMessage message)
    {
        if (message.Player is { } sender)
        {
            CharacterPortraitProvider.Spawn(portrait, new PlayerData(sender), isClickable: true);
            playerName.Text = sender.Name.Parse().ToCharacterName();
        }
        text.Text = message.Text.Parse();
        MessageID = (int)message.Id;
    }
}

/// <summary>A notice of the guild's, such as a kick; it names the player it is about.</summary>
public sealed class ChatEntrySystem : AChatMessage
{
    readonly TamselText text = Caption().Wrapping().Width(ChatBox.LineWidth);

    public ChatEntrySystem() => Box(text).Padding(Space.M, Space.S).Background(Art.Ui.TagDark).As(this);

    public override void Setup(ChatMessage message)
    {
        text.Text = NoticeText(message);
        MessageID = (int)message.Id;
    }

    /// <summary>The player's name is typed text, so its tags are made harmless before it joins the notice.</summary>
    public static string NoticeText(ChatMessage message) =>
        message.Player is { } about
            ? LocaProvider.Localize(
                message.Text.Parse(),
                (TagStripper.StripBadTags(about.Name.Parse().ToCharacterName()) ?? "").MakeWhite()
            )
            : GetChatText(message.Text.Parse());
}

/// <summary>A notice of an event of the guild's, such as the end of a hunt.</summary>
public sealed class ChatEntryEvent : AChatMessage
{
    readonly TamselText text = Caption().Wrapping().Colored(Palette.GoldLight).Width(ChatBox.LineWidth);

    public ChatEntryEvent() => Box(text).Padding(Space.M, Space.S).Background(Art.Ui.TagGold).As(this);

    public override void Setup(ChatMessage message)
    {
        text.Text = ChatEntrySystem.NoticeText(message);
        MessageID = (int)message.Id;
    }
}
