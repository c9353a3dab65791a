/*
 * Gives rewards that are just an id a shared base, which takes the kind and id from each subclass
 * and fixes the rest. The subclasses differ in kind and in the table whose id they cast to int.
 */
namespace VH.Model;

/// <summary>An item that unlocks something and is no more than its id.</summary>
public abstract class AUnlockItem(ItemType type, int id) : IItem
{
    public ItemType Type => type;
    public ResType ResourceType => ResType.None;
    public Rarity Rarity => Rarity.RARITY_NONE;
    public int ID => id;
    public virtual long Count => 0;
}

public sealed class AvatarItem(int id) : AUnlockItem(ItemType.Avatar, id)
{
    public AvatarItem(Avatar avatar)
        : this((int)avatar.Id) { }
}

public sealed class AvatarFrameItem(int id) : AUnlockItem(ItemType.AvatarFrame, id)
{
    public AvatarFrameItem(AvatarFrame frame)
        : this((int)frame.Id) { }
}

public sealed class ProfileBackgroundItem(int id) : AUnlockItem(ItemType.ProfileBackground, id)
{
    public ProfileBackgroundItem(ProfileBackground background)
        : this((int)background.Id) { }
}

public sealed class BattlePassUnlockItem(PassUnlockReward unlock)
    : AUnlockItem(ItemType.BattlePassUnlock, (int)unlock.PassId)
{
    /// <summary>
    /// Replaces the base's 0, so a pass unlock counts as one piece while the avatar and background
    /// kinds report no amount.
    /// </summary>
    public override long Count => 1;
}
