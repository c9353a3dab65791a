using System.Globalization;

namespace VH.View;

/// <summary>
/// A guild's row on a guild board: place, sigil, level and name, then what the board ranks by. The first place is
/// gilded, and a tap hands the row's index to the board, which opens its popup at the row.
/// </summary>
public abstract class GuildBoardRow : TamselListItem
{
    public const float Height = 150;

    readonly TamselText txtRank = Number().Golden();
    readonly GuildSigil guildSigil = new(120);
    readonly TamselText level = Number();
    readonly SceneObject popupButtonParent = Box().Size(1).Floating().Anchor(Anchors.Right, -Space.L - 120, 0);
    readonly Image firstOverlay = Picture(Art.Ui.RowGold).Stretch();
    readonly Image notFirstOverlay = Picture(Art.Ui.Row).Stretch();
    Action<int>? onClick;
    int myIndex;

    protected readonly TamselText GuildName = Paragraph().Literal().Left().StretchX();

    /// <summary>Lays the row out with the board's own name cell, which holds <see cref="GuildName"/>, and score.</summary>
    protected void Build(SceneElement nameCell, SceneElement scoreCell)
    {
        var face = Box(
                notFirstOverlay,
                firstOverlay,
                Row(
                        gap: Space.M,
                        txtRank.Width(100),
                        guildSigil,
                        Box(Picture(Art.Ui.BadgeLevel).Stretch(), level).Size(80),
                        nameCell.Width(0).Flexible(),
                        scoreCell
                    )
                    .Stretch(new(Space.L, 0, Space.L, 0)),
                popupButtonParent
            )
            .Size(960, Height);
        Button = Tappable(face);
        Button.With(this);
    }

    public SceneObject GetPopupPositionTransform() => popupButtonParent;

    /// <summary>A place without a guild keeps the sigil, level and name it showed before.</summary>
    protected void Show(int rank, GuildData? listed, int index, Action<int> onClicked)
    {
        (myIndex, onClick) = (index, onClicked);
        txtRank.Text = rank.ToString(CultureInfo.InvariantCulture);
        if (listed is not null)
        {
            var guild = GuildUtility.Shown(listed);
            guildSigil.Setup(guild.CoatOfArms);
            level.Text = guild.Level.ToString(CultureInfo.InvariantCulture);
            GuildName.Text = guild.Name;
        }
        firstOverlay.SetActive(rank == 1);
        notFirstOverlay.SetActive(rank != 1);
    }

    public override void OnClick() => onClick?.Invoke(myIndex);
}
