namespace Core;

/// <summary>The texts of one language, by key.</summary>
public interface ILocalization : IEnumerable<KeyValuePair<string, string>>
{
    string Language { get; }

    /// <summary>The text of a key, or the key in square brackets when there is none.</summary>
    string GetTranslation(string? textID);

    bool HasTranslation(string? textID);

    /// <summary>Merges a fresh copy of the language file into the table.</summary>
    void UpdateLoca(byte[] loca);
}
