/*
 * Lists the fights in the model's Arena.History and can ask the server for a newer history. Setup
 * binds the list to the model, draws what is already known and only then sends the request. The
 * answer brings a second Redraw, which reads the model again. Each entry reaches an
 * ArenaLogListItem through UpdateLogItem.
 */
namespace VH.View;

/// <summary>The player's latest fights, attacks and defences alike, the newest first.</summary>
public sealed class ArenaLogPanel : Component
{
    readonly TamselScrollList list = RecyclingList(() => new ArenaLogListItem());
    readonly SceneObject emptyText = Paragraph("arena_log_empty").Wrapping().Width(760).Object;

    public ArenaLogPanel() => Box(list.Stretch(new(Space.M, Space.M)), emptyText).Background(Art.Ui.Panel).As(this);

    static Arena Arena => GameModel.Instance.Arena;

    public void Setup(bool requestLog)
    {
        // The delegates look up Arena.History at each call instead of holding on to a list, so a
        // Redraw also shows a history that was replaced after Setup.
        list.GetCount = () => Arena.History.Count;
        list.GetData = index => Arena.History[index];
        list.UpdateItemAction = UpdateLogItem;
        Redraw();
        if (requestLog)
            RequestData();
    }

    /// <summary>
    /// The answer may come after the panel is gone, so the redraw waits on Exists; an error is
    /// shown in either case.
    /// </summary>
    public void RequestData() =>
        new ArenaGetHistoryRequest().Send(response =>
        {
            if (response.HasError)
                ErrorLocaUtil.Show(response);
            else if (Exists)
                Redraw();
        });

    public static void UpdateLogItem(int index, TamselListItem item, object? data)
    {
        if (data is ArenaHistoryEntry entry && item is ArenaLogListItem row)
            row.Setup(entry);
    }

    /// <summary>
    /// Also returns the list to its start, so an answer that arrives while the player is scrolling
    /// brings them back to the newest fights.
    /// </summary>
    void Redraw()
    {
        emptyText.SetActive(Arena.History.Count == 0);
        list.ForceUpdateList(immediate: true);
        list.ScrollToStart();
    }
}

/// <summary>One past fight: the opponent, the result, when it was and the medals that it moved.</summary>
public sealed class ArenaLogListItem : TamselListItem
{
    const string Unknown = "???";

    readonly SceneObject portraitContainer = Box().Size(130);
    readonly TamselText challengerName = Heading().Left();
    readonly TamselText challengerPower = Number();
    readonly TamselText challengeResultText = Heading();
    readonly TamselText encounterTime = Caption().Left();
    readonly Image arenaUpIcon = Icon(Art.Ui.SignUp, 48);
    readonly Image arenaDownIcon = Icon(Art.Ui.SignDown, 48);
    readonly TamselText rankUpAmountText = Number();

    public ArenaLogListItem() =>
        Row(
                gap: Space.M,
                portraitContainer,
                Column(
                        gap: Space.XS,
                        challengerName.Size(400, 52),
                        Row(gap: Space.XS, Icon(Art.Stats.Power, 44), challengerPower),
                        encounterTime.Size(400, 40)
                    )
                    .Align(Anchors.Left)
                    .Width(400),
                Column(
                        gap: Space.XS,
                        challengeResultText,
                        Row(
                            gap: Space.XS,
                            arenaUpIcon,
                            arenaDownIcon,
                            Icon(SpriteProvider.ResourceArt(ResType.ArenaMedals), 44),
                            rankUpAmountText
                        )
                    )
                    .Width(260)
            )
            .Padding(Space.M, Space.S)
            .Size(980, 180)
            .Background(Art.Ui.Row)
            .As(this);

    public void Setup(ArenaHistoryEntry entry)
    {
        // Both the opponent and its player may be null. The row then shows "???" as the name and
        // spawns the portrait from null; the power falls to 0 only when the opponent itself is
        // missing.
        var player = entry.Opponent?.Player;
        CharacterPortraitProvider.Spawn(portraitContainer, player is { } shown ? new PlayerData(shown) : null, true);
        challengerName.Text = player?.Name ?? Unknown;
        challengerPower.Text = (entry.Opponent?.Power ?? 0).ToNumberString();
        challengeResultText.TextID = entry.Won ? "victory" : "defeat";
        challengeResultText.Color = entry.Won ? Palette.Positive : Palette.Negative;
        // The entry's time is in Unix seconds and is turned into a UTC time before it is worded as
        // a past event.
        encounterTime.Text = DateTimeOffset.FromUnixTimeSeconds(entry.Time).UtcDateTime.LocalizePastEvent();
        // Just one of the two arrows is on: 12 medals show the up arrow and a leading plus, while
        // 0 or fewer show the down arrow and no plus.
        arenaUpIcon.SetActive(entry.Medals > 0);
        arenaDownIcon.SetActive(entry.Medals <= 0);
        rankUpAmountText.Text = (entry.Medals > 0 ? "+" : "") + entry.Medals.ToNumberString();
    }
}
