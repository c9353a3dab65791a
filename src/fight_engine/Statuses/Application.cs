namespace VH.Simulation;

/// <summary>The circumstances in which a status is applied.</summary>
/// <param name="kind">The execution that applies it. Nothing answers a status that a passive applies.</param>
/// <param name="quiet">A refusal writes no event.</param>
/// <param name="provokes">Passives and talents may react to it.</param>
/// <param name="moved">It was stolen, copied or transferred from another unit.</param>
internal readonly record struct Application(
    SkillExecMode kind,
    bool quiet = false,
    bool provokes = true,
    bool moved = false
)
{
    public static Application by_talent => new(SKILL_EXEC_NONE, quiet: true, provokes: false);
}

/// <summary>Where the rules name a status by its table index, these numbers stand for a whole group.</summary>
internal enum StatusGroup
{
    Any = -1,
    Positive = -2,
    Negative = -3,
}

/// <summary>Which of a unit's dispellable statuses an effect takes. From 0 upward it is a table index instead.</summary>
internal enum StatusSelector
{
    OneOfAny = -1,
    OnePositive = -2,
    OneNegative = -3,
    AllPositive = -4,
    AllNegative = -5,
    All = -6,
}

/// <summary>A status as it was when it was selected, and where in its holder's list it stood.</summary>
internal readonly record struct SelectedStatus(int position, StatusRecord status);
