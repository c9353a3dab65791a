namespace VH.View;

/// <summary>How player characters are presented.</summary>
public static class PlayerCharacterUtil
{
    /// <summary>Stands for the own player's avatar.</summary>
    public const int OwnAvatar = -1;

    /// <summary>A placeholder shows until the picture is there, and stays for an unknown avatar.</summary>
    public static void LoadAvatarImage(this Image? image, int avatarId)
    {
        image?.Sprite = SpriteProvider.PortraitRandom;
        var id = avatarId == OwnAvatar ? GameModel.Instance.Players.Own.AvatarId : avatarId;
        image.LoadSprite(ReferenceProvider.Avatars.Get(id) ?? Art.Avatars.Random);
    }

    /// <summary>A character without a name has been deleted.</summary>
    public static string ToCharacterName(this string? name) =>
        string.IsNullOrEmpty(name) ? $"[{LocaProvider.Localize("char_deleted_title")}]" : name;
}
