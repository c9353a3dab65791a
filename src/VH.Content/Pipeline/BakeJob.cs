namespace VH.Content;

/// <summary>Work that is done again when one of its inputs changes. Jobs run side by side.</summary>
/// <param name="Source">The file or folder that errors are reported against.</param>
/// <param name="Inputs">Every file that the result depends on.</param>
public sealed record BakeJob(string Source, IReadOnlyList<string> Inputs, Action<BakeOutput> Bake)
{
    /// <summary>Tells apart the jobs of one source. It is hashed too, so it can stand for one row of a list.</summary>
    public string Variant { get; init; } = "";
}
