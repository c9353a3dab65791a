/*
 * Draws one room of the floor plan as a tappable tile and styles it by the room's type and
 * progress. Setup does the work: it replaces the click action and the icon, hides the tile for
 * rooms of type none or empty, picks one of the four static looks and passes the reveal to the
 * sparkle effect. Setup can be called again when the room changes, because it sets each of these
 * anew.
 */
namespace VH.View;

/// <summary>One room on the floor plan.</summary>
public sealed class DungeonRoomComponent : Component
{
    const float RevealDelay = 0.25f;

    static readonly Look Locked = new(
        Art.Dungeon.FrameLocked,
        new(0.82f, 0.75f, 0.7f),
        new(0.64f, 0.53f, 0.43f),
        new(0.84f, 0.82f, 0.81f)
    );
    static readonly Look Unlocked = new(
        Art.Dungeon.FrameUnlocked,
        new(1, 0.75f, 0),
        new(0.88f, 0.68f, 0.4f),
        Color.White
    );
    static readonly Look Visited = new(
        Art.Dungeon.FrameUnlocked,
        new(0.44f, 0.7f, 0.83f),
        new(0.35f, 0.5f, 0.8f),
        new(0.73f, 0.84f, 0.8f)
    );
    static readonly Look Boss = new(Art.Dungeon.FrameBoss, new(1, 0.4f, 0.3f), new(0.8f, 0.3f, 0.3f), Color.White);

    readonly Image background = Picture(Art.Dungeon.Room);
    readonly Image frame = Picture(Art.Dungeon.FrameLocked);
    readonly Image roomIcon = Icon(108).At(0, 4);
    readonly Image check = Icon(Art.Ui.MarkerDone, 60).At(68, -64);
    readonly DungeonRevealEffect reveal = new();

    public DungeonRoomComponent() =>
        Button = Tappable(Object.Size(176).Containing(background, frame, roomIcon, check, reveal));

    public TamselButton Button { get; }

    /// <summary>The sign that the plan shows for the room; none while it is hidden.</summary>
    public Sprite? Icon => roomIcon.Object.ActiveSelf ? roomIcon.Sprite : null;

    public void Setup(DungeonRoom room, Sprite? icon, Action clickAction, bool showRevealEffect)
    {
        Button.SetClickAction(clickAction);
        roomIcon.Sprite = icon;
        roomIcon.SetActive(icon is not null);
        SetActive(room.Type is not (DungeonRoomType.ROOM_TYPE_NONE or DungeonRoomType.ROOM_TYPE_EMPTY));
        reveal.Show(showRevealEffect, RevealDelay);

        // The order decides: a boss room keeps its boss look even when completed, and a completed
        // room looks visited whether or not it is reachable.
        var look =
            room.Type.IsBoss() ? Boss
            : room.IsCompleted ? Visited
            : room.IsReachable ? Unlocked
            : Locked;
        (frame.Sprite, frame.Color, background.Color, roomIcon.Color) = (
            SpriteOf(look.Frame),
            look.FrameColor,
            look.RoomColor,
            look.IconColor
        );

        // Completed stairs stay tappable and get no check mark, and so do completed boss rooms,
        // because their look is Boss and not Visited. A completed chest room gets the mark and
        // stops taking taps.
        var isDoneWith = look == Visited && !room.Type.IsStairs();
        Button.Interactable = !isDoneWith;
        check.SetActive(isDoneWith);
    }

    sealed record Look(AssetReference Frame, Color FrameColor, Color RoomColor, Color IconColor);
}
