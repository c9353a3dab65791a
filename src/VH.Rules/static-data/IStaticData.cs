namespace VH.Rules;

/// <summary>Anything that holds a static data file. All look-ups are extensions of this interface.</summary>
/// <remarks>A look-up never throws for a missing key: it gives false, an unset table, 0 or an empty list.</remarks>
public interface IStaticData
{
    StaticDataIndex Index { get; }

    /// <summary>The root table of the file.</summary>
    StaticData Data { get; }
}
