namespace VH.LocalServer;

/// <summary>The level alignment of one rarity: the heroes that set the standard, and the slots raised to it.</summary>
public sealed class AlignmentTab
{
    public const int NoHero = -1;
    public const int TargetPlaces = 5;

    /// <summary>Hero ids in place order; <see cref="NoHero"/> where a place is empty.</summary>
    public List<int> Targets { get; set; } = [];

    public List<AlignmentSlot> Slots { get; init; } = [];

    public IEnumerable<int> TargetHeroes => Targets.Where(id => id > 0);

    public AlignmentSlot Slot(int nr)
    {
        var slot = Slots.Find(slot => slot.Nr == nr);
        if (slot is null)
            Slots.Add(slot = new() { Nr = nr });
        return slot;
    }
}

/// <param name="LockedUntil">Unix seconds; the hero cannot be changed before.</param>
public sealed class AlignmentSlot
{
    public int Nr { get; init; }
    public int Hero { get; set; } = AlignmentTab.NoHero;
    public long LockedUntil { get; set; }
}
