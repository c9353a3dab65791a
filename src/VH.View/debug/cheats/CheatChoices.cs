/*
 * Builds the pick lists for cheat parameters. For takes a method and parameter name and calls the
 * builder that fits, or returns null when the value is to be typed. Each builder fills parallel
 * lists, where one index stands for the same choice in Titles, Values and Icons, so they must keep
 * equal length and order. Equipment and stages come from the static data, owned heroes from the
 * player, rarities and resources from their enums. The lists are built again on each call and so
 * follow the current data.
 */
using System.Globalization;

namespace VH.View;

/// <summary>The titles a parameter is chosen from, the value sent for each, and an icon for each where there is one.</summary>
public sealed record CheatChoices(List<string> Titles, List<string> Values, List<Sprite?>? Icons)
{
    /// <summary>
    /// Inclusive upper end of the unit type numbers offered as heroes: 5999 can be listed, 6000
    /// cannot.
    /// </summary>
    const int LastHeroType = 5999;
    /// <summary>
    /// The same kind of bound for resources, which run from 1 to 9999; type 0 is left out at the
    /// lower end.
    /// </summary>
    const int LastResType = 9999;
    const string RarityPrefix = "RARITY_";
    /// <summary>
    /// Put before an item's identifier to form its text key: "sword" is looked up as "itm_sword".
    /// </summary>
    const string EquipmentTextPrefix = "itm_";

    static readonly string[] AdPlacements =
    [
        "Test",
        "Ad_Energy_Boost",
        "Ad_Key",
        "Free_Chest_Boost",
        "Daily_Ad_Quest",
        "Adventure_Ad_Chest",
        "Village_Ad_Offer",
        "Village_Energy",
        "Village_VC",
    ];

    static StaticData Data => GameModel.Instance.StaticData.Data;

    /// <summary>None where the parameter is typed in; the first matching rule decides.</summary>
    public static CheatChoices? For(string method, string name)
    {
        // Only the parameter name is lowered, so name patterns below must be in lower case to
        // match, while method names must match exactly.
        var lower = name.ToLowerInvariant();
        // The first two arms ignore the method, so an item id or rarity gets its list for any
        // cheat. They must stay above the arms for single methods, some of which accept any
        // parameter name and would take these too.
        return (method, lower) switch
        {
            (_, CheatParameterItem.ParamItemId or "itemid") => SelectInput_GiveEquipment_Id(),
            (_, CheatParameterItem.ParamRarity) => SelectInput_Rarity(),
            ("ShowAd", _) => SelectInput_ShowAd(),
            ("CheatAddHeroTokens", CheatParameterItem.ParamKeyType) => SelectInput_AddHeroToken_Type(),
            ("CheatSetStageStars", CheatParameterItem.ParamKeyId) => SelectInput_StageId(dungeonsOnly: false),
            ("CheatRemoveHero", _) => SelectInput_RemoveHero(),
            ("CheatSetHero", CheatParameterItem.ParamKeyType) => SelectInput_SetHero(),
            ("CheatSetResource", CheatParameterItem.ParamKeyType) => SelectInput_SetResource_Type(),
            ("CheatDungeonAddXp", "stageid") => SelectInput_StageId(dungeonsOnly: true),
            ("CheatRemoveEquipment", _) => SelectInput_RemoveEquipment(),
            ("CheatStagesUntil", _) => SelectInput_StageId(dungeonsOnly: false),
            _ => null,
        };
    }

    static CheatChoices SelectInput_ShowAd()
    {
        // The placement names are both shown and sent, so one list fills both roles.
        List<string> list = [.. AdPlacements];
        return new(list, list, null);
    }

    /// <summary>
    /// Offers the whole equipment catalogue, not just the items the player owns.
    /// </summary>
    static CheatChoices SelectInput_RemoveEquipment() => SelectInput_GiveEquipment_Id();

    static CheatChoices SelectInput_GiveEquipment_Id()
    {
        // All three lists are converted from this one list of rows, which keeps their indexes
        // aligned.
        var rows = FlatVector.Rows(Data.EquipmentexportLength, Data.Equipmentexport);
        return new(
            rows.ConvertAll(row => LocaProvider.Localize(EquipmentTextPrefix + row.Identifier)),
            rows.ConvertAll(row => row.Id.ToString(CultureInfo.InvariantCulture)),
            rows.ConvertAll(row => EquipmentIcon(row.Identifier))
        );
    }

    /// <summary>
    /// Null when the art has no entry for the identifier; the choice then stays in the list without
    /// a picture.
    /// </summary>
    static Sprite? EquipmentIcon(string? identifier) =>
        ArtNames.Find("equipment", identifier) is { } icon ? Theme.SpriteOf(icon) : null;

