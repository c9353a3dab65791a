/*
 * Translates the calls written in skills into a kind and three integers. Condition, Effect and
 * Trigger each pass Signature.Read the ParametersOf overload for their enum, and the position of a
 * parameter in the returned array decides whether it becomes Param0, Param1 or Param2. Slots
 * beyond the end of the array are 0. An empty array is a kind without parameters, while null is a
 * kind that cannot be written and is reported as an error.
 */
using static VH.Generated.FightConditionType;
using static VH.Generated.FightEffectType;
using static VH.Generated.FightPassiveType;

namespace VH.Content;

/// <summary>Gives names to the fight engine's three bare parameters, and words to the codes that they take.</summary>
sealed class SkillGrammar(Names names)
{
    /// <summary>
    /// Holds a slot open so that the next parameter lands in the right one. In
    /// FIGHT_CONDITION_BOOSTED_CHANCE it keeps Param0 free, and the status goes to Param1.
    /// </summary>
    static readonly Parameter Unused = Parameter.Unused;
    static readonly Vocabulary Stats = Vocabulary.Of<StatType>();
    static readonly Parameter To = new("to", Vocabulary.Of<TargetType>(), Default: 0);
    /// <summary>
    /// Left out, the bound is 0, which is "at_most"; "at_least" is 1.
    /// </summary>
    static readonly Parameter Bound = new("bound", Vocabulary.Counting("bound", "at_most", "at_least"), Default: 0);
    static readonly Parameter Count = new("count", Default: 1);

    /// <summary>
    /// Has no default, so it must be given. The words run self 0, ally 1, enemy 2, then anyone 4
    /// and other_ally 5; no word stands for 3.
    /// </summary>
    static readonly Parameter Who = new(
        "who",
        Vocabulary.Counting("relation", "self", "ally", "enemy").With(("anyone", 4), ("other_ally", 5))
    );

    /// <summary>
    /// The status parameters are built at each use, not kept in static fields, because the
    /// vocabulary belongs to this instance's names and grows while statuses are compiled.
    /// </summary>
    Parameter Status => new("status", names.Statuses);

    /// <summary>
    /// The group codes are negative and so cannot collide with statuses, whose engine numbers start
    /// at 8.
    /// </summary>
    Parameter Counted => new("status", names.Statuses.With(("all", -1), ("buffs", -2), ("debuffs", -3)));

    /// <summary>
    /// Shares words with Counted but not their codes: "buffs" is -4 here and -2 there, "all" is -6
    /// here and -1 there. Swapping the two would compile and select something else.
    /// </summary>
    Parameter Selected =>
        new(
            "status",
            names.Statuses.With(
                ("any", -1),
                ("a_buff", -2),
                ("a_debuff", -3),
                ("buffs", -4),
                ("debuffs", -5),
                ("all", -6)
            )
        );

    /// <summary>No condition at all is one that always holds.</summary>
    public Call Condition(Value? call) =>
        call is null ? default : Signature.Read<FightConditionType>(call, ParametersOf);

    public Call Effect(Value call) => Signature.Read<FightEffectType>(call, ParametersOf);

    public Call Trigger(Value call) => Signature.Read<FightPassiveType>(call, ParametersOf);

    /// <summary>
    /// A bare string in these arrays converts to a number parameter that must be given. For
    /// FIGHT_CONDITION_TARGET_HAS_STATUS with status "all" and no count, the result is Param0 = -1,
    /// Param1 = 1 and Param2 = 0.
    /// </summary>
    Parameter[]? ParametersOf(FightConditionType kind) =>
        kind switch
        {
            FIGHT_CONDITION_CRIT or FIGHT_CONDITION_KILL => [],
            FIGHT_CONDITION_TARGET_HAS_STATUS or FIGHT_CONDITION_CASTER_HAS_STATUS => [Counted, Count],
            FIGHT_CONDITION_STATUS_INFLICTED => [Status],
            FIGHT_CONDITION_TARGET_HEALTH or FIGHT_CONDITION_CASTER_HEALTH => ["percent", Bound],
            FIGHT_CONDITION_TARGET_AP or FIGHT_CONDITION_CASTER_AP => ["percent", Bound],
            FIGHT_CONDITION_BOOSTED_CHANCE => [Unused, Status, "per_stack"],
            FIGHT_CONDITION_DEAD => [Choice("among", "allies", "enemies"), Count],
            _ => null,
        };

