/*
 * Shows a player and spawns or loads pictures just when they changed. SetData compares avatar,
 * frame, background and rank with the old values, acts on the differences and stores the new ones
 * last. For the own player OnEnabled calls SetData with the model's data; SetCustomCharacter ends
 * that for good and hides the edit button. The edit screen takes this second path for the own
 * player too.
 */
namespace VH.View;

/// <summary>A player's card: name, text, id, world, background and portrait. By default the own, with an edit button.</summary>
public sealed partial class CharacterInfoCard : Component
{
    const string EmptyDescription = "---";
    /// <summary>
    /// Start value of the old ids, so that the first SetData finds a change.
    /// </summary>
    const int NothingShown = -1;

    bool customCard;
    int oldAvatarId = NothingShown;
    int oldFrameId = NothingShown;
    int oldBackgroundId = NothingShown;
    int oldAdventureRank = NothingShown;
    CharacterPortrait? portrait;

    public void SetCustomCharacter(PlayerData player)
    {
        // Set before SetData, which reads it to choose how the portrait is updated.
        customCard = true;
        editButton.SetActive(false);
        SetData(player);
    }

    public void SetData(PlayerData player)
    {
        characterName.Text = player.Name.ToCharacterName();
        characterDescription.Text = DescriptionOf(player);
        idLabel.SetText($"{player.ID}");
        // Has to run before oldBackgroundId is overwritten below, or no change would be seen.
        ShowBackground(player.BackgroundId);
        if (player.FrameId != oldFrameId || player.AvatarId != oldAvatarId)
            portrait = CharacterPortraitProvider.Spawn(portraitHolder, player, isClickable: false);
        // SetCustom writes avatar and rank together, hence the else. If the rank alone goes from
        // 12 to 13, nothing is spawned and just the number changes.
        if (customCard && player.AvatarId != oldAvatarId)
            portrait?.SetCustom(player, isClickable: false);
        else if (player.AdventureRank != oldAdventureRank)
            portrait?.SetAdventureRank(player.AdventureRank);
        (oldAvatarId, oldFrameId, oldBackgroundId, oldAdventureRank) = (
            player.AvatarId,
            player.FrameId,
            player.BackgroundId,
            player.AdventureRank
        );
    }

    public void OnEditButtonClicked() =>
        ScreenType.EditProfile.Open(new EditProfileScreenProps(), singleInstance: true);

    protected override void OnEnabled()
    {
        if (!customCard)
            SetData(GameModel.Instance.Players.Own);
        serverLabel.SetText(GameModel.Instance.World.WorldId);
        badgeContainer.SetActive(false);
    }

    /// <summary>
    /// The own text was decoded when it arrived; another player's still carries the server's escapes. Either is
    /// shown as it was typed, never as markup.
    /// </summary>
    string DescriptionOf(PlayerData player) =>
        string.IsNullOrEmpty(player.Description) ? EmptyDescription
        : player.ID == GameModel.Instance.Players.OwnID ? player.Description
        : player.Description.Parse();

    void ShowBackground(int id)
    {
        // An id without an entry leaves the former picture in place.
        if (id == oldBackgroundId || ReferenceProvider.ProfileBackgrounds.Get(id) is not { } entry)
            return;
        backgroundImage.LoadSprite(entry.SpriteRef);
        backgroundImage.Object.PopIn(0);
    }
}
