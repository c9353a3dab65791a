/*
 * Shows one sentinel's accumulated damage per member, with arrows and a tappable name to move
 * between sentinels. The chosen sentinel is the state the rest depends on: switching changes it,
 * then renews the name and the list, in the same way as enabling the panel does. The list reads
 * the fetched log through delegates and fills recycled rows from it. The history button hands over
 * to the GuildHuntScreen above this panel.
 */
namespace VH.View;

/// <summary>The members' damage on one sentinel, the highest total first. The panel remembers its sentinel.</summary>
public sealed class GuildHuntLogPanel : Component
{
    /// <summary>
    /// The wrap-around in SwitchSentinel relies on the sentinel values running from 1 to this count
    /// without gaps, just as GuildHuntPanel turns card indexes 0 to 2 into types.
    /// </summary>
    const int SentinelCount = 3;

    readonly TamselScrollList list = RecyclingList(() => new GuildHuntLogItem());
    readonly TamselText sentinelName = Heading();
    readonly SceneObject emptyText = Paragraph("guild_hunt_log_empty").Wrapping().Width(760).Object;
    SentinelType sentinel = SentinelType.WEAVER;
    List<GuildHuntLog> log = [];

    public GuildHuntLogPanel() =>
        Box(
                Row(
                        gap: Space.M,
                        PictureButton(Art.Ui.ArrowLeft, SwitchToPrev).Named("Previous sentinel"),
                        Tappable(Box(sentinelName).Size(520, 96).Background(Art.Ui.Well), SwitchToNext),
                        PictureButton(Art.Ui.ArrowRight, SwitchToNext).Named("Next sentinel")
                    )
                    .Anchor(Anchors.Top, 0, -Space.M),
                list.Stretch(new(Space.M, 130, Space.M, 130)),
                Button(Tone.Other, "guild_hunt_history", OpenHistory, Art.Menu.History)
                    .Width(460)
                    .Anchor(Anchors.Bottom, 0, Space.M),
                emptyText
            )
            .Background(Art.Ui.Panel)
            .As(this);

    protected override void OnEnabled()
    {
        UpdateSentinelBtn();
        SetupList();
    }

    public void SwitchToPrev() => SwitchSentinel(-1);

    public void SwitchToNext() => SwitchSentinel(+1);

    /// <summary>Round from the last sentinel to the first, and back.</summary>
    public void SwitchSentinel(int offset)
    {
        // Values start at 1, so the sum works from 0 and adds 1 back at the end. From 3, an offset
        // of +1 gives (2 + 1 + 3) % 3 + 1 = 1; from 1, an offset of -1 gives (0 - 1 + 3) % 3 + 1 =
        // 3. A remainder in C# keeps its sign, so the count is added to keep the sum from going
        // negative, and the inner remainder lets offsets beyond one round work too.
        sentinel = (SentinelType)(((int)sentinel - 1 + offset % SentinelCount + SentinelCount) % SentinelCount + 1);
        UpdateSentinelBtn();
        SetupList();
    }

    /// <summary>
    /// Outside a GuildHuntScreen the lookup gives null and the press does nothing.
    /// </summary>
    public void OpenHistory() => GetComponentInParents<GuildHuntScreen>()?.OpenHistory();

    public void UpdateSentinelBtn() => sentinelName.Text = sentinel.Localize();

    public void SetupList()
    {
        // The panel does not sort, so the order of the rows is the one the model returns.
        log = GameModel.Instance.GuildHunts.GetAccumulatedLog(sentinel);
        list.GetCount = () => log.Count;
        list.GetData = index => log[index];
        list.UpdateItemAction = UpdateItem;
        // Set in both directions, because switching can lead from an empty sentinel to one with
        // fights.
        emptyText.SetActive(log.Count == 0);
        list.ScrollToStart();
        list.ForceUpdateList(immediate: true);
    }

    public static void UpdateItem(int index, TamselListItem item, object? data)
    {
        if (data is GuildHuntLog entry && item is GuildHuntLogItem row)
            row.Setup(entry);
    }
}

/// <summary>One member's fights against the sentinel, and their damage over all of them.</summary>
public sealed class GuildHuntLogItem : TamselListItem
{
    readonly SceneObject portraitContainer = Box().Size(130);
    readonly TamselText playerName = Heading().Literal().Left();
    readonly TamselText attemptsText = Caption().Left();
    readonly TamselText damageText = Number();

    public GuildHuntLogItem() =>
        Row(
                gap: Space.M,
                portraitContainer,
                Column(gap: Space.XS, playerName.Size(480, 52), attemptsText.Size(480, 40)).Width(480),
                Row(gap: Space.XS, Icon(Art.Stats.Atk, 44), damageText).Width(240)
            )
            .Padding(Space.M, Space.S)
            .Size(980, 170)
            .Background(Art.Ui.Row)
            .As(this);

    public void Setup(GuildHuntLog log)
    {
        // A log without a player still goes through Spawn, with null and with the click turned
        // off, since there is no profile to open.
        var player = log.Player is { } known ? new PlayerData(known) : null;
        CharacterPortraitProvider.Spawn(portraitContainer, player, isClickable: player is not null);
        playerName.Text = log.Player is { } named ? named.Name.ToCharacterName() : GuildHuntUtil.UnknownPlayer;
        attemptsText.SetIDAndValues("guild_hunt_log_attempts", log.Attempts);
        damageText.Text = ((long)log.GlobalDamage).Abbreviate();
    }
}
