/*
 * Holds the fixed lists of resource types that make up the resources tab. OnOpen pairs each list
 * with a title key in CategorizedResources, and InventoryResGroup.Setup later gives every type one
 * slot, in the order written here. To move a resource on screen, move its line; a new list also
 * needs an entry in OnOpen.
 */
namespace VH.View;

// The resources that the bag shows, group by group; all others stay out of it.
public sealed partial class PlayerInventoryScreen
{
    /// <summary>
    /// CategorizedResources refers to this list and does not copy it; clearing the outer list
    /// leaves the types here untouched.
    /// </summary>
    static readonly List<ResType> CurrencyRes =
    [
        ResType.RC,
        ResType.VC,
        ResType.GuildToken,
        ResType.ArenaToken,
        ResType.FreeXP,
        ResType.Essence,
        ResType.Artifact,
        ResType.AncientArtifact,
    ];
    static readonly List<ResType> GachaRes =
    [
        ResType.GachaDraw,
        ResType.EventDraw,
        ResType.GachaRepayLow,
        ResType.GachaRepayHigh,
    ];
    static readonly List<ResType> AccessRes =
    [
        ResType.CrimsonHourglass,
        ResType.GoldenHourglass,
        ResType.Energy,
        ResType.ArenaTicket,
        ResType.Key,
    ];
    static readonly List<ResType> ChapelRes =
    [
        ResType.AscensionTokenUC,
        ResType.AscensionTokenR,
        ResType.AscensionTokenE,
        ResType.AscensionTokenL,
        ResType.ReincarnationStone,
    ];
    static readonly List<ResType> SmithRes =
    [
        ResType.Cinder,
        ResType.WeaponDust,
        ResType.CraftingMaterialUC,
        ResType.CraftingMaterialR,
        ResType.CraftingMaterialE,
        ResType.CraftingMaterialL,
    ];
    static readonly List<ResType> SkillRes =
    [
        ResType.SkillTomeUC,
        ResType.SkillTomeR,
        ResType.SkillTomeE,
        ResType.SkillTomeL,
    ];
    /// <summary>
    /// Four types for each of five elements make 20 slots, which fill four rows of five.
    /// </summary>
    static readonly List<ResType> ElementRes =
    [
        ResType.FireShard,
        ResType.FireCrystal,
        ResType.FireCore,
        ResType.FireGem,
        ResType.WaterShard,
        ResType.WaterCrystal,
        ResType.WaterCore,
        ResType.WaterGem,
        ResType.NatureShard,
        ResType.NatureCrystal,
        ResType.NatureCore,
        ResType.NatureGem,
        ResType.ShadowShard,
        ResType.ShadowCrystal,
        ResType.ShadowCore,
        ResType.ShadowGem,
        ResType.LightShard,
        ResType.LightCrystal,
        ResType.LightCore,
        ResType.LightGem,
    ];
    /// <summary>
    /// Goes ahead of the other groups, and just while a DROP event is active.
    /// </summary>
    static readonly List<ResType> Anniversary =
    [
        ResType.AnniversaryCakeSlice,
        ResType.AnniversaryPresent,
        ResType.AnniversaryBalloon,
    ];
}
