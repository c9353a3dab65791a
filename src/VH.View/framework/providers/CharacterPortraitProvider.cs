namespace VH.View;

/// <summary>Makes player portraits in their avatar frames. The arena's frames come in grades, numbered from each metal's start.</summary>
public static class CharacterPortraitProvider
{
    public const int ArenaDominationStoneStart = 1000;
    public const int ArenaDominationBronzeStart = 1050;
    public const int ArenaDominationSilverStart = 1100;
    public const int ArenaDominationGoldStart = 1150;

    const int DominationEnd = ArenaDominationGoldStart + PlayerProfileOptions.ArenaFrameRange;
    const int DominationGrades = 5;
    const int FrameOfNobody = 1;

    static readonly Dictionary<int, AssetReference> Frames = new()
    {
        [1] = Art.Frames.Oak,
        [2] = Art.Frames.Ember,
        [3] = Art.Frames.Crystal,
        [ArenaDominationStoneStart] = Art.Frames.Stone,
        [ArenaDominationBronzeStart] = Art.Frames.Bronze,
        [ArenaDominationSilverStart] = Art.Frames.Silver,
        [ArenaDominationGoldStart] = Art.Frames.Gold,
    };

    /// <summary>The template of a frame; the plain one for an unknown id.</summary>
    public static Func<CharacterPortrait> GetCharacterPortrait(int frameId)
    {
        var grade = frameId >= ArenaDominationStoneStart ? frameId % PlayerProfileOptions.ArenaFrameRange : 0;
        return grade < DominationGrades && Frames.TryGetValue(frameId - grade, out var frame)
            ? () => new(frame, stars: grade)
            : () => new(Art.Frames.Plain, stars: 0);
    }

    /// <summary>Fills <paramref name="parent"/> with a portrait, in place of all that it held.</summary>
    public static CharacterPortrait Spawn(SceneObject parent, PlayerData? player, bool isClickable)
    {
        parent.DestroyAllChildren();
        var portrait = Create(player?.FrameId ?? FrameOfNobody);
        portrait.SetCustom(player, isClickable);
        return parent.Add(portrait);
    }

    /// <summary>Adds the frame alone.</summary>
    public static CharacterPortrait SpawnAsReward(SceneObject parent, int frameID)
    {
        var portrait = Create(frameID);
        portrait.SetInactive(true);
        portrait.SetAdventureRankVisibility(false);
        return parent.Add(portrait);
    }

    /// <summary>The grade of a frame that the player has or, with <paramref name="upgrade"/>, gets next.</summary>
    public static int GetAdjustedCharacterFrameId(AvatarFrameItem frameItem, bool upgrade)
    {
        var options = GameModel.Instance.PlayerProfile;
        return upgrade
            ? options.GetNextUnlockIdForAvatarFrame(frameItem, frameItem.ID < DominationEnd ? DominationGrades : 0)
            : options.GetHighestUnlockIdForAvatarFrame(frameItem);
    }

    static CharacterPortrait Create(int frameID)
    {
        var portrait = GetCharacterPortrait(frameID)();
        portrait.FrameID = frameID;
        return portrait.Stretch();
    }
}
