/*
 * Chains hashes: each file's path and content hash go into its job's hash, along with the step's
 * recipe, the source and the variant, so a rename counts as a change.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace VH.Content;

/// <summary>Hashes of jobs that hold in any checkout: they cover contents and relative paths, not times.</summary>
sealed class Fingerprints(string root)
{
    /// <summary>
    /// Each file's first hash serves the whole build; an edit made later goes unseen until the next
    /// one.
    /// </summary>
    readonly ConcurrentDictionary<string, string> files = [];

    public string OfRecipe(IContentStep step) =>
        Hash(step.Recipe.SelectMany(folder => ContentPaths.FilesBelow(Path.Combine(root, folder), "*")).Select(OfFile));

    public string OfJob(BakeJob job, string recipe) =>
        Hash([recipe, ContentPaths.Relative(root, job.Source), job.Variant, .. job.Inputs.Select(OfFile)]);

    string OfFile(string file) =>
        files.GetOrAdd(file, _ => ContentPaths.Relative(root, file) + Hash(File.ReadAllBytes(file)));

    static string Hash(IEnumerable<string> parts) => Hash(Encoding.UTF8.GetBytes(string.Join('\n', parts)));

    static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}
