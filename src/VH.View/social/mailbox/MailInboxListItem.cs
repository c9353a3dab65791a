namespace VH.View;

/// <summary>One letter of the inbox: its kind, title and date, and whether it brings something. A read letter dims.</summary>
public sealed class MailInboxListItem : TamselListItem
{
    public const float Height = 150;

    /// <summary>The inbox's width less its inner margin on both sides, so that a row spans the list.</summary>
    public const float Width = Space.Page - 4 * Space.M;

    static readonly Color ReadTitle = Palette.Quiet;
    const float ReadDateAlpha = 0.8f;
    const float ReadTypeAlpha = 0.2f;
    const float ReadEntryAlpha = 0.4f;

    /// <summary>Small enough to sit on the gift's corner without hiding the gift.</summary>
    const float ReceivedMarkerSize = 44;

    const float RewardMedalSize = 80;

    readonly Image entryBackground = Picture(Art.Ui.Row).Stretch();
    readonly Image typeBackground = Picture(Art.Ui.RingViolet).Size(112);
    readonly Image typeIcon = Icon(Art.Menu.Mail, 76);
    readonly TamselText title = Heading().Literal().Left().StretchX();
    readonly TamselText dateText = Caption().Left().StretchX();
    readonly TamselText endOfLifeText = Caption().Left().Hidden();

    /// <summary>The gift sits on a medal of its own, as every glyph of the game is dressed.</summary>
    readonly Image rewardMarker = Picture(Art.Ui.RingGold).Size(RewardMedalSize).Containing(Icon(Art.Menu.Gift, 56));
    readonly Image receivedMarker = Icon(Art.Ui.MarkerDone, ReceivedMarkerSize);
    bool isRead;

    public MailInboxListItem()
    {
        SelectedOverlay = Picture(Art.Ui.RowOwn).Stretch().Hidden();
        var face = Box(
                entryBackground,
                SelectedOverlay,
                Row(
                        gap: Space.M,
                        Box(typeBackground, typeIcon).Size(112),
                        Column(gap: Space.XS, title.Height(56), dateText.Height(40), endOfLifeText).Width(0).Flexible(),
                        Box(rewardMarker, receivedMarker.Floating().Anchor(Anchors.BottomRight).Pivot(Anchors.Center))
                            .Size(80)
                    )
                    .Stretch(new(Space.L, 0, Space.L, 0))
            )
            .Stretch();
        Button = Object.Size(Width, Height).Add(Tappable(face));
    }

    public static void UpdateItem(int index, TamselListItem item, object? data)
    {
        if (item is MailInboxListItem row && data is MailboxMessageData entry)
            row.Initialize(entry.Data);
    }

    public void Initialize(MailboxMessage message)
    {
        isRead = message.Status is MailboxStatus.READ or MailboxStatus.REWARDED;
        ShowReadState();
        MailboxUtils.SetMailboxTitle(title, message);
        typeIcon.Sprite = SpriteProvider.GetMailTypeIcon(message.Type);
        dateText.Text = MailboxUtils.DateOf(message);
        rewardMarker.SetActive(message.Rewards.HasValue);
        receivedMarker.SetActive(message.Status == MailboxStatus.REWARDED);
        endOfLifeText.SetActive(false);
    }

    protected override void OnSelectionStateChanged(bool isSelected) => ShowReadState();

    /// <summary>A read letter dims, except while it is the one open: on the blue of the choice it reads in full.</summary>
    void ShowReadState()
    {
        var dimmed = isRead && !IsSelected;
        title.Color = dimmed ? ReadTitle : Palette.Text;
        dateText.Alpha = endOfLifeText.Alpha = dimmed ? ReadDateAlpha : 1;
        typeBackground.Alpha = dimmed ? ReadTypeAlpha : 1;
        entryBackground.Alpha = dimmed ? ReadEntryAlpha : 1;
    }
}
