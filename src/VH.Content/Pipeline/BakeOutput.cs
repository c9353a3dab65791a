using System.Text;

namespace VH.Content;

/// <summary>Takes the results of one job, and remembers them so that they go when their source goes.</summary>
public sealed class BakeOutput(string folder)
{
    readonly List<string> files = [];

    public IReadOnlyList<string> Files => files;

    /// <summary>Kept with the job's files and handed to <see cref="IContentStep.Summarise"/>.</summary>
    public string? Note { get; set; }

    /// <param name="path">Within the baked content, with forward slashes.</param>
    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        AtomicFile.Write(Path.Combine(folder, path), bytes);
        lock (files)
            files.Add(path);
    }

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));
}
