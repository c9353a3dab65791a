using System.Globalization;

namespace VH.View;

/// <summary>One guild on the guild board: place, sigil, level, name, members and experience.</summary>
public sealed class HallOfFameGuildRankingListItem : TamselListItem
{
    public const float Height = 150;

    readonly TamselText txtRank = Number().Golden();
    readonly GuildSigil guildSigil = new(120);
    readonly TamselText level = Number();
    readonly TamselText guildName = Paragraph().Literal().Left().StretchX();
    readonly TamselText members = Caption().Left();
    readonly TamselText xp = Number();
    readonly SceneObject popupButtonParent = Box().Size(1).Floating().Anchor(Anchors.Right, -Space.L - 120, 0);
    readonly Image firstOverlay = Picture(Art.Ui.RowGold).Stretch();
    readonly Image notFirstOverlay = Picture(Art.Ui.Row).Stretch();
    Action<int>? onClick;
    int myIndex;

    public HallOfFameGuildRankingListItem()
    {
        var face = Box(
                notFirstOverlay,
                firstOverlay,
                Row(
                        gap: Space.M,
                        txtRank.Width(100),
                        guildSigil,
                        Box(Picture(Art.Ui.BadgeLevel).Stretch(), level).Size(80),
                        Column(guildName.Height(48), members.Height(40)).Width(0).Flexible(),
                        Row(gap: Space.XS, Icon(Art.Ui.Star, 44), xp).Width(220)
                    )
                    .Stretch(new(Space.L, 0, Space.L, 0)),
                popupButtonParent
            )
            .Size(960, Height);
        Button = Tappable(face);
        Button.With(this);
    }

    public SceneObject GetPopupPositionTransform() => popupButtonParent;

    public void Setup(GuildData? guild, int index, Action<int> onClicked)
    {
        if (guild is null)
            return;
        (myIndex, onClick) = (index, onClicked);
        txtRank.Text = guild.Rank.ToString(CultureInfo.InvariantCulture);
        guildSigil.Setup(guild.CoatOfArms);
        level.Text = guild.Level.ToString(CultureInfo.InvariantCulture);
        guildName.Text = guild.Name;
        members.Text = GuildTexts.MemberCount(guild);
        xp.Text = guild.Experience.ToString(CultureInfo.InvariantCulture);
        firstOverlay.SetActive(guild.Rank == 1);
        notFirstOverlay.SetActive(guild.Rank != 1);
    }

    public override void OnClick() => onClick?.Invoke(myIndex);
}
