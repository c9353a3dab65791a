/*
 * Tags each item with its kind, so that callers can branch on it; heroes report HeroToken.
 */
namespace VH.Model;

/// <summary>The kinds of <see cref="IItem"/>.</summary>
public enum ItemType
{
    None = 0,
    Resource = 1,
    Material = 2,
    HeroToken = 3,
    Subscription = 4,
    BattlePassUnlock = 5,
    Equipment = 10,
    Chest = 20,
    Avatar = 30,
    AvatarFrame = 31,
    ProfileBackground = 32,
}
