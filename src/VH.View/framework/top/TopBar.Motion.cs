/*
 * Moves the bar between its layouts with two independent sequences. AnimateAvatar, called by
 * Setup, slides the avatar in or out and resizes the currency list; UpdateExtension, called on
 * screen changes, swaps avatar and currencies for the player's info over the settings. Each kills
 * only its own predecessor, so one can start while the other runs.
 */
namespace VH.View;

public sealed partial class TopBar
{
    const float InfoPosExtendedY = -44;
    const float InfoPosShrinkedY = 300;
    /// <summary>
    /// The slide is 190 wide with its pivot in the middle: at 95 it spans 0 to 190, and at -135 it
    /// spans -230 to -40, wholly beyond the left edge.
    /// </summary>
    const float HolderShownX = 95;
    const float HolderHiddenX = -135;
    const float RoomForAvatar = 200;
    const float ListHeight = 80;

    static readonly Vector2 AvatarPosExtended = new(-120, -85);
    static readonly Vector2 AvatarPosShrinked = new(95, -85);
    static readonly Vector2 LvlHolderPosExtended = new(80, 118);
    static readonly Vector2 LvlHolderPosShrinked = new(-25, 23);

    Sequence? avatarTween;
    Sequence? barTween;

    static bool IsSettingsScreenUp => ScreenManager.Instance.IsScreenTypeLoadingOrOpen(ScreenType.Settings);

    void AnimateAvatar(bool shown)
    {
        avatarButton.Interactable = shown;
        var listSize = new Vector2(shown ? -RoomForAvatar : 0, ListHeight);
        // Killed before the size is written below, or the old sequence could go on overwriting it.
        avatarTween?.Kill();
        // Screens without the avatar bring more fields than would fit beside it, even for a moment.
        if (!shown)
            resourceList.RelativeSize = listSize;
        avatarTween = Tween
            .Sequence()
            .For(this)
            .RealTime()
            .Join(avatarSlide.TweenAnchoredX(shown ? HolderShownX : HolderHiddenX, 0.3f))
            .Join(Tween.To(() => resourceList.RelativeSize, size => resourceList.RelativeSize = size, listSize, 0.2f));
    }

    /// <summary>Over the settings, the avatar and the currencies make way for the player's name and rank.</summary>
    void UpdateExtension()
    {
        var extended = IsSettingsScreenUp;
        var levelPlace = extended ? LvlHolderPosExtended : LvlHolderPosShrinked;
        // The badge travels in two overlapping legs. Opening, it moves in Y from 0.175 to 0.275 s
        // and in X from 0.225 to 0.325 s; closing swaps the axes, so it goes back the way it came.
        var (first, second) = (0.175f, 0.225f);
        // Whatever is about to appear is switched on before the motion, and whatever leaves is
        // switched off only in OnComplete, so both are visible meanwhile.
        if (extended)
            userInfo.SetActive(true);
        else
            ShowList(true);

        barTween?.Kill();
        barTween = Tween
            .Sequence()
            .For(this)
            .RealTime()
            .Insert(
                extended ? 0.15f : second,
                avatarButton.Object.TweenAnchoredPosition(extended ? AvatarPosExtended : AvatarPosShrinked, 0.15f)
            )
            .Insert(extended ? first : second, levelHolder.TweenAnchoredY(levelPlace.Y, 0.1f))
            .Insert(extended ? second : first, levelHolder.TweenAnchoredX(levelPlace.X, 0.1f))
            .Insert(0.1f, userInfo.Object.TweenAnchoredY(extended ? InfoPosExtendedY : InfoPosShrinkedY, 0.2f))
            .OnComplete(() =>
            {
                ShowList(!extended);
                userInfo.SetActive(extended);
            });
    }

    /// <summary>
    /// Raycasts follow the alpha, since a list that is merely transparent would still catch taps.
    /// </summary>
    void ShowList(bool shown) => (listGroup.Alpha, listGroup.BlocksRaycasts) = (shown ? 1 : 0, shown);
}
