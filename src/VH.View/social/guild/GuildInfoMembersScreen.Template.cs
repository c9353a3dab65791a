/*
 * Lays out the guild screen and keeps the elements that change later in fields. Build makes the
 * info card first, then the tabs over it and the two panels, then the page that holds them all.
 * Setup and ShowCard afterwards write texts, sprites and visibility into those fields, so Build
 * has to run before either of them.
 */
namespace VH.View;

public sealed partial class GuildInfoMembersScreen
{
    // The tabs span the page, and reach under the title ribbon's tails: they start below the whole ribbon.
    const float PanelTop = Space.TopBar + 175;
    /// <summary>
    /// Must match the place of guild_applications in the Tabs call: info is 0, members 1,
    /// applications 2. It picks the tab that Setup hides or marks, so a new tab order means a new
    /// number here.
    /// </summary>
    const int ApplicationTabIndex = 2;

    /// <summary>
    /// The background behind the sigil is 120 larger, 400 in all, and so reaches past the box of
    /// 280 that holds both.
    /// </summary>
    const float SigilSize = 280;

    readonly GuildSigil sigil = new(SigilSize);
    readonly GuildMembersPanel members = new();
    readonly GuildApplicationsPanel applications = new();
    /// <summary>
    /// From here on null! stands only until Build has run; using one of these fields earlier would
    /// throw.
    /// </summary>
    SceneObject card = null!;
    TamselTabBar tabBar = null!;
    SceneObject applicationsTab = null!;
    TamselText guildName = null!;
    TamselText guildLevel = null!;
    TamselText rank = null!;
    Image background = null!;
    CopyTextLabel serverLabel = null!;
    CopyTextLabel idLabel = null!;
    TamselText memberCount = null!;
    TamselText rules = null!;
    TamselText tags = null!;
    TamselText details = null!;
    TamselButton joinButton = null!;
    TimerComponent applyTimer = null!;
    TamselText joinCaption = null!;
    TamselButton leaveButton = null!;
    TamselButton editButton = null!;

    protected override SceneObject Build()
    {
        // Comes first because it also assigns the card's fields, and because the same object is
        // needed twice: as the first tab's content and as a child of the page's box.
        var info = InfoPanel();
        tabBar = Tabs(
            ("guild_info", info),
            ("guild_members", members.Stretch()),
            ("guild_applications", applications.Stretch())
        );
        // Kept so that Setup can hide the tab from viewers who may not manage applications.
        applicationsTab = tabBar.Buttons[ApplicationTabIndex].Object;
        // The tooltip is a child of the page, not of the box with the panels, so it can cover the
        // whole screen. The box starts 110 below the top of the tabs to leave them room.
        return Page(
            Art.Backdrops.Dusk,
            PageTitle(Title("guild")),
            tabBar.Anchor(Anchors.Top, 0, -PanelTop).StretchX(Space.M, Space.M),
            Box(info, members, applications)
                .StretchX(Space.M, Space.M)
                .StretchY(top: PanelTop + 110, bottom: Space.BottomBar),
            BackButton(Close),
            members.Tooltip.Stretch().Hidden()
        );
    }

    /// <summary>
    /// Assignments sit inside the layout calls, so each element is stored in the same expression
    /// that places it.
    /// </summary>
    SceneObject InfoPanel()
    {
        // The caption is kept apart from its button because ShowCard switches it between
        // guild_join and guild_apply. Joining needs a player without a guild and leaving needs one
        // of their own, so those two buttons never show together.
        joinButton = ButtonOf(Tone.Go, OnJoinClicked, joinCaption = Heading("guild_join")).Named("Join").Size(440, 120);
        leaveButton = Button(Tone.Danger, "guild_leave", OnLeaveClicked).Named("Leave guild").Size(360, 120);
        editButton = Button(Tone.Gold, "guild_edit", OnEditClicked).Named("Edit guild").Size(360, 120);
        (serverLabel, var serverRow) = CharacterInfoCard.Copyable("profile_world");
        (idLabel, var idRow) = CharacterInfoCard.Copyable("profile_id");
        // Setup hides this object while no guild is known.
        return card = Panel(
                Column(
                    gap: Space.M,
                    Row(
                        gap: Space.L,
                        Box(background = Picture(Art.Ui.Empty).Size(SigilSize + 120), sigil).Size(SigilSize),
                        Column(
                                gap: Space.XS,
                                guildName = Title().Literal().Left().Size(560, 80),
                                Row(
                                    gap: Space.S,
                                    Box(Picture(Art.Ui.BadgeLevel).Stretch(), guildLevel = Number()).Size(84),
                                    Icon(Art.Icons.Banner, 44),
                                    memberCount = Number(),
                                    Icon(Art.Menu.Ranking, 44),
                                    rank = Number()
                                ),
                                details = Caption().Left().Size(560, 48),
                                tags = Caption().Left().Colored(Palette.Gold).Size(560, 48),
                                Row(gap: Space.L, serverRow, idRow)
                            )
                            .Align(Anchors.Left)
                    ),
                    Divider(),
                    Heading("guild_rules"),
                    rules = Paragraph().Literal().Wrapping().Size(900, 360),
                    Row(gap: Space.M, joinButton, editButton, leaveButton),
                    applyTimer = Caption().Colored(Palette.Negative).Size(900, 44).As(new TimerComponent())
                )
            )
            .Stretch();
    }
}
