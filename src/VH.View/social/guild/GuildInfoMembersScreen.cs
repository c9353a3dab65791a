using System.Globalization;

namespace VH.View;

/// <summary>
/// Any guild's card and members; for the own guild also its applicants. A guildless player joins or applies here,
/// and a member does what their rank allows. The own guild is always drawn from the model's own guild, so every
/// kick, promotion or acceptance shows as soon as the server's answer lands.
/// </summary>
public sealed partial class GuildInfoMembersScreen : AScreen<GuildInfoMembersScreenProps>
{
    const int InfoTab = 0;

    /// <summary>From this level on a guild's card wears its first distinction.</summary>
    public const int FirstUpgradeThreshold = 5;
    const int MemberTabIndex = 1;

    GuildData? guild;
    readonly PendingRequest pending = new();

    /// <summary>Set when the server knew no guild of the asked id; the own guild is shown instead.</summary>
    bool gone;

    public override ScreenType Type => ScreenType.GuildInfoMembers;

    public override bool IsTransparent => false;

    public override TopUIMode TopUIMode => TopUIMode.Hidden;

    static GameModel Model => GameModel.Instance;
    static OwnGuild OwnGuild => Model.Guilds.OwnGuild;

    bool IsOwn => Model.Players.Own.HasGuild && (gone || Properties.GuildId == OwnGuild.ID);

    protected override void RegisterEvents() => Model.Guilds.Register(Setup);

    protected override void UnregisterEvents() => Model.Guilds.Unregister(Setup);

    /// <summary>A save, a rank change or an acceptance made on a screen above shows as this one comes back.</summary>
    public override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
            Setup();
    }

    public override void OnOpen()
    {
        tabBar.SetTabInstantly(Properties.ShowMembers ? MemberTabIndex : InfoTab);
        Setup();
        if (!IsOwn)
            new GuildGetByIdRequest(Properties.GuildId).Send(OnGuildAnswer);
        card.PopIn(0);
    }

    /// <summary>
    /// A refused look-up ends the screen. A guild that is gone by the time it is asked for leaves the own guild to
    /// be shown, and a guildless player, who has none, is not left before an empty card.
    /// </summary>
    void OnGuildAnswer(Response response)
    {
        if (!Exists)
            return;
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response);
            Close();
            return;
        }
        if (Model.Guilds.GetGuildById(Properties.GuildId) is null)
        {
            Log.Warning("Requested guild data from BE, got no error, but still no guild data in the model.");
            if (!Model.Players.Own.HasGuild)
            {
                Close();
                return;
            }
            gone = true;
        }
        Setup();
    }

    void Setup()
    {
        if (!Exists)
            return;
        // Another guild stays as it was answered, though a later list of known guilds no longer holds it.
        guild = IsOwn ? OwnGuild : Model.Guilds.GetGuildById(Properties.GuildId) ?? guild;
        card.SetActive(guild is not null);
        if (guild is null)
            return;
        ShowCard(guild);
        members.Setup(guild, IsOwn);
        applicationsTab.SetActive(IsOwn && OwnGuild.CanManageApplication);
        tabBar.SetCTAVisible(ApplicationTabIndex, IsOwn && OwnGuild.HasApplicationCta);
        applications.Setup();
    }

    void ShowCard(GuildData shown)
    {
        sigil.Setup(shown.CoatOfArms);
        guildName.Text = shown.Name;
        guildLevel.Text = shown.Level.ToNumberString();
        rank.Text = shown.Rank.ToString(CultureInfo.InvariantCulture);
        background.Sprite = SpriteOf(BackgroundOf(shown.Level));
        serverLabel.SetText(Model.World.WorldId);
        idLabel.SetText(shown.ID.ToString(CultureInfo.InvariantCulture));
        memberCount.Text = GuildUtility.GetGuildMemberCountDisplayString(shown);
        rules.Text = shown.Rules;
        tags.Text = string.Join("  ·  ", shown.Tags.Select(tag => LocaProvider.Localize(GuildUtility.TagKey(tag))));
        details.Text =
            $"{LocaProvider.Localize(shown.InviteType.ToString())}  ·  {Config.LanguageNames.GetValueOrDefault(shown.Language, shown.Language)}";
        // Below the rank that opens guilds the server refuses any join, so there is no button to offer one.
        var mayJoin = !Model.Players.Own.HasGuild && Model.IsFeatureUnlocked(FeatureUnlock.GUILDSYSTEM);
        joinButton.SetActive(mayJoin);
        ShowCooldown(mayJoin);
        joinCaption.TextID = shown.InviteType == GuildInviteType.OPEN ? "guild_join" : "guild_apply";
        leaveButton.SetActive(IsOwn);
        editButton.SetActive(IsOwn && OwnGuild.CanEditGuild);
    }

    public static AssetReference BackgroundOf(int level) =>
        level >= FirstUpgradeThreshold ? Art.Ui.Laurel : Art.Ui.Empty;

    /// <summary>While the cooldown after leaving a guild runs, the time left shows under the join button.</summary>
    void ShowCooldown(bool guildless)
    {
        var until = Model.Players.Own.GuildJoinCooldown;
        var waiting = guildless && !until.IsExpired();
        applyTimer.SetActive(waiting);
        if (!waiting)
            return;
        applyTimer.FinishAction = () => applyTimer.SetActive(false);
        applyTimer.SetCountdown(until, LocaProvider.Localize("guild_join_again_in"));
    }

    /// <summary>During the cooldown after leaving a guild the button explains it instead of sending anything.</summary>
    public void OnJoinClicked()
    {
        if (guild is null)
            return;
        if (guild.InviteType != GuildInviteType.OPEN)
            OnApplyClicked();
        else if (!pending.IsPending && !GuildJoinCooldown.Explains())
            pending.Send(new GuildJoinRequest(guild.ID), OnJoined);
    }

    /// <summary>A guild that is not open takes an application instead of a new member.</summary>
    public void OnApplyClicked()
    {
        if (guild is not null && !pending.IsPending && !GuildJoinCooldown.Explains())
            pending.Send(new GuildSendApplicationRequest(guild.ID), OnApplied);
    }

    public void OnLeaveClicked() => GuildUtility.StartGuildLeaveProcess(pending, response =>
        {
            if (response.HasError)
                ErrorLocaUtil.Show(response);
            else
                ScreenManager.Instance.CloseAllScreens();
        });

    public void OnEditClicked() => ScreenType.GuildEdit.Open(new GuildEditScreenProps(OwnGuild), true);

    void OnJoined(Response response)
    {
        if (response.HasError)
            ErrorLocaUtil.Show(response);
        else
        {
            ScreenManager.Instance.CloseAllScreens();
            ScreenType.GuildHub.Open(new GuildHubScreenProps());
        }
    }

    void OnApplied(Response response)
    {
        if (response.HasError)
            ErrorLocaUtil.Show(response);
        else
            DialogScreen.Open(
                LocaProvider.Localize("guild_application_successful_title"),
                LocaProvider.Localize("guild_application_successful_body"),
                ScreenManager.Instance.CloseAllScreens
            );
    }
}
