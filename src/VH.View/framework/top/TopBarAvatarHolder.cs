namespace VH.View;

/// <summary>The own portrait in the top bar, with a warning while the character belongs to no account.</summary>
public sealed class TopBarAvatarHolder : Component
{
    readonly SceneObject container = Box();
    readonly Image guestWarning = Icon(Art.Ui.MarkerAlert, 48);
    (int Avatar, int Frame)? shown;

    public TopBarAvatarHolder() => Object.Containing(container.Stretch(), guestWarning.Anchor(Anchors.TopRight, 4, 2));

    public void Setup()
    {
        guestWarning.SetActive(SsoManager.IsLoggedOutOrGuest);

        // The bar is set up on every change of screen; a new portrait each time would flicker while its picture loads.
        var own = GameModel.Instance.Players.Own;
        if (shown == (own.AvatarId, own.FrameId))
            return;

        shown = (own.AvatarId, own.FrameId);
        CharacterPortraitProvider.Spawn(container, own, isClickable: false).SetAdventureRankVisibility(false);
    }
}