    /// <summary>
    /// The same word can have another code in another effect, since Choice numbers words by
    /// position. Under "to", "allies" is 3 for FIGHT_EFFECT_SHIELD but 4 for
    /// FIGHT_EFFECT_HEAL_BY_INFLICTED_DAMAGE, and "self" is 0 in both but 2 as the receiver of
    /// FIGHT_EFFECT_STEAL_AP. Reordering the words of a Choice therefore changes what existing data
    /// means, and its first word is also the default.
    /// </summary>
    Parameter[]? ParametersOf(FightEffectType kind) =>
        kind switch
        {
            FIGHT_EFFECT_EXECUTE or FIGHT_EFFECT_DEAL_TRUE_DAMAGE or FIGHT_EFFECT_FORCE_CRIT => [],
            FIGHT_EFFECT_EXTRA_TURN or FIGHT_EFFECT_BASE_ATTACK => [],
            FIGHT_EFFECT_HEAL => [To, new("of", Stats.With(("their_health", 100))), "percent"],
            FIGHT_EFFECT_ADD_STATUS => [Status, To, "turns"],
            FIGHT_EFFECT_ADD_RANDOM_STATUS =>
            [
                new("first", Default: 0),
                new("second", Default: 1),
                new("third", Default: 2),
            ],
            FIGHT_EFFECT_STATUS_DURATION =>
            [
                Selected,
                new("mode", new Vocabulary("mode").With(("set", -1), ("add", -2))),
                "turns",
            ],
            FIGHT_EFFECT_REPEAT_ATTACK => ["times", To],
            FIGHT_EFFECT_DAMAGE_AP => ["percent", To],
            FIGHT_EFFECT_STEAL_AP => ["percent", Choice("receiver", "other_allies", "allies", "self"), To],
            FIGHT_EFFECT_DISPEL or FIGHT_EFFECT_DISPEL1 => [Selected, Choice("from", "targets", "self")],
            FIGHT_EFFECT_STEAL_STATUS or FIGHT_EFFECT_COPY_STATUS or FIGHT_EFFECT_TRANSFER_STATUS => [Selected],
            FIGHT_EFFECT_REVIVE_SELF or FIGHT_EFFECT_REVIVE_ALLIES => ["percent"],
            FIGHT_EFFECT_REVIVE_ALLY => ["percent", Choice("which", "last_fallen", "trigger", "any", "minion")],
            FIGHT_EFFECT_INCREASE_DAMAGE_BY_HP_LOST or FIGHT_EFFECT_REFLECT_DMG => ["percent"],
            FIGHT_EFFECT_INCREASE_DAMAGE_BY_STACK => [Counted, "percent", Choice("on", "self", "target")],
            FIGHT_EFFECT_SHIELD =>
            [
                new("of", Stats),
                "percent",
                Choice("to", "self", "weakest_ally", "random_ally", "allies", "other_allies"),
            ],
            FIGHT_EFFECT_HEAL_BY_INFLICTED_DAMAGE =>
            [
                "percent",
                Choice("to", "self", "weakest_ally", "random_ally", "other_allies", "allies"),
            ],
            FIGHT_EFFECT_CHANGE_SKILL_COOLDOWNS => ["turns"],
            FIGHT_EFFECT_STAT =>
            [
                new("stat", Stats.With(("damage_reduction", 100))),
                Choice("mode", "set", "scale", "add"),
                "amount",
            ],
            FIGHT_EFFECT_ELEMENT => [To, new("element", Vocabulary.Of<Element>().With(("next", 100)))],
            _ => null,
        };

    /// <summary>
    /// The parameters narrow when a trigger fires. "down_to" may be left out and is then 0, whereas
    /// the relation and the status are required; the status also accepts the group words of
    /// Counted.
    /// </summary>
    Parameter[]? ParametersOf(FightPassiveType kind) =>
        kind switch
        {
            FIGHT_PASSIVE_OWN_TURN_START or FIGHT_PASSIVE_OWN_TURN_END or FIGHT_PASSIVE_STAT => [],
            FIGHT_PASSIVE_PRIMARY_ATTACK or FIGHT_PASSIVE_ATTACK or FIGHT_PASSIVE_CRIT => [Who],
            FIGHT_PASSIVE_KILL or FIGHT_PASSIVE_GUARD or FIGHT_PASSIVE_HEAL => [Who],
            FIGHT_PASSIVE_DAMAGE or FIGHT_PASSIVE_AP_DAMAGE => [Who, new("down_to", Default: 0)],
            FIGHT_PASSIVE_TRY_ADD_STATUS => [Counted],
            _ => null,
        };

    /// <summary>A code that counts from 0, which is also what it is when left out.</summary>
    static Parameter Choice(string name, params string[] words) =>
        new(name, Vocabulary.Counting(name, words), Default: 0);
}
