namespace VH.Content;

/// <summary>Writes files so that a reader sees the old one or the new one, never a part.</summary>
public static class AtomicFile
{
    /// <summary>Leaves a file that already holds these bytes untouched, so that nothing rebuilds for it.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (File.Exists(path) && bytes.SequenceEqual(File.ReadAllBytes(path)))
            return;

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }
}
