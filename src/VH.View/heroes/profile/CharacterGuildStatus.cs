namespace VH.View;

/// <summary>The guild that a player belongs to, as the profile tells it, or that the player has none.</summary>
public sealed class CharacterGuildStatus : Component
{
    const float Width = 960;

    readonly TamselText guildName = Heading().Left().Wrapping(false);
    readonly SceneObject noGuildInfo;
    readonly SceneObject guildSigil;
    readonly SceneObject noGuildSigilImage;
    readonly TamselButton inviteButton;
    readonly SceneObject inviteSentDisplay;
    bool isCustom;
    PlayerData? playerData;

    public CharacterGuildStatus()
    {
        guildName.RichText = false;
        Object
            .Size(Width, 150)
            .Background(Art.Ui.Plate)
            .Containing(
                Row(
                        gap: Space.M,
                        Box(
                                noGuildInfo = Glow(Palette.Rim, 160).Object,
                                guildSigil = Icon(Art.Icons.Banner, 96).Object,
                                noGuildSigilImage = Icon(Art.Icons.Banner, 96).Faded(0.35f).Object
                            )
                            .Size(110),
                        Column(gap: Space.XS, Caption("profile_guild").Left().Width(640), guildName.Width(640))
                    )
                    .Anchor(Anchors.Left, Space.L, 0)
                    .Pivot(0, 0.5f),
                inviteButton = Button(Tone.Go, "guild_invite").Width(240).Anchor(Anchors.Right, -Space.L, 0).Hidden(),
                inviteSentDisplay = Caption("guild_invite_sent").Anchor(Anchors.Right, -Space.L, 0).Hidden().Object
            );
    }

    public void Setup()
    {
        if (!isCustom)
            playerData = GameModel.Instance.Players.Own;
        Show();
    }

    public void SetCustom(PlayerData data)
    {
        (isCustom, playerData) = (true, data);
        Show();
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
        if (hasGuild)
            guildName.Text = guild.GuildName;
        else
            guildName.TextID = "no_guild_title";
        // Invitations come with the guild itself; until then the card only tells what the profile holds.
        inviteButton.SetActive(false);
        inviteSentDisplay.SetActive(false);
    }
}
