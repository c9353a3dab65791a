namespace VH.Model;

/// <summary>The avatars, frames and backgrounds that the player may choose from.</summary>
public sealed class PlayerProfileOptions(GameModel root) : AModel<GameModel>(root)
{
    /// <summary>A frame that comes in grades owns a block of this many ids, starting with its own.</summary>
    public const int ArenaFrameRange = 50;

    const int NotFound = -1;

    public List<UnlockedOption> UnlockedAvatars { get; } = [];
    public List<UnlockedOption> UnlockedFrames { get; } = [];
    public List<UnlockedOption> UnlockedBackgrounds { get; } = [];

    public override void ResetModel()
    {
        UnlockedAvatars.Clear();
        UnlockedFrames.Clear();
        UnlockedBackgrounds.Clear();
    }

    public void LoadOptions(
        IEnumerable<UnlockedOption> avatars,
        IEnumerable<UnlockedOption> frames,
        IEnumerable<UnlockedOption> backgrounds
    )
    {
        ResetModel();
        UnlockedAvatars.AddRange(avatars);
        UnlockedFrames.AddRange(frames);
        UnlockedBackgrounds.AddRange(backgrounds);
    }

    /// <summary>The highest unlocked frame strictly between the two ids, or -1.</summary>
    public int FindHighestUnlockedIdWithinRange(int startId, int endId) =>
        UnlockedFrames.Select(frame => frame.Id).Where(id => id > startId && id < endId).DefaultIfEmpty(NotFound).Max();

    public int GetHighestUnlockIdForAvatarFrame(AvatarFrameItem frame) => Math.Max(FindHighestGrade(frame), frame.ID);

    /// <summary>The grade after the highest unlocked one, of a frame that has <paramref name="maxRange"/> grades.</summary>
    public int GetNextUnlockIdForAvatarFrame(AvatarFrameItem frame, int maxRange)
    {
        var highest = FindHighestGrade(frame);
        return highest == NotFound ? frame.ID : Math.Min(highest + 1, frame.ID + maxRange - 1);
    }

    int FindHighestGrade(AvatarFrameItem frame) =>
        FindHighestUnlockedIdWithinRange(frame.ID, frame.ID + ArenaFrameRange);
}

/// <summary>An avatar, frame or background that the player has unlocked.</summary>
public sealed record UnlockedOption(int Id, ProfileOptionType Type);
