using System.Collections.Concurrent;
using System.Text.Json;

namespace VH.Content;

/// <summary>What a step has baked, by the hash of all that went into it.</summary>
sealed class BakeLedger
{
    public sealed record Entry(IReadOnlyList<string> Files, string? Note);

    readonly string folder;
    readonly string path;
    readonly Dictionary<string, Entry> earlier;
    readonly ConcurrentDictionary<string, Entry> current = [];

    public BakeLedger(string folder, string step)
    {
        this.folder = folder;
        path = Path.Combine(folder, ".ledger", step + ".json");
        earlier = Read(path);
    }

    public IReadOnlyList<string> Notes =>
        [.. current.Values.Select(entry => entry.Note).OfType<string>().Order(StringComparer.Ordinal)];

    /// <summary>Carries an earlier result over, if there is one and its files are still there.</summary>
    public bool TryKeep(string hash)
    {
        if (!earlier.TryGetValue(hash, out var entry) || !entry.Files.All(Exists))
            return false;
        current[hash] = entry;
        return true;
    }

    public void Record(string hash, BakeOutput output) => current[hash] = new(output.Files, output.Note);

    /// <summary>
    /// Withdraws the claim on results that are about to be overwritten: if the bake is cut short and the source is
    /// then put back, the newer file must not pass for the older one.
    /// </summary>
    public void ForgetStale() => Save(earlier.Select(pair => current.ContainsKey(pair.Key) ? pair : Stale(pair)));

    /// <summary>Saves the ledger and deletes the files that no job makes any more.</summary>
    public void Close()
    {
        foreach (var orphan in FilesOf(earlier.Values).Except(FilesOf(current.Values)).Where(Exists))
            File.Delete(Path.Combine(folder, orphan));
        Save(current);
    }

    /// <summary>Saves the ledger of a failed step, whose earlier files stay until a bake succeeds.</summary>
    public void Suspend() => Save(current.Concat(earlier.Where(pair => !current.ContainsKey(pair.Key)).Select(Stale)));

    bool Exists(string file) => File.Exists(Path.Combine(folder, file));

    void Save(IEnumerable<KeyValuePair<string, Entry>> entries)
    {
        var sorted = new SortedDictionary<string, Entry>(StringComparer.Ordinal);
        foreach (var (hash, entry) in entries)
            sorted[hash] = entry;
        AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(sorted));
    }

    static KeyValuePair<string, Entry> Stale(KeyValuePair<string, Entry> pair) =>
        new("~" + pair.Key.TrimStart('~'), pair.Value);

    static IEnumerable<string> FilesOf(IEnumerable<Entry> entries) => entries.SelectMany(entry => entry.Files);

    static Dictionary<string, Entry> Read(string path)
    {
        try
        {
            return File.Exists(path)
                ? JsonSerializer.Deserialize<Dictionary<string, Entry>>(File.ReadAllBytes(path)) ?? []
                : [];
        }
        catch (JsonException)
        {
            Console.WriteLine($"{path} is damaged; its step is baked afresh.");
            return [];
        }
    }
}
