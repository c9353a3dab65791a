namespace VH.View;

/// <summary>Any player's profile: the card, the guild and the team.</summary>
public sealed partial class ProfileScreen : AScreen<ProfileScreenProps>
{
    public override ScreenType Type => ScreenType.Profile;

    // A card laid over the list it was opened from, like the other pop-ups, not over an empty night.
    public override bool IsTransparent => true;

    protected override IEnumerable<AssetReference> RequiredSprites =>
        Properties.PlayerData is { } player
        && ReferenceProvider.ProfileBackgrounds.Get(player.BackgroundId) is { } entry
            ? [entry.SpriteRef]
            : [];

    public override void OnOpen()
    {
        if (Properties.PlayerData is not { } player)
            return;
        infoCard.SetCustomCharacter(player);
        playerGuildStatus.SetActive(FeatureFlagType.GUILD.IsActive());
        if (FeatureFlagType.GUILD.IsActive())
            playerGuildStatus.SetCustom(player);
        SetupTeamDisplay();
        infoCard.Object.PopIn(0);
    }

    // The card's description and the guild's standing are written from code.
    public override void OnLanguageChanged()
    {
        if (Properties.PlayerData is not { } player)
            return;
        infoCard.SetData(player);
        if (FeatureFlagType.GUILD.IsActive())
            playerGuildStatus.SetCustom(player);
    }

    public override void OnClose()
    {
        foreach (var sprite in RequiredSprites)
            AssetLoader.Unload(sprite);
    }

    public void SetupTeamDisplay()
    {
        var team = Properties.PlayerData.Team;
        teamDisplay.SetActive(team.Count > 0);
        teamStrengthDisplay.SetActive(false);
        foreach (var (index, slot) in teamUnits.Index())
        {
            slot.SetActive(index < team.Count);
            if (index < team.Count)
            {
                slot.Setup(null, team[index]);
                slot.Object.PopIn(index);
            }
        }
    }
}
