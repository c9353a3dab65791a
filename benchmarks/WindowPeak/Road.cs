/*
 * Gives the touches of a road either from its file or from a new rehearsal, whose touches it then
 * writes there. The file holds one touch a line, as six fields parted by tabs: kind, x, y,
 * seconds, moment and an extra that only some kinds fill. Write and Parse mirror each other, so a
 * new kind of touch or field has to go into both.
 */
using System.Globalization;
using System.Text;

namespace VH.Benchmarks;

/// <summary>
/// The touches of a rehearsed road, kept in a file beside the program that they were rehearsed on: the road is played
/// again without a window only once the program has been built anew, as its screens may have moved.
/// </summary>
static class Road
{
    /// <summary>
    /// The moment is written as it stands, so it must hold no tab or line break. Typed text may, as
    /// it is stored in Base64.
    /// </summary>
    const char Separator = '\t';

    public static IReadOnlyList<Touch> Rehearsed(string file, Func<IReadOnlyList<Touch>> rehearse)
    {
        // The newest library beside the program dates the build. A file of exactly that time
        // counts as old.
        var built = Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll").Max(File.GetLastWriteTimeUtc);
        if (File.Exists(file) && File.GetLastWriteTimeUtc(file) > built)
            return [.. File.ReadLines(file).Select(Parse)];
        // If the rehearsal throws, nothing is written, and the next run rehearses again.
        var touches = rehearse();
        File.WriteAllLines(file, touches.Select(Write));
        return touches;
    }

    static string Write(Touch touch)
    {
        var (kind, extra) = touch switch
        {
            Press press => ("press", press.Before.ToString()),
            Slide => ("slide", ""),
            Lift => ("lift", ""),
            Turn turn => ("turn", turn.Steps.ToString(CultureInfo.InvariantCulture)),
            Typing typing => ("type", Convert.ToBase64String(Encoding.UTF8.GetBytes(typing.Text))),
            Letter => ("letter", ""),
            _ => throw new ArgumentException($"A touch of an unknown kind: {touch}"),
        };
        // "R" and the invariant culture let a number such as 12.5 read back exactly, whatever the
        // system's language.
        return string.Join(
            Separator,
            kind,
            touch.X.ToString("R", CultureInfo.InvariantCulture),
            touch.Y.ToString("R", CultureInfo.InvariantCulture),
            touch.Seconds.ToString("R", CultureInfo.InvariantCulture),
            touch.Moment,
            extra
        );
    }

    static Touch Parse(string line)
    {
        // A slide's line ends with a tab and an empty extra, so it too splits into six fields.
        var fields = line.Split(Separator);
        var (x, y) = (
            float.Parse(fields[1], CultureInfo.InvariantCulture),
            float.Parse(fields[2], CultureInfo.InvariantCulture)
        );
        var (seconds, moment) = (double.Parse(fields[3], CultureInfo.InvariantCulture), fields[4]);
        return fields[0] switch
        {
            "press" => new Press(x, y, seconds, moment, FrameLook.Parse(fields[5])),
            "slide" => new Slide(x, y, seconds, moment),
            "lift" => new Lift(x, y, seconds, moment),
            "turn" => new Turn(x, y, seconds, moment, int.Parse(fields[5], CultureInfo.InvariantCulture)),
            "type" => new Typing(x, y, seconds, moment, Encoding.UTF8.GetString(Convert.FromBase64String(fields[5]))),
            "letter" => new Letter(x, y, seconds, moment),
            _ => throw new InvalidDataException($"A touch of an unknown kind: {line}"),
        };
    }
}
