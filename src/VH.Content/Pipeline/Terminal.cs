namespace VH.Content;

/// <summary>
/// Where a person who waits for the build reads how it goes. <c>dotnet run</c> shows nothing of what a build prints,
/// and a first bake takes a minute, so the lines go where the command that started the build writes, be it a terminal,
/// a pipe to an editor or a log; failing that, to the terminal; and to the build's log when there is neither.
/// </summary>
static class Terminal
{
    static string Device => OperatingSystem.IsWindows() ? "CONOUT$" : "/dev/tty";

    public static Action<string> Open() =>
        TryOpen(Launcher.OutputPath(), FileMode.Append)
        ?? TryOpen(Device, FileMode.Open)
        ?? TextWriter.Synchronized(Console.Out).WriteLine;

    static Action<string>? TryOpen(string? path, FileMode mode)
    {
        if (path is null)
            return null;
        try
        {
            var stream = new FileStream(path, mode, FileAccess.Write, FileShare.ReadWrite);
            var writer = TextWriter.Synchronized(new StreamWriter(stream) { AutoFlush = true });
            return writer.WriteLine;
        }
        catch (Exception unreachable) when (unreachable is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
