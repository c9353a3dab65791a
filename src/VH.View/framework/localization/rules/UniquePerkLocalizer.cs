/*
 * Builds the name key and description of a unique perk. GetDescription loads the text, lets
 * FillParams replace the three parameter placeholders through LocalizeParam, and puts in the
 * perk's value last. LocalizeParam decides by talent type and index whether a number is a stat, a
 * status, a duration or a plain number, and often needs another parameter of the same perk to
 * tell.
 */
using static VH.Generated.FightTalentType;
using static VH.View.FightEngineParamLocalizer;

namespace VH.View;

/// <summary>The names and descriptions of the perks of unique equipment.</summary>
public static class UniquePerkLocalizer
{
    public const string UniquePrefix = "unique_";

    /// <summary>
    /// Compared with Param1 of a stat talent: only then is its Param2 worded as turns.
    /// </summary>
    const int StatRisesForTurns = 4;
    /// <summary>
    /// Compared with Param0 of a damage talent: only then is its Param1 worded as a status.
    /// </summary>
    const int DamageRisesAgainstStatus = 5;

    public static string GetNameKey(StaticUniquePerk perk) => UniquePrefix + perk.Name;

    /// <param name="isUpgrade">Shows the value as a gain.</param>
    public static string GetDescription(
        StaticUniquePerk perk,
        ulong value,
        bool colorize = true,
        bool isUpgrade = false
    )
    {
        const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;
        // The position in the array is the placeholder's number, and FillParams asks for exactly
        // these three.
        int[] parameters = [perk.Param0, perk.Param1, perk.Param2];
        // The value is printed as it stands, so 12 becomes "12%", without going through the
        // Percent formatter.
        var percent = $"{value}%";
        var text = LocaProvider.Localize($"{GetNameKey(perk)}_desc");
        // Placeholders match in any case here, unlike in status descriptions. The gain colour
        // needs both flags, so an upgrade shown without colours stays plain.
        return FillParams(text, index => LocalizeParam(perk, index, parameters[index], colorize), AnyCase)
            .Replace("%[v]", colorize && isUpgrade ? percent.MakePositive() : percent, AnyCase);
    }

    /// <summary>
    /// The guards read the perk's own parameters, while the wording uses the value passed in, so
    /// the two have to belong together. An ultimate effect with Param0 of 2 words Param1 as a
    /// status and Param2 as its duration, in stacks if that status is durable. A pair without an
    /// arm prints the bare number and not an empty text, as effects do.
    /// </summary>
    public static string LocalizeParam(StaticUniquePerk perk, int index, int value, bool colorize = true) =>
        (perk.Type, index) switch
        {
            (var kind, 0) when RaisesStat(kind) => Stat(value, colorize),
            (FIGHT_TALENT_INC_STAT, 2) when perk.Param1 == StatRisesForTurns => Duration(value, durable: false),
            (FIGHT_TALENT_INC_STAT_WHEN_ALLY_HAS_STATUS, 1) => StatusEffect(value, colorize),
            (FIGHT_TALENT_INC_DMG, 1) when perk.Param0 == DamageRisesAgainstStatus => StatusEffect(value, colorize),
            (var kind, 0) when GivesStatus(kind) => StatusEffect(value, colorize),
            (var kind, 1) when GivesStatus(kind) => Duration(value, StatusEffectLocalizer.IsDurable(perk.Param0)),
            (FIGHT_TALENT_CRIT_EFFECT, 1) when perk.Param0 == 0 => StatusEffect(value, colorize),
            (FIGHT_TALENT_CRIT_EFFECT, 2) when perk.Param0 == 0 => Duration(value, durable: false),
            (FIGHT_TALENT_CRIT_HEAL or FIGHT_TALENT_START_HEAL, 1) => Stat(value, colorize),
            (FIGHT_TALENT_ULTIMATE_EFFECT, 1) when perk.Param0 is 2 or 3 => StatusEffect(value, colorize),
            (FIGHT_TALENT_ULTIMATE_EFFECT, 2) when perk.Param0 is 2 or 3 => Duration(
                value,
                StatusEffectLocalizer.IsDurable(perk.Param1)
            ),
            _ => Number(value),
        };

    static bool RaisesStat(FightTalentType kind) =>
        kind
            is FIGHT_TALENT_INC_STAT
                or FIGHT_TALENT_ENEMY_INC_STAT
                or FIGHT_TALENT_ALLY_INC_STAT
                or FIGHT_TALENT_INC_STAT_TAUNT_GUARD_ALLY
                or FIGHT_TALENT_PRIMARY_ADJACENT_DMG
                or FIGHT_TALENT_INC_STAT_WHEN_ALLY_HAS_STATUS;

    /// <summary>
    /// For these kinds Param0 is the status and Param1 its duration, so the unit of index 1 depends
    /// on Param0.
    /// </summary>
    static bool GivesStatus(FightTalentType kind) =>
        kind is FIGHT_TALENT_START_EFFECT or FIGHT_TALENT_BUFF_ALLIES_ON_DEATH or FIGHT_TALENT_PRIMARY_DEBUFF;
}
