using System.Globalization;

namespace VH.Content;

/// <summary>
/// The dotnet command, such as <c>dotnet run</c>, that started this build, found among this process's ancestors. Only
/// Linux lets a process reach another one's output by a path; elsewhere, and in a build node that an earlier build left
/// behind, there is none.
/// </summary>
static class Launcher
{
    /// <summary>The flag of a file description that writes at the end of the file, whatever its own position.</summary>
    const int AppendFlag = 0x400;

    /// <summary>Where the launcher's standard output goes, unless lines written there could be overwritten.</summary>
    public static string? OutputPath()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            for (var process = ParentOf(Environment.ProcessId); process > 1; process = ParentOf(process))
                if (IsDotnetCommand(process))
                    return CanShareOutput(process) ? $"/proc/{process}/fd/1" : null;
        }
        catch (Exception gone) when (gone is IOException or UnauthorizedAccessException or FormatException)
        {
            // A process on the way up ended while it was read.
        }
        return null;
    }

    static int ParentOf(int process)
    {
        // The program's name comes in brackets and may hold spaces and brackets of its own; the fields after it cannot.
        var status = File.ReadAllText($"/proc/{process}/stat");
        var fields = status[(status.LastIndexOf(')') + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return int.Parse(fields[1], CultureInfo.InvariantCulture);
    }

    /// <summary>A command such as <c>dotnet run</c> or <c>dotnet build</c>, not the host of a program such as a build node.</summary>
    static bool IsDotnetCommand(int process) =>
        File.ReadAllText($"/proc/{process}/cmdline").Split('\0') is [var host, var command, ..]
        && Path.GetFileName(host) == "dotnet"
        && command != "exec"
        && !command.EndsWith(".dll", StringComparison.Ordinal);

    /// <summary>
    /// A pipe or a terminal takes lines from anyone. A file takes them safely only if the launcher appends to it: it
    /// would otherwise write its own next line over them.
    /// </summary>
    static bool CanShareOutput(int process)
    {
        var output = new FileInfo($"/proc/{process}/fd/1").LinkTarget;
        if (output is null || !output.StartsWith('/') || output.StartsWith("/dev/", StringComparison.Ordinal))
            return output is not null;
        var flags = File.ReadLines($"/proc/{process}/fdinfo/1").First(line => line.StartsWith("flags:"));
        return (Convert.ToInt32(flags["flags:".Length..].Trim(), 8) & AppendFlag) != 0;
    }
}
