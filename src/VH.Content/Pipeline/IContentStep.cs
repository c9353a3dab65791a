namespace VH.Content;

/// <summary>One kind of content. A step says what there is to bake; the build decides what is out of date.</summary>
public interface IContentStep
{
    string Name { get; }

    /// <summary>The folders of code, from the repository's root, whose change makes all of this step stale.</summary>
    IReadOnlyList<string> Recipe { get; }

    IEnumerable<BakeJob> Plan(ContentPaths paths);

    /// <summary>Writes what sums up all jobs, such as an index, from the notes that they left now or earlier.</summary>
    void Summarise(IReadOnlyList<string> notes, BakeOutput output) { }
}
