/*
 * Switches between two sources of data. Until SetCustom is called, each enabling reads the own
 * player's rank and avatar from the game model; afterwards ShowOwnPlayer returns at once and the
 * portrait keeps what it was given. The layers written to here are built by the constructor.
 */
namespace VH.View;

/// <summary>A player's avatar in a frame, with the adventure rank. It shows the own player until given another.</summary>
public sealed partial class CharacterPortrait : Component
{
    const float PlaceholderScale = 0.6f;

    /// <summary>
    /// Set by SetCustom and not cleared again.
    /// </summary>
    bool isCustom;
    bool isInactive;

    public int FrameID { get; internal set; }

    public ProfileClickArea ClickArea { get; }

    public void SetCustom(PlayerData? player, bool isClickable)
    {
        isCustom = true;
        // Null stands for a missing player as well as for a portrait that must not react to taps.
        ClickArea.Setup(isClickable ? player : null);
        if (player is null)
        {
            avatar.Sprite = SpriteProvider.Unknown;
            avatar.Scaled(PlaceholderScale);
            SetAdventureRankVisibility(false);
            return;
        }

        // Undoes the 0.6 scale that the placeholder may have left.
        avatar.Scaled(1).LoadAvatarImage(player.AvatarId);
        SetAdventureRank(player.AdventureRank);
    }

    public void SetAdventureRank(int rank)
    {
        adventureRank.Text = rank.ToNumberString();
        SetAdventureRankVisibility(true);
    }

    public void SetAdventureRankVisibility(bool isVisible) => levelHolder.SetActive(isVisible);

    /// <summary>An inactive portrait is a frame with nobody in it.</summary>
    public void SetInactive(bool isInactive)
    {
        // Kept for later enablings; on a custom portrait it changes nothing visible.
        this.isInactive = isInactive;
        ShowOwnPlayer();
    }

    protected override void OnEnabled() => ShowOwnPlayer();

    void ShowOwnPlayer()
    {
        if (isCustom)
            return;

        var rank = GameModel.Instance.Players.Own.AdventureRank;
        adventureRank.Text =
            rank == 0 ? "x"
            : isInactive ? ""
            : rank.ToNumberString();
        avatar.Scaled(1).SetActive(!isInactive);
        ClickArea.SetActive(!isInactive);
        if (!isInactive)
            avatar.LoadAvatarImage(PlayerCharacterUtil.OwnAvatar);
    }
}
