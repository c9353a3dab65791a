/*
 * Finds the texts of a status effect by its rule id and fills the description from the status's
 * own parameters. The lookups by engine id or name resolve the row first and pass it to the
 * overload that takes a row, or return a marker if there is none. SkillTokens and the other
 * localizers come here for coloured titles, and UniquePerkLocalizer asks IsDurable whether to
 * count stacks or turns.
 */
using static VH.View.FightEngineParamLocalizer;

namespace VH.View;

/// <summary>The titles and descriptions of status effects.</summary>
public static class StatusEffectLocalizer
{
    public const string Prefix = "status_";
    public const string DescriptionSuffix = "_desc";

    /// <summary>
    /// Types from this number up get the negative colour in GetTitle, and lower ones the positive
    /// colour.
    /// </summary>
    const int FirstNegativeType = 32000;
    /// <summary>
    /// The bit has the value 4, so Flags of 6 means stacks and Flags of 3 means turns.
    /// </summary>
    const int DurableFlag = 1 << 2;

    static StaticDataModel Rules => GameModel.Instance.StaticData;

    /// <summary>The variants of a status, whose ids differ after a "_", share their texts.</summary>
    public static string GetTitleID(string id) => Prefix + id.CutOffAt("_");

    /// <summary>
    /// The suffix goes on after the id is cut, so "burn_2" shares the key "status_burn_desc".
    /// </summary>
    public static string GetDescriptionID(string id) => GetTitleID(id) + DescriptionSuffix;

    public static string GetTitle(StaticStatusEffect status, bool colorize = false)
    {
        var title = LocaProvider.Localize(GetTitleID(status.Id));
        var color =
            status.Type >= FirstNegativeType ? ColorProvider.StatusNegativeColor : ColorProvider.StatusPositiveColor;
        return colorize ? title.Colorize(color) : title;
    }

    public static string GetTitle(int engineId, bool colorize = false) =>
        Rules.TryGetStatusEffect(engineId, out var status) ? GetTitle(status, colorize) : Missing(engineId);

    public static string GetTitle(string? id, bool colorize = false) =>
        Rules.TryGetStatusEffect(id, out var status) ? GetTitle(status, colorize) : Missing(id);

    public static string GetDescription(int engineId) =>
        Rules.TryGetStatusEffect(engineId, out var status) ? GetDescription(status) : Missing(engineId);

    /// <summary>
    /// The comparison is ordinal, so a placeholder written "%[P0]" stays in the text.
    /// </summary>
    public static string GetDescription(StaticStatusEffect status) =>
        FillParams(
            LocaProvider.Localize(GetDescriptionID(status.Id)),
            param => LocalizeParam(status, param),
            StringComparison.Ordinal
        );

    /// <summary>
    /// The two arms for particular types must stay above the general ones, which would word their
    /// status id as a percentage. Those titles are left without colour.
    /// </summary>
    public static string LocalizeParam(StaticStatusEffect status, int param) =>
        ((StatusEffectType)status.Type, param) switch
        {
            (StatusEffectType.STATUS_EFFECT_STATUS_TO_DMG, 0) => GetTitle(status.Param0),
            (StatusEffectType.STATUS_EFFECT_APPLY_CHANCE_PRIMARY, 1) => GetTitle(status.Param1),
            (_, 0) => Percent(status.Param0),
            (_, 1) => Percent(status.Param1),
            (_, 2) => Percent(status.Param2),
            _ => "",
        };

    /// <summary>Whether the status counts stacks and not turns.</summary>
    public static bool IsDurable(int engineId) =>
        Rules.TryGetStatusEffect(engineId, out var status) && (status.Flags & DurableFlag) != 0;

    /// <summary>
    /// A null id prints as "{status:}".
    /// </summary>
    static string Missing(object? id) => $"{{status:{id}}}";
}
