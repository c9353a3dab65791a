/*
 * Gives areas, stages and shops their language keys or names. Areas and stages derive the key from
 * their own name or code, while shops are matched to keys one by one.
 */
namespace VH.View;

/// <summary>The names of the world's areas.</summary>
public static class AreaLocaExtensions
{
    public static string GetNameID(this Area area) => $"area_{area}";

    public static string Localize(this Area area) => LocaProvider.Localize(area.GetNameID());
}

/// <summary>The names of stages.</summary>
public static class StageLocaExtensions
{
    /// <summary>
    /// Hyphens in the code become underscores in the key: "1-2" gives "stage_1_2". A stage without
    /// a code gives "stage_".
    /// </summary>
    public static string GetNameKey(this StaticStage stage) => $"stage_{stage.Code?.Replace('-', '_')}";
}

/// <summary>The names of the trader's shops.</summary>
public static class ShopTypeLocaExtensions
{
    /// <summary>
    /// A shop type without a case shows its member name untranslated, so a new one needs a case
    /// here.
    /// </summary>
    public static string Localize(this ShopType shop) =>
        shop switch
        {
            ShopType.None => "",
            ShopType.GoldShop => LocaProvider.Localize("shop_btn_regular"),
            ShopType.DungeonShop => LocaProvider.Localize("dungeon"),
            ShopType.GachaShop => LocaProvider.Localize("gacha"),
            ShopType.ArenaShop => LocaProvider.Localize("arena"),
            ShopType.GuildShop => LocaProvider.Localize("guild"),
            _ => shop.ToString(),
        };
}
