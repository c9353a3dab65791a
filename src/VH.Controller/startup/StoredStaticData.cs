namespace VH.Controller;

/// <summary>The device's copy of the static data: the file's name, the length of its bytes, and those bytes.</summary>
static class StoredStaticData
{
    /// <exception cref="InvalidDataException">The copy is cut short, or is no such copy at all.</exception>
    public static (string Name, byte[] Bytes) Read(string path)
    {
        using var reader = new BinaryReader(new MemoryStream(File.ReadAllBytes(path)));
        try
        {
            var name = reader.ReadString();
            var length = reader.ReadInt32();
            var left = reader.BaseStream.Length - reader.BaseStream.Position;
            return length == left
                ? (name, reader.ReadBytes(length))
                : throw new InvalidDataException($"{length} bytes are stated, but {left} follow.");
        }
        catch (Exception damage) when (damage is IOException or FormatException)
        {
            throw new InvalidDataException("The header is damaged.", damage);
        }
    }

    public static void Write(string path, string name, byte[] bytes)
    {
        using var copy = new MemoryStream();
        using var writer = new BinaryWriter(copy);
        writer.Write(name);
        writer.Write(bytes.Length);
        writer.Write(bytes);
        SafeFile.Write(path, copy.ToArray());
    }
}
