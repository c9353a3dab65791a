using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace VH.Benchmarks;

/// <summary>
/// The runtime's own report of a player process that crashed, asked for as the process starts, so that a crash names
/// the place it happened at once: the frames of the thread that crashed.
/// </summary>
sealed class CrashReport(string folder, int seed)
{
    const int MostFrames = 40;

    string Dump => Path.Combine(folder, $"seed-{seed}.dmp");

    string ReportFile => Dump + ".crashreport.json";

    /// <summary>Asks the runtime of a process about to start for a small dump and a report if it crashes.</summary>
    public void AskFor(ProcessStartInfo start)
    {
        start.Environment["DOTNET_DbgEnableMiniDump"] = "1";
        start.Environment["DOTNET_DbgMiniDumpType"] = "1";
        start.Environment["DOTNET_EnableCrashReport"] = "1";
        start.Environment["DOTNET_DbgMiniDumpName"] = Dump;
    }

    /// <summary>The crashed thread's frames, innermost first, or why there are none; the dump goes once read.</summary>
    public string Read()
    {
        try
        {
            if (!File.Exists(ReportFile))
                return "The runtime wrote no crash report.";
            using var report = JsonDocument.Parse(File.ReadAllBytes(ReportFile));
            return Describe(report.RootElement.GetProperty("payload"));
        }
        catch (Exception fault) when (fault is JsonException or KeyNotFoundException or IOException)
        {
            return $"The crash report cannot be read: {fault.Message}";
        }
        finally
        {
            File.Delete(Dump);
            File.Delete(ReportFile);
        }
    }

    static string Describe(JsonElement payload)
    {
        var crashed = payload
            .GetProperty("threads")
            .EnumerateArray()
            .FirstOrDefault(thread => Text(thread, "crashed") == "true");
        if (crashed.ValueKind == JsonValueKind.Undefined)
            return "The crash report names no crashed thread.";

        var text = new StringBuilder($"Crashed thread {Text(crashed, "native_thread_id")}:");
        var frames = crashed.GetProperty("stack_frames").EnumerateArray().Select(Frame).OfType<string>().ToList();
        foreach (var frame in frames.Take(MostFrames))
            text.Append($"\n  at {frame}");
        if (frames.Count > MostFrames)
            text.Append($"\n  … and {frames.Count - MostFrames} frames more");
        return text.ToString();
    }

    /// <summary>A frame that names its method, and the module it is in; the runtime's own nameless frames are left out.</summary>
    static string? Frame(JsonElement frame)
    {
        var name = Text(frame, "method_name") ?? Text(frame, "unmanaged_name");
        var module = Text(frame, "filename") ?? Text(frame, "native_module");
        return name is null ? null : $"{name} in {module ?? "an unknown module"}";
    }

    static string? Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;
}
