namespace VH.View;

/// <summary>
/// The guild that a player belongs to, with its sigil, or that the player has none. A tap on a guild opens its info;
/// an officer of the own guild may invite a player who has none and is old enough for guilds.
/// </summary>
public sealed class CharacterGuildStatus : Component
{
    const float Width = 960;
    const float SigilSize = 110;

    readonly TamselText guildName = Heading().Literal().Left();
    readonly SceneObject noGuildInfo;
    readonly GuildSigil guildSigil = new(SigilSize);
    readonly SceneObject noGuildSigilImage;
    readonly TamselButton inviteButton;
    readonly SceneObject inviteSentDisplay;
    readonly PendingRequest inviting = new();
    readonly PendingRequest reading = new();
    int guildId = GuildData.NoGuild;
    bool isCustom;
    PlayerData? playerData;

    public CharacterGuildStatus()
    {
        var face = Box(
                Row(
                        gap: Space.M,
                        Box(
                                noGuildInfo = Glow(Palette.Rim, 160).Object,
                                guildSigil,
                                noGuildSigilImage = Icon(Art.Icons.Banner, 96).Faded(0.35f).Object
                            )
                            .Size(SigilSize),
                        Column(gap: Space.XS, Caption("profile_guild").Left().Width(560), guildName.Width(560))
                    )
                    .Anchor(Anchors.Left, Space.L, 0)
                    .Pivot(0, 0.5f)
            )
            .Size(Width, 150)
            .Background(Art.Ui.Plate);
        inviteButton = Button(Tone.Go, "guild_invite", OnGuildInviteButtonClicked)
            .Named("Invite")
            .Width(240)
            .Anchor(Anchors.Right, -Space.L, 0)
            .Hidden();
        inviteSentDisplay = Caption("guild_invite_sent").Anchor(Anchors.Right, -Space.L, 0).Hidden().Object;
        Object
            .Size(Width, 150)
            .Containing(Tappable(face, OnClick).Named("Guild card"), inviteButton, inviteSentDisplay);
    }

    static GameModel Model => GameModel.Instance;

    /// <summary>The own player's card shows the own guild as the guild data has it.</summary>
    protected override void OnEnabled()
    {
        if (!FeatureFlagType.GUILD.IsActive())
        {
            SetActive(false);
            return;
        }
        if (!isCustom)
            Setup();
    }

    public void Setup()
    {
        if (!isCustom)
            playerData = Model.Guilds.OwnGuild.Player ?? Model.Players.Own;
        Show();
    }

    public void SetCustom(PlayerData data)
    {
        (isCustom, playerData) = (true, data);
        Show();
    }

    /// <summary>A tap on a guild opens its info, asking for the guild first when the model does not know it.</summary>
    public void OnClick()
    {
        if (guildId == GuildData.NoGuild)
            return;
        var id = guildId;
        if (IsKnown(id))
        {
            OpenGuildInfo(id);
            return;
        }
        reading.Send(new GuildGetByIdRequest(id), response => OnGetGuildRequestResponse(id, response));
    }

    public void OnGuildInviteButtonClicked()
    {
        if (playerData is not { } player || inviting.IsPending)
            return;
        inviteButton.AwaitAnswer(inviting);
        inviting.Send(new GuildSendInviteRequest((int)player.ID), OnInviteSentResponse);
    }

    /// <summary>A refused invitation is told, and its button, greyed while it was asked, may be tapped again.</summary>
    public void OnInviteSentResponse(Response response)
    {
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response);
            return;
        }
        UpdateInviteDisplay();
    }

    public void UpdateInviteDisplay()
    {
        if (playerData is not { } player)
            return;
        var own = Model.Guilds.OwnGuild;
        var invited = own.IsInvited(player);
        var mayInvite = own.CanInvitePlayers;
        var oldEnough = player.AdventureRank >= Model.GetFeatureUnlockRank(FeatureUnlock.GUILDSYSTEM);
        inviteButton.SetActive(mayInvite && !invited && oldEnough);
        if (inviting.IsPending)
            inviteButton.AwaitAnswer(inviting);
        else
            inviteButton.SetInteractable(true);
        inviteSentDisplay.SetActive(mayInvite && invited && oldEnough);
    }

    void OnGetGuildRequestResponse(int id, Response response)
    {
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response);
            return;
        }
        if (IsKnown(id))
            OpenGuildInfo(id);
        else
            Log.Warning("Requested guild data from BE, got no error, but still no guild data in the model.");
    }

    void Show()
    {
        Object.SetActive(playerData is not null);
        if (playerData is null)
            return;

        var guild = playerData.GuildData;
        var hasGuild = guild.GuildId >= 0;
        noGuildSigilImage.SetActive(!hasGuild);
        noGuildInfo.SetActive(!hasGuild);
        guildSigil.SetActive(hasGuild);
        inviteButton.SetActive(false);
        inviteSentDisplay.SetActive(false);
        if (hasGuild)
        {
            guildId = guild.GuildId;
            guildName.Text = guild.GuildName;
            guildSigil.Setup(guild.CoatOfArms);
            return;
        }
        guildId = GuildData.NoGuild;
        guildName.Text = LocaProvider.Localize("no_guild_title");
        // Two players without a guild have nothing to invite each other to.
        if (Model.Guilds.OwnGuild.ID != guild.GuildId)
            UpdateInviteDisplay();
    }

    static bool IsKnown(int id) => Model.Guilds.OwnGuild.ID == id || Model.Guilds.GetGuildById(id) is not null;

    static void OpenGuildInfo(int id) =>
        ScreenType.GuildInfoMembers.Open(new GuildInfoMembersScreenProps(id, ShowMembers: false), true);
}
