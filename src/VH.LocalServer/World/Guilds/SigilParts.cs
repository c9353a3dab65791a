namespace VH.LocalServer;

/// <summary>
/// How many choices each of a sigil's six parts offers, in the order in which a sigil is sent: frame, pattern, top,
/// side and centre icon, palette. The designer draws the same lists, so an id beyond them is no sigil of ours.
/// </summary>
public static class SigilParts
{
    public static readonly IReadOnlyList<int> Counts = [4, 6, 5, 5, 8, 8];

    public static bool AreValid(IReadOnlyList<int> ids) =>
        ids.Count == Counts.Count && ids.Select((id, part) => id >= 0 && id < Counts[part]).All(valid => valid);
}
