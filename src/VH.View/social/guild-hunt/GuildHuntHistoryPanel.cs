/*
 * Builds a sheet that lists the hunt's single attacks above a countdown. Each time the panel is
 * enabled it plays its pop-in, reads the log from the game model and restarts the countdown, so
 * reopening it is what brings in newer attacks. The list works through three delegates: one gives
 * the count, one the entry at an index, and one writes that entry into a row. Closing the sheet
 * only deactivates the panel, so its rows and timer remain for the next opening.
 */
namespace VH.View;

/// <summary>Every single attack of the guild in this hunt, in the server's order, with the hunt's countdown.</summary>
public sealed class GuildHuntHistoryPanel : Component
{
    readonly TamselScrollList list = RecyclingList(() => new GuildHuntHistoryItem());
    readonly TamselText timerText = Paragraph().Wrapping(false);
    readonly TimerComponent timer;
    /// <summary>
    /// The list's delegates read this field at each call, so assigning a new log changes their
    /// answers, but rows already drawn change only when the list updates.
    /// </summary>
    List<GuildSentinelLog> log = [];

    public GuildHuntHistoryPanel()
    {
        timer = timerText.As(new TimerComponent());
        GuildHuntScreen
            .Sheet(
                "guild_hunt_history",
                () => SetActive(false),
                list.Stretch(new(Space.M, 130, Space.M, 110)),
                Row(gap: Space.S, Icon(Art.Menu.Timer, 44), timerText).Anchor(Anchors.Bottom, 0, Space.L)
            )
            .As(this);
    }

    protected override void OnEnabled()
    {
        Object.PopIn(0);
        SetupList();
        // No FinishAction is set here, so this panel does not ask the server for news when the
        // countdown ends; GuildHuntPanel does that for its own timer.
        GuildHuntUtil.SetupTimer(timer, GameModel.Instance.GuildHunts);
    }

    public void SetupList()
    {
        log = GameModel.Instance.GuildHunts.Log;
        list.GetCount = () => log.Count;
        list.GetData = index => log[index];
        list.UpdateItemAction = UpdateItem;
        list.ScrollToStart();
        // The update comes last because it needs the new log and the delegates set above.
        list.ForceUpdateList(immediate: true);
    }

    public static void UpdateItem(int index, TamselListItem item, object? data)
    {
        // Null data or another kind of row fails the match and leaves the row as it was.
        if (data is GuildSentinelLog entry && item is GuildHuntHistoryItem row)
            row.Setup(entry);
    }
}

/// <summary>One attack: who, on which sentinel, and how hard.</summary>
public sealed class GuildHuntHistoryItem : TamselListItem
{
    readonly TamselText playerName = Heading().Literal().Left();
    readonly Image sentinelImage = Icon(96);
    readonly TamselText sentinelName = Caption().Left();
    readonly TamselText damageText = Number();

    public GuildHuntHistoryItem() =>
        Row(
                gap: Space.M,
                sentinelImage,
                Column(gap: Space.XS, playerName.Size(520, 52), sentinelName.Size(520, 40)).Width(520),
                Row(gap: Space.XS, Icon(Art.Stats.Atk, 44), damageText).Width(220)
            )
            .Padding(Space.M, Space.S)
            .Size(960, 140)
            .Background(Art.Ui.Row)
            .As(this);

    public void Setup(GuildSentinelLog log)
    {
        // Rows are recycled, so each call must set all four fields; one left out would still show
        // the previous attack. An entry without a player gets the fallback name for the same
        // reason.
        playerName.Text = log.Player is { } player ? player.Name.ToCharacterName() : GuildHuntUtil.UnknownPlayer;
        sentinelImage.Sprite = SpriteProvider.GetElementIcon(ElementOf(log.Sentinel));
        sentinelName.Text = log.Sentinel.Localize();
        damageText.Text = ((long)log.Damage).Abbreviate();
    }

    /// <summary>Each sentinel's mark is the element of its kind.</summary>
    static Element ElementOf(SentinelType type) =>
        type switch
        {
            SentinelType.EQUINOX => Element.ELEMENT_LIGHT,
            SentinelType.STAR_BREAKER => Element.ELEMENT_SHADOW,
            _ => Element.ELEMENT_FIRE,
        };
}
