using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace GameEngine;

/// <summary>
/// Values by key, held in memory and stored as one JSON object, encrypted when there is a seal. A file that was sealed in
/// a former form is sealed again as soon as it has been read.
/// </summary>
sealed class KeyValueFile
{
    static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    readonly string path;
    readonly IFileSeal? seal;
    readonly JsonObject values;
    bool isDirty;
    bool isFailing;

    public KeyValueFile(string path, IFileSeal? seal = null)
    {
        this.path = path;
        this.seal = seal;
        values = Read() ?? [];
        Save();
    }

    public bool Contains(string key) => values.ContainsKey(key);

    /// <summary>The stored value, or <paramref name="fallback"/> when it is absent or of another type.</summary>
    public T Get<T>(string key, T fallback) =>
        values[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    public void Set(string key, JsonNode value)
    {
        isDirty |= !JsonNode.DeepEquals(values[key], value);
        values[key] = value;
    }

    public void Remove(string key) => isDirty |= values.Remove(key);

    public void Clear()
    {
        isDirty |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes the values if they changed. A run of failures is logged once, and every call tries again.</summary>
    public void Save()
    {
        if (!isDirty)
            return;

        try
        {
            var bytes = JsonSerializer.SerializeToUtf8Bytes(values, Readable);
            SafeFile.Write(path, seal?.Seal(bytes) ?? bytes);
            isDirty = isFailing = false;
        }
        catch (Exception e) when (SafeFile.IsDiskFailure(e) || e is CryptographicException)
        {
            if (!isFailing)
                Log.Error($"Could not save '{path}': {e.Message}");
            isFailing = true;
        }
    }

    JsonObject? Read()
    {
        if (!File.Exists(path))
            return null;

        try
        {
            var bytes = File.ReadAllBytes(path);
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            var isOutdated = false;
            var plain = seal?.Open(bytes, out isOutdated) ?? bytes;
            var stored =
                JsonNode.Parse(plain, documentOptions: strict) as JsonObject
                ?? throw new JsonException("It holds no keys and values.");
            isDirty = isOutdated;
            return stored;
        }
        catch (Exception e) when (SafeFile.IsDiskFailure(e) || e is JsonException or CryptographicException)
        {
            SetAside(e);
            return null;
        }
    }

    void SetAside(Exception damage)
    {
        try
        {
            Log.Error($"Could not read '{path}', which is kept as '{SafeFile.SetAside(path)}': {damage.Message}");
        }
        catch (Exception e) when (SafeFile.IsDiskFailure(e))
        {
            Log.Error($"Could not read '{path}' ({damage.Message}) nor set it aside: {e.Message}");
        }
    }
}
