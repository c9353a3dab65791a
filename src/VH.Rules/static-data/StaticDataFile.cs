using System.Security.Cryptography;

namespace VH.Rules;

/// <summary>The baked static data file: what a server hands out, and the rules that it plays by.</summary>
public sealed class StaticDataFile : IStaticData
{
    /// <summary>Where the file lies within the baked content.</summary>
    public const string BakedPath = "data/static.bin";

    const int NameDigits = 16;

    public StaticDataFile(byte[] bytes)
    {
        Bytes = bytes;
        Name = $"static-{Convert.ToHexStringLower(SHA256.HashData(bytes))[..NameDigits]}.bin";
        Index = new(StaticData.GetRootAsStaticData(new(bytes)));
    }

    /// <summary>Changes with the content, so that a client never takes its cached copy for a newer file.</summary>
    public string Name { get; }

    public ReadOnlyMemory<byte> Bytes { get; }

    public StaticDataIndex Index { get; }

    public StaticData Data => Index.Data;

    /// <param name="contentFolder">The folder of baked content.</param>
    public static StaticDataFile Load(string contentFolder) =>
        new(File.ReadAllBytes(Path.Combine(contentFolder, BakedPath)));
}
