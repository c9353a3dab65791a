/*
 * Shows the state of one corridor: open or closed paving, and the lock or trap on it. Setup
 * derives this from the corridor, the keys held and the rooms at both ends. A lock whose last key
 * has just been found is first drawn as locked, and RemoveLock then fades it away.
 */
namespace VH.View;

/// <summary>One corridor on the floor plan, in two halves, with the lock or trap that bars it.</summary>
public sealed partial class DungeonPathComponent : Component
{
    const float RevealDelay = 0.15f;

    static readonly Color ObstacleLocked = new(1, 0.4f, 0.4f);
    static readonly Color ObstacleUnlockable = new(1, 0.75f, 0);

    public void Setup(
        Dungeon dungeon,
        DungeonLayer layer,
        DungeonCorridor corridor,
        Sprite? icon,
        DungeonMapScreen screen,
        bool showRevealEffect
    )
    {
        // The obstacle holder isn't a child of this component, so it has to be hidden separately.
        var isVisible = DungeonCorridorRules.Connects(corridor.Type);
        SetActive(isVisible);
        IconHolder.SetActive(isVisible);
        if (!isVisible)
            return;

        // A completed corridor counts as needing no key, which keeps it from being drawn as
        // locked.
        var key = corridor.IsCompleted ? DungeonItemType.NONE : Dungeon.GetKeyType(corridor.Type);
        var (held, needed) = (dungeon.GetItemCount(key), corridor.Type.GetLockCount());
        var isNewKey = screen.WasJustReceived(key);
        // A key that has just arrived keeps the lock visible although the count is met. With 2 of
        // 2 keys the lock is drawn now and opened by animation; on a later map, when the key is no
        // longer new, it isn't drawn at all.
        var isLocked = key != DungeonItemType.NONE && (held < needed || isNewKey);
        var isTrapped = !corridor.IsCompleted && corridor.Type.IsTrap();

        pathObstacle.SetActive(isLocked || isTrapped);
        // The unlockable colour needs a reachable corridor, and either a trap or enough keys.
        pathObstacle.Color =
            corridor.IsReachable && (isTrapped || held >= needed) ? ObstacleUnlockable : ObstacleLocked;
        obstacleIcon.Sprite = icon;
        keyAmount.SetActive(isLocked);
        keyText.Text = $"{held}/{needed}";
        keyIcon.Color = ColorOf(key);

        // Without a lock both halves follow the corridor. With one, only a half whose room can be
        // reached is open, so the way is paved up to the lock and closed beyond it.
        foreach (var half in halves)
            half.SetOpen(corridor.IsReachable && (!isLocked || layer.GetRoom(half.RoomId).IsReachable));
        if (isLocked && isNewKey && held == needed)
            RemoveLock(layer);
        reveal.Show(showRevealEffect, RevealDelay);
    }

    static Color ColorOf(DungeonItemType key) =>
        key switch
        {
            DungeonItemType.KEY_A => new(0.7f, 0.8f, 0.8f),
            DungeonItemType.KEY_B => new(1, 0.6f, 0.6f),
            DungeonItemType.KEY_C => new(1, 0.8f, 0.3f),
            _ => Color.White,
        };

    /// <summary>
    /// Takes about a second: a wait of 0.5, the paving in 0.15, another 0.15 of waiting, then 0.2
    /// for the obstacle to fade.
    /// </summary>
    void RemoveLock(DungeonLayer layer)
    {
        var removal = Tween.Sequence().For(this).Wait(0.5f);
        // Relies on Setup having set both halves already. The pattern matches only if exactly one
        // half is closed; otherwise no paving is faded in, and just the obstacle goes.
        if (Array.FindAll(halves, half => !half.Unlocked.Object.ActiveSelf) is [var beyond])
        {
            // Made transparent before it is switched on, so that it doesn't flash up at full
            // strength.
            beyond.Unlocked.Alpha = 0;
            beyond.Unlocked.SetActive(true);
            removal.Append(beyond.Unlocked.TweenAlpha(1, 0.15f));
        }
        removal.Wait(0.15f).Append(obstacleCanvasGroup.TweenAlpha(0, 0.2f));

        // Either end may be the boss room, as the lock can be approached from both sides.
        var guardsBoss = halves.Any(half => layer.GetRoom(half.RoomId).Type.IsBoss());
        SoundPlayer.LoadAndPlay(guardsBoss ? Sounds.DoorOpenBoss : Sounds.DoorOpen, singleInstance: true);
    }

    /// <summary>From the middle of the corridor to the middle of one of its rooms.</summary>
    sealed record Half(int RoomId, Image Locked, Image Unlocked)
    {
        public void SetOpen(bool isOpen)
        {
            Locked.SetActive(!isOpen);
            Unlocked.SetActive(isOpen);
        }
    }
}
