using static VH.Rules.FlatVector;

namespace VH.Rules;

/// <summary>
/// A phase of a sentinel. The thirty phases of the table are followed by as many as a guild can beat, each stronger
/// than the last by the table's growth row.
/// </summary>
public readonly record struct SentinelPhaseValues(
    ulong TotalHealth,
    ulong AtkMod,
    ulong DefMod,
    ulong AgiMod,
    IReadOnlyList<string> UnitIds
)
{
    public const int LastListedPhase = 30;
    public const int GrowthRow = 31;
    const int PhasesPerSkillSection = 10;
    const int LastSkillSection = 3;

    public static SentinelPhaseValues Of(IStaticData rules, SentinelType type, int phase)
    {
        if (phase <= LastListedPhase)
        {
            rules.TryGetSentinelPhase(type, phase, out var row);
            return new(row.Hp, row.Atkmod, row.Defmod, row.Agimod, Ids(row));
        }
        var beyond = (ulong)(phase - LastListedPhase);
        rules.TryGetSentinelPhase(type, LastListedPhase, out var last);
        rules.TryGetSentinelPhase(type, GrowthRow, out var growth);
        return new(
            last.Hp + beyond * growth.Hp,
            last.Atkmod + beyond * growth.Atkmod,
            last.Defmod + beyond * growth.Defmod,
            last.Agimod + beyond * growth.Agimod,
            Ids(last)
        );
    }

    /// <summary>Section 1, 2 or 3 of a phase: the weaver's skills grow with it.</summary>
    public static int SectionOf(int phase) =>
        Math.Clamp((phase - 1) / PhasesPerSkillSection, 0, LastSkillSection - 1) + 1;

    static string[] Ids(StaticSentinelPhase row) => row.IsSet() ? [.. Values(row.UnitIdsLength, row.UnitIds)] : [];
}
