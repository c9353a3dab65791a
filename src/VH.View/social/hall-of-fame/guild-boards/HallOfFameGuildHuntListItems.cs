using System.Globalization;

namespace VH.View;

/// <summary>One guild on the hunt board: place, sigil, level, name and the guild's hunt score.</summary>
public sealed class HallOfFameGuildHuntGuildListItem : TamselListItem
{
    public const float Height = 150;

    readonly TamselText txtRank = Number().Golden();
    readonly GuildSigil guildSigil = new(120);
    readonly TamselText level = Number();
    readonly TamselText guildName = Paragraph().Literal().Left().StretchX();
    readonly TamselText score = Number();
    readonly SceneObject popupButtonParent = Box().Size(1).Floating().Anchor(Anchors.Right, -Space.L - 120, 0);
    readonly Image firstOverlay = Picture(Art.Ui.RowGold).Stretch();
    readonly Image notFirstOverlay = Picture(Art.Ui.Row).Stretch();
    Action<int>? onClick;
    int myIndex;

    public HallOfFameGuildHuntGuildListItem()
    {
        var face = Box(
                notFirstOverlay,
                firstOverlay,
                Row(
                        gap: Space.M,
                        txtRank.Width(100),
                        guildSigil,
                        Box(Picture(Art.Ui.BadgeLevel).Stretch(), level).Size(80),
                        guildName.Width(0).Flexible(),
                        Row(gap: Space.XS, Icon(Art.Stats.Atk, 44), score).Width(200)
                    )
                    .Stretch(new(Space.L, 0, Space.L, 0)),
                popupButtonParent
            )
            .Size(960, Height);
        Button = Tappable(face);
        Button.With(this);
    }

    public SceneObject GetPopupPositionTransform() => popupButtonParent;

    public void Setup(SentinelRankingGuild? entry, int index, Action<int> onClicked)
    {
        if (entry is not { } ranked)
            return;
        (myIndex, onClick) = (index, onClicked);
        txtRank.Text = ranked.Rank.ToString(CultureInfo.InvariantCulture);
        if (ranked.Guild is { } table)
        {
            var guild = new GuildData(table);
            guildSigil.Setup(guild.CoatOfArms);
            level.Text = guild.Level.ToString(CultureInfo.InvariantCulture);
            guildName.Text = guild.Name;
        }
        score.Text = ((long)ranked.Score).Abbreviate();
        firstOverlay.SetActive(ranked.Rank == 1);
        notFirstOverlay.SetActive(ranked.Rank != 1);
    }

    public override void OnClick() => onClick?.Invoke(myIndex);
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
        portrait = CharacterPortraitProvider.Spawn(portraitContainer, player, isClickable: true);
        rank.Text = ranked.Rank.ToNumberString();
        score.Text = ranked.Score.ToNumberString();
        userName.Text = ranked.Player is { } named ? named.Name.Parse().ToCharacterName() : "?";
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
        sentinelTimeFrame.Text =
            hunt.ActiveFrom > 0
                ? $"{UnixTimestamp.ToDateTime(hunt.ActiveFrom).LocalizeDate()} - {UnixTimestamp.ToDateTime(hunt.GracePeriodStart).LocalizeDate()}"
                : "";
    }
}
