/*
 * Shows the results of a guild hunt: a row for a ranked guild, a row for a ranked player, and a
 * header with the sentinel and the hunt's days. The constructors lay out the parts once and Setup
 * writes the data into them, so a row can be filled again with another entry. A guild row passes
 * its index and callback to the base class, while a player row forwards its tap to the portrait.
 * The header reads the days from the shared game model.
 */
namespace VH.View;

/// <summary>One guild on the hunt board: place, sigil, level, name and the guild's hunt score.</summary>
public sealed class HallOfFameGuildHuntGuildListItem : GuildBoardRow
{
    readonly TamselText score = Number();

    public HallOfFameGuildHuntGuildListItem() =>
        Build(GuildName, Row(gap: Space.XS, Icon(Art.Stats.Atk, 44), score).Width(200));

    public void Setup(SentinelRankingGuild? entry, int index, Action<int> onClicked)
    {
        // A null entry changes nothing, so the row keeps what it showed before.
        if (entry is not { } ranked)
            return;
        // The place shown is the entry's own rank; index is only handed on with the callback. An
        // entry without a guild is still shown, with null for the guild.
        Show(ranked.Rank, ranked.Guild is { } table ? new GuildData(table) : null, index, onClicked);
        score.Text = ((long)ranked.Score).Abbreviate();
    }
}

/// <summary>One player on a sentinel's board: place, portrait, name and the best damage of a single fight.</summary>
public sealed class HallOfFameGuildHuntPlayerListItem : TamselListItem
{
    public const float Height = 150;

    readonly SceneObject portraitContainer = Box().Size(110);
    readonly TamselText rank = Number().Golden();
    readonly TamselText userName = Paragraph().Literal().Left().StretchX();
    readonly TamselText score = Number();
    readonly Image firstOverlay = Picture(Art.Ui.RowGold).Stretch();
    readonly Image notFirstOverlay = Picture(Art.Ui.Row).Stretch();
    CharacterPortrait? portrait;

    public HallOfFameGuildHuntPlayerListItem()
    {
        var face = Box(
                notFirstOverlay,
                firstOverlay,
                Row(
                        gap: Space.M,
                        rank.Width(100),
                        portraitContainer,
                        userName.Width(0).Flexible(),
                        Row(gap: Space.XS, Icon(Art.Stats.Atk, 44), score).Width(220)
                    )
                    .Stretch(new(Space.L, 0, Space.L, 0))
            )
            .Size(960, Height);
        Button = Tappable(face);
        Button.With(this);
    }

    public void Setup(SentinelRankingPlayer? entry)
    {
        if (entry is not { } ranked)
            return;
        var player = ranked.Player is { } shown ? new PlayerData(shown) : null;
        // Runs for a missing player too, then with null. The result is kept because OnClick
        // forwards the tap to its click area.
        portrait = CharacterPortraitProvider.Spawn(portraitContainer, player, isClickable: true);
        rank.Text = ranked.Rank.ToNumberString();
        score.Text = ranked.Score.ToNumberString();
        userName.Text = ranked.Player is { } named ? named.Name.Parse().ToCharacterName() : "?";
        // Both overlays are set, because the row may have held another rank before: rank 1 gets
        // the gold one, rank 2 the plain one.
        firstOverlay.SetActive(ranked.Rank == 1);
        notFirstOverlay.SetActive(ranked.Rank != 1);
    }

    public override void OnClick() => OpenProfile();

    void OpenProfile() => portrait?.ClickArea.OnClickAreaClicked();
}

/// <summary>Over a sentinel's board: its element, its name and the days of the hunt.</summary>
public sealed class HallOfFameGuildHuntSentinelHeader : Component
{
    public const float Height = 150;

    readonly Image elementIcon = Icon(96);
    readonly TamselText sentinelName = Heading().Left();
    readonly TamselText sentinelTimeFrame = Caption().Left();

    public HallOfFameGuildHuntSentinelHeader() =>
        Row(
                gap: Space.M,
                elementIcon,
                Column(gap: Space.XS, sentinelName.Size(700, 56), sentinelTimeFrame.Size(700, 44)).Align(Anchors.Left)
            )
            .Padding(Space.L, Space.S)
            .Size(960, Height)
            .Background(Art.Ui.Plate)
            .As(this);

    public void Setup(SentinelType type)
    {
        sentinelName.Text = type.Localize();
        elementIcon.Sprite = SpriteProvider.GetSentinelElementIcon(type);
        SetTimeFrame();
    }

    /// <summary>Before the first hunt there are no days to show.</summary>
    public void SetTimeFrame()
    {
        var hunt = GameModel.Instance.GuildHunts;
        // The second date is the start of the grace period, so the grace days are not part of the
        // span.
        sentinelTimeFrame.Text =
            hunt.ActiveFrom > 0
                ? $"{UnixTimestamp.ToDateTime(hunt.ActiveFrom).LocalizeDate()} - {UnixTimestamp.ToDateTime(hunt.GracePeriodStart).LocalizeDate()}"
                : "";
    }
}
