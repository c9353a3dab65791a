namespace VH.Simulation;

/// <summary>Which units a counting condition looks at.</summary>
internal enum UnitFilter
{
    CasterSide,
    NotCasterSide,
    TargetSide,
    NotTargetSide,
    Everyone,
    Bosses,
    Sentinels,
    OrdinaryOnCasterSide,
    OrdinaryNotOnCasterSide,
}

/// <summary>On which side of a threshold a unit's health or timer must be.</summary>
internal enum Bound
{
    AtMost,
    AtLeast,
}

/// <summary>How a mark that the caster left on a unit is compared with a number.</summary>
internal enum MarkTest
{
    Below = -1,
    Equal,
    AtLeast,
    SharesBit,
}

/// <summary>How many of the named turn events a unit must have been through.</summary>
internal enum EventTest
{
    All,
    Any,
    None,
}
