namespace VH.LocalServer;

/// <summary>The baked files that the server hands out and plays by.</summary>
public sealed class ServedContent
{
    readonly Dictionary<string, string> languageFiles;

    public ServedContent(string folder)
    {
        try
        {
            Rules = StaticDataFile.Load(folder);
            FightEngineHash = File.ReadAllText(Path.Combine(folder, "fight-engine-hash")).Trim();
            languageFiles = Directory
                .GetFiles(Path.Combine(folder, "lang"))
                .ToDictionary(file => $"vh_{Path.GetFileName(file)}.bin");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The game's content cannot be read: {fault.Message}", fault);
        }
    }

    public StaticDataFile Rules { get; }
    public string FightEngineHash { get; }

    /// <summary>The path of the language file that clients know by this name.</summary>
    public string? LanguageFile(string name) => languageFiles.GetValueOrDefault(name);
}
