namespace VH.Content;

/// <summary>
/// Where a person who waits for the build reads how it goes. `dotnet run` shows nothing of what a build prints, and a
/// first bake takes a minute, so the lines go straight to the terminal when there is one, and to the log otherwise.
/// </summary>
static class Terminal
{
    static string Device => OperatingSystem.IsWindows() ? "CONOUT$" : "/dev/tty";

    public static Action<string> Open()
    {
        try
        {
            var stream = new FileStream(Device, FileMode.Open, FileAccess.Write);
            var writer = TextWriter.Synchronized(new StreamWriter(stream) { AutoFlush = true });
            return line => writer.WriteLine(line);
        }
        catch (Exception noTerminal) when (noTerminal is IOException or UnauthorizedAccessException)
        {
            var log = TextWriter.Synchronized(Console.Out);
            return log.WriteLine;
        }
    }
}
