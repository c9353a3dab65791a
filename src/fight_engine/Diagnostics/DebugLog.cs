namespace VH.Simulation;

/// <summary>A text file for testers. A fight never depends on it, so errors of the disk are not passed on.</summary>
internal sealed class DebugLog(StreamWriter file)
{
    /// <summary>None when the file cannot be opened.</summary>
    public static DebugLog? open(string path, bool append)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return new(new StreamWriter(path, append));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void line(FormattableString text) => attempt(() => file.Write(FormattableString.Invariant(text) + "\n"));

    public void flush() => attempt(file.Flush);

    public void close() => attempt(file.Dispose);

    static void attempt(Action write)
    {
        try
        {
            write();
        }
        catch (IOException) { }
    }
}
