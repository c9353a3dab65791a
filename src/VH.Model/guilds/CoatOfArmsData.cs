/*
 * Holds the six part choices of a sigil in one fixed array, indexed by the constants from Frame to
 * Palette; the id properties and setters read and write its slots. Wire data, random sigils and
 * copies all go through the list constructor, so its length check covers them. Equality, hash and
 * text are computed from the current slot values, which the setters change in place.
 */
namespace VH.Model;

/// <summary>A guild's sigil: one choice for each of its six parts.</summary>
public sealed class CoatOfArmsData : IEquatable<CoatOfArmsData>
{
    public const int CoatOfArmsDataPointCount = 6;
    public const int Frame = 0;
    public const int Pattern = 1;
    public const int TopIcon = 2;
    public const int SideIcon = 3;
    public const int CenterIcon = 4;
    public const int Palette = 5;

    readonly int[] ids = new int[CoatOfArmsDataPointCount];

    public CoatOfArmsData() { }

    public CoatOfArmsData(List<int> data)
    {
        // A list of another length, such as five values, is not copied in part: all six choices
        // stay 0 and a warning is logged.
        if (data.Count == CoatOfArmsDataPointCount)
            data.CopyTo(ids);
        else
            Log.Warning(
                $"CoatOfArmsData: Expected {CoatOfArmsDataPointCount} values in data list, but only received {data.Count}."
            );
    }

    public int FrameId => ids[Frame];
    public int PatternId => ids[Pattern];
    public int TopIconId => ids[TopIcon];
    public int SideIconId => ids[SideIcon];
    public int CenterIconId => ids[CenterIcon];
    public int PaletteId => ids[Palette];

    /// <summary>Each argument is the number of choices for its part.</summary>
    public static CoatOfArmsData CreateRandomCoatOfArms(
        int maxFrame,
        int maxPattern,
        int maxTopIcon,
        int maxSideIcon,
        int maxCenterIcon,
        int maxPalette
    )
    {
        int[] choices = [maxFrame, maxPattern, maxTopIcon, maxSideIcon, maxCenterIcon, maxPalette];
        // Next(count) gives 0 to count - 1, so 4 frames yield an id from 0 to 3; a count of 0
        // yields 0 and a negative one throws.
        return new CoatOfArmsData([.. choices.Select(count => Random.Shared.Next(count))]);
    }

    internal static CoatOfArmsData FromWire(List<uint> ids) => new(ids.ConvertAll(id => (int)id));

    public void SetFrameId(int id) => ids[Frame] = id;

    public void SetPatternId(int id) => ids[Pattern] = id;

    public void SetTopIconId(int id) => ids[TopIcon] = id;

    public void SetSideIconId(int id) => ids[SideIcon] = id;

    public void SetCenterIconId(int id) => ids[CenterIcon] = id;

    public void SetPaletteId(int id) => ids[Palette] = id;

    /// <summary>
    /// Copies the values into this object's own array, so the two sigils stay independent
    /// afterwards; null sets all six choices to 0.
    /// </summary>
    public void Set(CoatOfArmsData? data) => (data ?? new CoatOfArmsData()).ids.CopyTo(ids, 0);

    public List<int> GetDataAsIntList() => [.. ids];

    public CoatOfArmsData Copy() => new(GetDataAsIntList());

    public bool Equals(CoatOfArmsData? other) => other is not null && ids.SequenceEqual(other.ids);

    public override bool Equals(object? obj) => Equals(obj as CoatOfArmsData);

    public override int GetHashCode() =>
        HashCode.Combine(FrameId, PatternId, TopIconId, SideIconId, CenterIconId, PaletteId);

    public override string ToString() => string.Join('|', ids);
}
