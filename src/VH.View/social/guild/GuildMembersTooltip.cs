/*
 * Shows one guild member in a popup with the actions open to the viewer. Setup is the way in: it
 * stores the member, fills the texts, picks the buttons and then shows the popup. Rank changes and
 * kicks go through Send, which shows an error or, on success, hides the popup. Leaving shares the
 * same pending request but runs through GuildUtility, and ends by closing all screens.
 */
namespace VH.View;

/// <summary>
/// A member of the own guild up close, with what the viewer's rank may do to them: promote, demote, hand over the
/// guild, kick, or, for the viewer themselves, leave. Every member's profile is a tap away.
/// </summary>
public sealed class GuildMembersTooltip : Component
{
    /// <summary>One change at a time, until its answer comes or it is dropped.</summary>
    readonly PendingRequest pending = new();
    readonly SceneObject characterPortraitHolder = Box().Size(160);
    readonly TamselText playerName = Heading().Literal().Left().Size(560, 56);
    readonly TamselText guildRank = Caption().Left().Colored(Palette.Gold).Size(560, 40);
    readonly TamselText lastActivity = Caption().Left().Size(560, 40);
    readonly TamselText copyUser = Caption().Left().Size(560, 40);
    readonly TamselButton promoteButton;
    readonly TamselButton demoteButton;
    readonly TamselButton newOwnerButton;
    readonly TamselButton kickButton;
    readonly TamselButton leaveButton;
    /// <summary>
    /// The member last given to Setup. It is null before that, when the handlers that need a member
    /// do nothing, and it stays set after the popup is closed.
    /// </summary>
    MemberData? data;

    public GuildMembersTooltip()
    {
        promoteButton = Button(Tone.Go, "guild_promote", OnPromoteClicked, Art.Ui.SignUp).Named("Promote");
        demoteButton = Button(Tone.Other, "guild_demote", OnDemoteClicked, Art.Ui.SignDown).Named("Demote");
        newOwnerButton = Button(Tone.Gold, "guild_hand_over", OnNewOwnerClicked, Art.Icons.Crown).Named("Hand over");
        kickButton = Button(Tone.Danger, "guild_kick", OnKickClicked).Named("Kick");
        leaveButton = Button(Tone.Danger, "guild_leave", OnLeaveClicked).Named("Leave guild");
        // A local is enough here, because Setup never hides this button as it does the other five.
        var profileButton = Button(Tone.Other, "profile", OnProfileClicked, Art.Menu.Profile).Named("Profile");
        // Closing only hides the popup, so the same instance serves the next member that Setup is
        // given.
        Popup(
                width: 900,
                Column(
                    gap: Space.M,
                    Row(
                        gap: Space.L,
                        characterPortraitHolder,
                        Column(gap: Space.XS, playerName, guildRank, lastActivity, copyUser).Align(Anchors.Left)
                    ),
                    Column(
                        gap: Space.S,
                        [
                            .. new[]
                            {
                                promoteButton,
                                demoteButton,
                                newOwnerButton,
                                kickButton,
                                leaveButton,
                                profileButton,
                            }.Select(button => (SceneElement)button.Size(560, 100)),
                        ]
                    )
                ),
                onClose: () => SetActive(false)
            )
            .As(this);
    }

    static OwnGuild OwnGuild => GameModel.Instance.Guilds.OwnGuild;

    public void Setup(MemberData member)
    {
        data = member;
        CharacterPortraitProvider.Spawn(characterPortraitHolder, member.Player, isClickable: false);
        playerName.Text = member.Player.Name.ToCharacterName();
        guildRank.Text = LocaProvider.Localize("guild_" + member.GuildRank);
        // Without a time above 0 there is no visit to tell of. The line is hidden then, since 0
        // would be read as a date in 1970.
        lastActivity.SetActive(member.LastActivity > 0);
        if (member.LastActivity > 0)
            lastActivity.Text = GuildPlayerListItem.LastSeen(member.LastActivity);
        // The invariant culture keeps the id the same for all languages: 1234 reads #1234.
        copyUser.Text = "#" + member.Player.ID.ToString(System.Globalization.CultureInfo.InvariantCulture);

        // Rights count only within the own guild. For the viewer themselves other is false, so the
        // rank and kick buttons go and leave may show. For a member of another guild only the
        // profile button is left.
        var sameGuild = member.Player.GuildData.GuildId == OwnGuild.ID;
        var isSelf = member.Player.ID == GameModel.Instance.Players.OwnID;
        var other = sameGuild && !isSelf;
        // An owner is never offered a promotion: there is no rank above theirs to give.
        promoteButton.SetActive(other && OwnGuild.CanPromoteToLeader && member.GuildRank < GuildRank.LEADER);
        // Demotion leads from LEADER to MEMBER, so neither a MEMBER nor an OWNER is offered it.
        demoteButton.SetActive(other && OwnGuild.CanPromoteToLeader && member.GuildRank == GuildRank.LEADER);
        // Ownership is offered only to a LEADER. A MEMBER has to be promoted first, which closes
        // the popup; opened again with the new rank, it can show this button.
        newOwnerButton.SetActive(other && OwnGuild.CanTransferOwner && member.GuildRank == GuildRank.LEADER);
        kickButton.SetActive(other && OwnGuild.CanRemoveMember(member.GuildRank));
        leaveButton.SetActive(sameGuild && isSelf && GameModel.Instance.Players.Own.HasGuild);
        // Comes after the texts and buttons are set, so nothing of the previous member is seen.
        SetActive(true);
        Object.PopIn(0);
    }

    public void OnPromoteClicked() => Change(GuildRank.LEADER);

    public void OnDemoteClicked() => Change(GuildRank.MEMBER);

    public void OnNewOwnerClicked() => Change(GuildRank.OWNER);

    public void OnKickClicked()
    {
        if (data is { } member)
            Send(new GuildKickRequest((int)member.Player.ID), () => SetActive(false));
    }

    /// <summary>
    /// Uses the same pending request as rank changes and kicks. Once the guild is left, the screens
    /// that showed it are closed too.
    /// </summary>
    public void OnLeaveClicked() => GuildUtility.StartGuildLeaveProcess(pending, response =>
        {
            if (response.HasError)
                ErrorLocaUtil.Show(response);
            else
                ScreenManager.Instance.CloseAllScreens();
        });

    public void OnProfileClicked()
    {
        if (data is not { } member)
            return;
        // Has to come before the profile is opened, or it would close the profile as well.
        ScreenManager.Instance.CloseAllScreens();
        ScreenType.Profile.Open(new ProfileScreenProps(member.Player));
    }

    /// <summary>
    /// The popup hides on success because its buttons were chosen for the old rank and no longer
    /// fit.
    /// </summary>
    void Change(GuildRank rank)
    {
        if (data is { } member)
            Send(new GuildChangeMemberRequest((int)member.Player.ID, rank), () => SetActive(false));
    }

    /// <summary>
    /// Runs onSuccess only for an answer without an error. After an error the popup stays open with
    /// the same member, so the action can be tried again.
    /// </summary>
    void Send(ARequest request, Action onSuccess) => pending.Send(request, response =>
        {
            if (response.HasError)
                ErrorLocaUtil.Show(response);
            else
                onSuccess();
        });
}