    static CheatChoices SelectInput_Rarity()
    {
        // Sorted by number, not by name. The title is the name without its prefix, in the colour
        // of the rarity, while the value sent is the number.
        var rarities = Enum.GetValues<Rarity>().Order().ToList();
        return new(
            rarities.ConvertAll(rarity =>
                $"<color=#{ColorProvider.GetRarityColor(rarity).ToHex()}>{rarity.ToString().Replace(RarityPrefix, "")}</color>"
            ),
            rarities.ConvertAll(rarity => ((int)rarity).ToString(CultureInfo.InvariantCulture)),
            rarities.ConvertAll(rarity =>
                (Sprite?)(rarity == Rarity.RARITY_NONE ? SpriteProvider.Empty : SpriteProvider.CheckMark)
            )
        );
    }

    /// <summary>
    /// Tokens are offered for the heroes the player owns, as in the removal list.
    /// </summary>
    static CheatChoices SelectInput_AddHeroToken_Type() => SelectInput_RemoveHero();

    /// <summary>
    /// Distinct is needed because several owned units may share a type, and the type name is all
    /// that is sent.
    /// </summary>
    static CheatChoices SelectInput_RemoveHero() =>
        Heroes(
            GameModel.Instance.Players.Own.Units.Select(unit => unit.Type).Distinct().Select(type => type.ToString())
        );

    /// <summary>
    /// Starts from the unit types known to the static data instead of the player's own units, so
    /// heroes not yet owned can be chosen.
    /// </summary>
    static CheatChoices SelectInput_SetHero() => Heroes(GetValidUnitTypes());

    /// <summary>The units of this world, which alone the world gives; the type list names many more.</summary>
    static IEnumerable<string> GetValidUnitTypes() =>
        Enum.GetValues<UnitType>()
            .Where(type =>
                (int)type is >= 1 and <= LastHeroType
                && !type.IsTitan()
                && GameModel.Instance.StaticData.TryGetStaticUnit(type, out _)
            )
            .Select(type => type.ToString())
            .Distinct();

    /// <summary>Sorted by name, each with the hero's idle portrait where it has one.</summary>
    static CheatChoices Heroes(IEnumerable<string> names)
    {
        // The type names serve as titles and as values. Icons are made from the sorted list, so
        // sorting has to come first.
        List<string> titles = [.. names.Order(StringComparer.Ordinal)];
        return new(titles, titles, GetIconsForUnitNames(titles));
    }

    static List<Sprite?> GetIconsForUnitNames(List<string> names) => names.ConvertAll(Portrait);

    /// <summary>
    /// Turns the name back into its type to find the portrait. With the fallback off, a unit
    /// lacking its own entry gets no picture instead of a substitute. A name that does not parse or
    /// an invalid portrait gives null too.
    /// </summary>
    static Sprite? Portrait(string name) =>
        Enum.TryParse<UnitType>(name, out var type)
        && ReferenceProvider.Units.Get(type, 1, useFallback: false)
            is { PortraitIdleReference: { IsValid: true } portrait }
            ? Theme.SpriteOf(portrait)
            : null;

    static CheatChoices SelectInput_SetResource_Type()
    {
        // Titles and icons are both derived from this sorted list, so they line up without a
        // second sort.
        var types = GetValidResTypes();
        List<string> titles = types.ConvertAll(type => type.ToString());
        return new(titles, titles, GetIconsForResources(types));
    }

    /// <summary>
    /// Sorted by name because the names are what the list shows; ordinal order does not change with
    /// the device's language.
    /// </summary>
    static List<ResType> GetValidResTypes() =>
        [
            .. Enum.GetValues<ResType>()
                .Where(type => (int)type is >= 1 and <= LastResType)
                .OrderBy(type => type.ToString(), StringComparer.Ordinal),
        ];

    /// <summary>
    /// The cast gives the list the nullable element type that the record expects.
    /// </summary>
    static List<Sprite?> GetIconsForResources(List<ResType> types) =>
        types.ConvertAll(type => (Sprite?)SpriteProvider.GetResourceIcon(type));

    /// <summary>Titled with their codes, in file order, each with the picture of its area on the world map.</summary>
    static CheatChoices SelectInput_StageId(bool dungeonsOnly)
    {
        // FindAll keeps the order of the data. With dungeonsOnly set, only stages of type DUNGEON
        // remain.
        var stages = FlatVector
            .Rows(Data.StagesLength, Data.Stages)
            .FindAll(stage => !dungeonsOnly || stage.Type == StageType.DUNGEON);
        // A stage without a code is titled with its id. The value sent is the id in either case.
        return new(
            stages.ConvertAll(stage => stage.Code ?? stage.Id.ToString(CultureInfo.InvariantCulture)),
            stages.ConvertAll(stage => stage.Id.ToString(CultureInfo.InvariantCulture)),
            stages.ConvertAll(AreaIcon)
        );
    }

    /// <summary>
    /// The map is looked up one above the stage's area number: a stage with Area 0 takes the map of
    /// Area 1. No map, or a map without a button icon, gives null.
    /// </summary>
    static Sprite? AreaIcon(StaticStage stage) =>
        ReferenceProvider.AreaMaps.Get((Area)(stage.Area + 1)) is { ButtonIcon: { } icon }
            ? Theme.SpriteOf(icon)
            : null;
}
