/*
 * Maps roles to classes by numeric ranges, so a role's value in UnitRole decides its class: one
 * added inside a range joins that class, one outside gives None.
 */
namespace VH.Rules;

/// <summary>Groups the sixteen roles into four classes.</summary>
public static class UnitRoleExtensions
{
    public static UnitClass ToUnitClass(this UnitRole role) =>
        role switch
        {
            >= UnitRole.BURST_DAMAGE and <= UnitRole.RAMP_DAMAGE => UnitClass.Offensive,
            >= UnitRole.TANK and <= UnitRole.PROTECTOR => UnitClass.Defensive,
            >= UnitRole.HEALER and <= UnitRole.NEUTRALIZER => UnitClass.Supportive,
            >= UnitRole.CONTROLLER and <= UnitRole.THIEF => UnitClass.Control,
            _ => UnitClass.None,
        };
}
