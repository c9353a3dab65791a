namespace VH.View;

/// <summary>Opens a bubble that leads to a player's profile. Only one such bubble is open at a time.</summary>
public sealed partial class ProfileClickArea : Component
{
    static ProfileClickArea? open;

    PlayerData? playerData;
    Tween? closing;

    public float ShowDuration { get; set; } = 3;

    public bool IsOpen => popup.ActiveSelf;

    public Vector2 BubblePos
    {
        get => popup.AnchoredPosition;
        set => popup.AnchoredPosition = value;
    }

    /// <summary>Without a player, clicks go through to whatever holds the portrait.</summary>
    public void Setup(PlayerData? player)
    {
        playerData = player;
        clickArea.SetActive(player is not null);
    }

    public void OnClickAreaClicked()
    {
        if (playerData is { AdventureRank: not 0 })
            OpenPopup();
    }

    public void OpenPopup()
    {
        if (open.IsAlive())
            open.ClosePopup();
        open = this;
        PlaceBubble(onLeft: Object.Position.X > 0);
        popup.SetActive(true);
        ShowForSeconds(ShowDuration);
    }

    public void ClosePopup()
    {
        popup.SetActive(false);
        if (open == this)
            open = null;
    }

    public void OnProfileButtonClicked()
    {
        if (playerData is { AdventureRank: > 0 })
            ScreenType.Profile.Open(new ProfileScreenProps(playerData));
        ClosePopup();
    }

    /// <summary>A wait that is running already is not begun again.</summary>
    public void ShowForSeconds(float seconds) =>
        closing ??= Tween.Sequence().For(this).Wait(seconds).OnComplete(EndWait);

    protected override void OnDisabled()
    {
        closing?.Kill();
        EndWait();
    }

    void EndWait()
    {
        closing = null;
        ClosePopup();
    }
}
