namespace VH.Model;

/// <summary>A slot that raises one hero to the standard of its tab.</summary>
public sealed class UnitAlignmentSlotData(int nr, int unit, int lockedUntil)
{
    public UnitAlignmentSlotData(UnitAlignmentSlot slot)
        : this((int)slot.Nr, (int)slot.Unit, (int)slot.LockedUntil) { }

    public UnitAlignmentSlotData(UnitAlignmentSlotData other)
        : this(other.Nr, other.Unit, other.LockedUntil) { }

    public int Nr { get; set; } = nr;

    /// <summary>The hero's id; -1 or 0 while the slot is empty.</summary>
    public int Unit { get; set; } = unit;

    /// <summary>The server time before which the slot cannot be changed.</summary>
    public int LockedUntil { get; set; } = lockedUntil;

    public override bool Equals(object? obj) =>
        obj is UnitAlignmentSlotData other && (Nr, Unit, LockedUntil) == (other.Nr, other.Unit, other.LockedUntil);

    public override int GetHashCode() => HashCode.Combine(Nr, Unit, LockedUntil);
}
