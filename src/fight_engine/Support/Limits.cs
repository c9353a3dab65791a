namespace VH.Simulation;

/// <summary>The engine's fixed capacities and markers. Set-up entries beyond a capacity are ignored.</summary>
internal static class Limits
{
    public const int SIDE_SLOTS = 5;
    public const int UNIT_SLOTS = 2 * SIDE_SLOTS;
    public const int MAX_WAVES = 6;
    public const int SKILL_TABLE_SIZE = 6000;
    public const int STATUS_TABLE_SIZE = 100;

    /// <summary>How many statuses, conditional effects, follow-ups and passives a skill holds, of each.</summary>
    public const int SKILL_LIST_SIZE = 5;

    public const int PRIMARY_SLOT = 0;
    public const int SECONDARY_SLOT = 1;
    public const int ULTIMATE_SLOT = 2;
    public const int SKILL_SLOTS = 3;

    /// <summary>The slot of a skill that an effect or a mark casts: none of the unit's own.</summary>
    public const int EFFECT_SLOT = 3;

    /// <summary>No unit, position, skill or status.</summary>
    public const int NONE = -1;

    /// <summary>The source of a status that no unit applied.</summary>
    public const byte NO_SOURCE = 255;

    public const byte PERMANENT = 255;
    public const byte MAX_DURATION = 99;
}
