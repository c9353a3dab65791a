namespace VH.Rules;

/// <summary>The in-game shops. The numbers are the shop ids on the wire.</summary>
public enum ShopType
{
    None = 0,
    GoldShop = 1,
    DungeonShop = 2,
    GachaShop = 3,
    ArenaShop = 4,
    FreeChest = 5,
    PaymentResources = 6,
    GuildShop = 7,
    UptraderShop = 8,
    DropsShop = 9,
}
