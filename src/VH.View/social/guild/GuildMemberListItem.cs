/*
 * Shows a member as a row with buttons for changing their rank or removing them. Setup stores the
 * member and picks the visible buttons from the own guild's rights. A press goes through Change or
 * Kick to Send, which uses the stored member's id and the one pending request that all rows share.
 * A successful answer changes nothing here; the row shows the new state when Setup is called
 * again.
 */
namespace VH.View;

/// <summary>
/// One member: portrait, name, rank and last visit, and the buttons of what the viewer's rank allows. Promotion is
/// offered only below a leader, so an owner is never sent a rank above their own.
/// </summary>
public sealed class GuildMemberListItem : TamselListItem
{
    public const float Height = 170;

    /// <summary>One change at a time across the whole list, until its answer comes.</summary>
    static readonly PendingRequest pendingRequest = new();

    readonly SceneObject portrait = Box().Size(130);
    readonly TamselText playerName = Heading().Literal().Left().Size(380, 52);
    readonly TamselText role = Caption().Left().Colored(Palette.Gold).Size(380, 40);
    readonly TamselButton promote;
    readonly TamselButton demote;
    readonly TamselButton transfer;
    readonly TamselButton kick;
    MemberData? member;

    public GuildMemberListItem()
    {
        // The buttons name the rank to reach, not a step up or down: promote sets LEADER, demote
        // MEMBER and transfer OWNER.
        promote = SquareButton(Tone.Go, Art.Ui.SignUp, () => Change(GuildRank.LEADER)).Named("Promote").Size(88);
        demote = SquareButton(Tone.Other, Art.Ui.SignDown, () => Change(GuildRank.MEMBER)).Named("Demote").Size(88);
        transfer = SquareButton(Tone.Gold, Art.Icons.Crown, () => Change(GuildRank.OWNER)).Named("Hand over").Size(88);
        kick = SquareButton(Tone.Danger, Art.Ui.Close, Kick).Named("Kick").Size(88);
        var row = Row(
                gap: Space.M,
                portrait,
                Column(gap: Space.XS, playerName, role).Align(Anchors.Left).Width(0).Flexible(),
                Row(gap: Space.XS, promote, demote, transfer, kick)
            )
            .Stretch(new(Space.M, 0, Space.M, 0));
        Object.Size(980, Height).Background(Art.Ui.Row).Add(row);
    }

    static OwnGuild OwnGuild => GameModel.Instance.Guilds.OwnGuild;

    public void Setup(MemberData shown, bool isOwnGuild)
    {
        // The button handlers read this at the press, so a reused row acts on the member it shows
        // now.
        member = shown;
        CharacterPortraitProvider.Spawn(portrait, shown.Player, isClickable: false);
        playerName.Text = shown.Player.Name ?? "";
        role.Text = LocaProvider.Localize("guild_" + shown.GuildRank);
        // False for another guild's members and for the viewer's own row, which hides all four
        // buttons.
        var other = isOwnGuild && shown.Player.ID != OwnGuild.Player?.ID;
        // Ranks are compared by their order. A MEMBER can get promote, a LEADER demote, and an
        // OWNER neither.
        promote.SetActive(other && OwnGuild.CanPromoteToLeader && shown.GuildRank < GuildRank.LEADER);
        demote.SetActive(other && OwnGuild.CanPromoteToLeader && shown.GuildRank == GuildRank.LEADER);
        transfer.SetActive(other && OwnGuild.CanTransferOwner);
        kick.SetActive(other && OwnGuild.CanRemoveMember(shown.GuildRank));
    }

    void Change(GuildRank rank) => Send(id => new GuildChangeMemberRequest(id, rank));

    void Kick() => Send(id => new GuildKickRequest(id));

    /// <summary>
    /// Takes a function instead of a finished request, so the id is read only after the member is
    /// known to be set. Before the first Setup a press sends nothing.
    /// </summary>
    void Send(Func<int, ARequest> request)
    {
        if (member is null)
            return;
        pendingRequest.Send(request((int)member.Player.ID), response =>
        {
            if (response.HasError)
                ErrorLocaUtil.Show(response);
        });
    }
}
