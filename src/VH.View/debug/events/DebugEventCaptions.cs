/*
 * Builds a table, indexed by the number of the event type, whose rows caption an event's
 * parameters in their order. A caption may carry a reader such as Unit, Skill or DamageFlags,
 * which turns the raw number into text; without one the number has no special reading. The readers
 * look names up in the static data, the current fight or GetUnitNameFunc at the moment they are
 * called, not when the table is built. Where a lookup finds nothing, the plain number is returned.
 */
using System.Text;

namespace VH.View;

/// <summary>What a parameter of an event means, and how its raw number reads.</summary>
public sealed record DebugEventCaption(string Caption, Func<int, string>? ValueTransformer = null);

/// <summary>Captions for the parameters of every kind of fight event, and the readings of their numbers.</summary>
public static class DebugEventCaptions
{
    /// <summary>
    /// Gives indexes 0 to 254; a higher event type needs a larger table.
    /// </summary>
    const int TypeSlots = 255;
    /// <summary>
    /// Slots 0 to 4 read as "H", and 5 and up as "E".
    /// </summary>
    const int FirstEnemySlot = 5;

    /// <summary>
    /// The order here is the order of the words in the text. A bit that is not listed adds no word
    /// and shows only in the number at the end.
    /// </summary>
    static readonly (int Bit, string Word)[] DamageFlagWords =
    [
        (1, "crit"),
        (2, "miss"),
        (4, "ignDef"),
        (8, "exec"),
        (16, "sust"),
        (32, "inv"),
    ];

    /// <summary>Names slots by a fight log's record while the log is drawn; otherwise the current fight names them.</summary>
    public static Func<int, string>? GetUnitNameFunc { get; set; }

    /// <summary>
    /// Stores the method, not its result, so a later change of GetUnitNameFunc also affects tables
    /// that were built before it.
    /// </summary>
    static DebugEventCaption U(string caption) => new(caption, Unit);

    static DebugEventCaption N(string caption) => new(caption);

    public static DebugEventCaption[]?[] InitCaptions()
    {
        // Types without a row below stay null, so a reader of the table has to test for that.
        var table = new DebugEventCaption[]?[TypeSlots];
        DebugEventCaption skill = new("Skill", Skill);
        DebugEventCaption status = new("Status", Status);
        table[10] = [U("Unit"), N("Turn")];
        table[11] = [U("Attacker"), U("Target")];
        table[30] = [U("Attacker"), N("TargetPos"), skill, N("Cooldown"), new("ExecMode", ExecMode)];
        table[31] = [U("Attacker"), N("TargetPos"), skill, N("Delay")];
        table[32] = [U("Unit"), skill, N("Cooldown")];
        table[33] = [U("Attacker"), N("TargetPos"), skill, N("Cooldown"), N("SubIndex")];
        // Types with the same layout share one array, here and below: changing an element of one
        // row changes it for the others too.
        table[34] = table[30];
        table[50] = [U("Attacker"), U("Target"), skill];
        table[51] = table[50];
        // The seventh caption is empty but keeps its place; without it AtbChange and AtbTimer
        // would caption the wrong numbers.
        table[52] =
        [
            U("Attacker"),
            U("Target"),
            new("DmgT", DamageType),
            N("Dmg"),
            new("Flags", DamageFlags),
            N("Health"),
            N(""),
            N("AtbChange"),
            N("AtbTimer"),
        ];
        table[53] = [U("Attacker"), U("Target"), skill, status];
        table[54] = table[55] = table[58] = table[53];
        table[56] = [new("C.Effect", ConditionalEffect), U("Attacker"), U("Target")];
        table[57] = [U("Target"), U("Source"), N("Health")];
        table[70] = [U("Target"), U("Source"), status, N("Duration"), N("Value"), N("Flags")];
        table[72] = table[73] = table[74] = table[75] = table[70];
        table[71] = [U("Target"), status];
        table[76] = [U("Target"), N("OldShield"), N("NewShield")];
        table[77] = [U("Target"), status];
        return table;
    }

    /// <summary>
    /// With GetUnitNameFunc set, the side comes from the slot number alone and no fight is needed:
    /// slot 6 named "X" reads "6 (E:X)". Otherwise the fighter in that slot gives side and type,
    /// and an empty slot gives just "6".
    /// </summary>
    public static string Unit(int unit)
    {
        var side = unit < FirstEnemySlot ? "H" : "E";
        if (GetUnitNameFunc is { } name)
            return $"{unit} ({side}:{name(unit)})";
        return GameModel.Instance.Fight.GetFighter(unit) is { } fighter
            ? $"{unit} ({(fighter.Index < FirstEnemySlot ? "H" : "E")}:{fighter.Unit.Type})"
            : unit.ToString();
    }

    static StaticDataModel Rules => GameModel.Instance.StaticData;

    /// <summary>
    /// The loaded check stands first, so the skill table is not asked before its data is there.
    /// </summary>
    public static string Skill(int skill) =>
        Rules.IsRequiredFileLoaded && Rules.TryGetSkill(skill, out var row)
            ? $"{skill} ({row.Id},l{row.Level})"
            : skill.ToString();

    public static string Status(int status) =>
        Rules.IsRequiredFileLoaded && Rules.TryGetStatusEffect(status, out var row)
            ? $"{status} ({row.Id})"
            : status.ToString();

    /// <summary>
    /// A number that the enum does not define is printed as itself, so an unknown 99 reads "99
    /// (99)". The same holds for the two readers below.
    /// </summary>
    public static string ConditionalEffect(int effect) => $"{effect} ({(FightEffectType)effect})";

    public static string DamageType(int damageType) =>
        $"{damageType} ({((DamageType)damageType).ToString().Replace("DAMAGE_", "")})";

    /// <summary>
    /// Here the name comes first and the number follows in brackets, the other way round from the
    /// readers above.
    /// </summary>
    public static string ExecMode(int execMode) =>
        $"{((SkillExecMode)execMode).ToString().Replace("SKILL_EXEC_", "")} ({execMode})";

    /// <summary>
    /// Joins the words of the set bits and ends with the number: 5 is 1 + 4 and reads "crit ignDef
    /// (5)", while 64 has no word and reads "(64)".
    /// </summary>
    public static string DamageFlags(int flags)
    {
        // Zero sets no bit and would otherwise come out as a bare "(0)".
        if (flags == 0)
            return "none (0)";
        var text = new StringBuilder();
        foreach (var (_, word) in DamageFlagWords.Where(entry => (flags & entry.Bit) != 0))
            text.Append(word).Append(' ');
        return text.Append($"({flags})").ToString();
    }
}
