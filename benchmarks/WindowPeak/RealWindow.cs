using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace VH.Benchmarks;

/// <summary>
/// The game's own program in its window on a virtual display of its own, with a screen of 1080 x 1920, on which the
/// program sizes its window as it would on such a phone-shaped monitor. The finger's touches reach it as the X server's
/// pointer events, and its pictures are taken from the window.
/// </summary>
sealed class RealWindow : IDisposable
{
    public const string Program = "artifacts/bin/VH.Desktop/release/VH.Desktop.dll";
    const string Screen = "1080x1920x24";
    const int FirstDisplay = 71;
    const int LastDisplay = 99;
    static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(60);
    static readonly TimeSpan LongestEnd = TimeSpan.FromSeconds(10);

    readonly Process xvfb;
    readonly Process game;
    readonly string display;
    readonly string window;

    RealWindow(Process xvfb, string display, Process game, string window)
    {
        (this.xvfb, this.display, this.game, this.window) = (xvfb, display, game, window);
        var geometry = Tool("xdotool", "getwindowgeometry", "--shell", window)
            .Split('\n')
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1]);
        Width = int.Parse(geometry["WIDTH"], CultureInfo.InvariantCulture);
        Height = int.Parse(geometry["HEIGHT"], CultureInfo.InvariantCulture);
    }

    public int Width { get; }
    public int Height { get; }
    public int ProcessId => game.Id;
    public bool HasEnded => game.HasExited;

    /// <summary>Starts a virtual display on a free number, and the program on it with an empty data folder.</summary>
    public static RealWindow Open(string program, string dataFolder, string log)
    {
        var (xvfb, display) = StartDisplay();
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { program, $"-data={dataFolder}", "-port=0" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["LANG"] = "en_US.UTF-8";
        start.Environment.Remove("WAYLAND_DISPLAY");
        var game = Process.Start(start)!;
        var output = File.CreateText(log);
        var said = new Said();
        game.OutputDataReceived += (_, line) => Write(output, line.Data, said);
        game.ErrorDataReceived += (_, line) => Write(output, line.Data, said);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        var deadline = DateTime.UtcNow + LongestStart;
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            var found = ToolOn(display, "xdotool", "search", "--onlyvisible", "--pid", $"{game.Id}").Trim();
            if (found.Length > 0)
            {
                try
                {
                    return new(xvfb, display, game, found.Split('\n')[0]) { said = said, dataFolder = dataFolder };
                }
                catch
                {
                    End(game);
                    End(xvfb);
                    throw;
                }
            }
            Thread.Sleep(200);
        }
        End(game);
        End(xvfb);
        throw new InvalidOperationException("The program opened no window.");
    }

    static void Write(StreamWriter output, string? line, Said said)
    {
        if (line is null)
            return;
        lock (output)
        {
            output.WriteLine(line);
            output.Flush();
        }
        if (line.StartsWith('['))
            said.Last = line;
    }

    Said said = new();
    string dataFolder = "";

    /// <summary>
    /// The address of the local server's outbox, which the server writes as it starts into the folder of the program's
    /// data that it keeps its own files in.
    /// </summary>
    public string Outbox =>
        File.ReadAllText(Path.Combine(dataFolder, ServerFolder, GameServer.OutboxAddressFile)).Trim();

    const string ServerFolder = "server";

    /// <summary>The latest line that the program has logged.</summary>
    public string LastSaid => said.Last;

    sealed class Said
    {
        public volatile string Last = "";
    }

    /// <summary>The highest resident memory of the program so far.</summary>
    public long Peak() => Status("VmHWM:");

    public long Resident() => Status("VmRSS:");

    long Status(string field)
    {
        try
        {
            var line = File.ReadLines($"/proc/{game.Id}/status").First(line => line.StartsWith(field));
            return 1024 * long.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>
    /// The program's resident memory by what is mapped there: a file by its name, the C library's first arena, the
    /// window's shared picture, and all memory of no file together, which holds the collector's heap, the other arenas
    /// and the bitmaps.
    /// </summary>
    public IReadOnlyList<(string Holder, long Bytes)> Holders()
    {
        var resident = new Dictionary<string, long>();
        var holder = "";
        try
        {
            foreach (var line in File.ReadLines($"/proc/{game.Id}/smaps"))
            {
                var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (fields is [var range, ..] && range.Contains('-') && !range.EndsWith(':'))
                    holder = fields.Length > 5 ? Path.GetFileName(string.Join(' ', fields[5..])) : "no file";
                else if (fields is ["Rss:", var kilobytes, "kB"])
                    resident[holder] =
                        resident.GetValueOrDefault(holder) + 1024 * long.Parse(kilobytes, CultureInfo.InvariantCulture);
            }
        }
        catch (IOException)
        {
            return [];
        }
        return [.. resident.Select(pair => (pair.Key, pair.Value)).OrderByDescending(part => part.Value)];
    }

    public void MoveTo(float x, float y) => Tool("xdotool", "mousemove", "--window", window, Pixel(x), Pixel(y));

    public void Press() => Tool("xdotool", "mousedown", "1");

    public void Lift() => Tool("xdotool", "mouseup", "1");

    /// <summary>Clears the field that has the focus and types the text, as the keyboard would.</summary>
    public void Types(string text)
    {
        Tool("xdotool", "key", "--clearmodifiers", "ctrl+a", "BackSpace");
        Tool("xdotool", "type", "--clearmodifiers", "--delay", "40", text);
    }

    public void Turn(int steps) => Tool("xdotool", "click", "--repeat", $"{Math.Abs(steps)}", steps > 0 ? "4" : "5");

    public SKImage? Picture()
    {
        var file = Path.Combine(Path.GetTempPath(), $"window-peak-{game.Id}.png");
        Tool("import", "-window", window, file);
        try
        {
            var bytes = File.ReadAllBytes(file);
            return SKImage.FromEncodedData(bytes);
        }
        catch (IOException)
        {
            return null;
        }
        finally
        {
            File.Delete(file);
        }
    }

    public void SavePicture(string file) => Tool("import", "-window", window, file);

    static string Pixel(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    string Tool(string name, params string[] arguments) => ToolOn(display, name, arguments);

    static string ToolOn(string display, string name, params string[] arguments)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEndAsync();
        tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        return output.Result;
    }

    /// <summary>The first display number that no other X server holds, as its lock file tells.</summary>
    static (Process, string) StartDisplay()
    {
        for (var number = FirstDisplay; number <= LastDisplay; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
                continue;
            var start = new ProcessStartInfo("Xvfb")
            {
                ArgumentList = { $":{number}", "-screen", "0", Screen, "-nolisten", "tcp" },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            var xvfb = Process.Start(start)!;
            var display = $":{number}";
            var deadline = DateTime.UtcNow + LongestStart;
            while (DateTime.UtcNow < deadline && !xvfb.HasExited)
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}"))
                    return (xvfb, display);
                Thread.Sleep(100);
            }
            if (!xvfb.HasExited)
                End(xvfb);
        }
        throw new InvalidOperationException("No virtual display could be started: is Xvfb installed?");
    }

    /// <summary>Asks the program and then the display to end, as closing the window would; each gets a while to do so.</summary>
    public void Dispose()
    {
        End(game);
        // Ended at once, the display would leave its lock behind and keep its number from the next run.
        End(xvfb);
        game.Dispose();
        xvfb.Dispose();
    }

    static void End(Process process)
    {
        if (process.HasExited)
            return;
        using (var terminate = Process.Start("kill", ["-TERM", $"{process.Id}"]))
            terminate.WaitForExit();
        if (!process.WaitForExit(LongestEnd))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }
}
