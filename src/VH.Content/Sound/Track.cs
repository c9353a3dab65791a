/*
 * Reads one track's line of text into notes with a pitch, a start and a length in beats. ReadSteps
 * splits the line into steps and checks its bars, ReadNotes walks the steps, repeating them when
 * the score has a length, and Pitches turns each symbol into pitches. The score is read during
 * construction, so its tempo, bars, chords and length must be set before its tracks are made.
 */
namespace VH.Content;

/// <summary>A pitch that starts at a beat and is held for some beats.</summary>
readonly record struct Note(int Pitch, double Start, double Length);

/// <summary>One patch's line in a score, written in steps of equal length.</summary>
sealed class Track
{
    const string Hold = "-";
    const string Rest = ".";
    const string WholeChord = "*";
    const double Tolerance = 1e-6;

    readonly YamlFile line;
    readonly Score score;
    readonly double step;
    readonly double start;
    readonly int octave;

    public Track(YamlFile entry, Score score)
    {
        entry.Allow("patch", "notes", "step", "at", "octave", "level", "pan");
        this.score = score;
        line = entry["notes"];
        step = entry.Find("step")?.PositiveNumber ?? (score.Tempo is null ? 0.1 : 0.5);
        start = entry.Find("at")?.Number ?? 0;
        octave = (int)(entry.Find("octave")?.Number ?? 4);
        Patch = entry["patch"];
        Level = entry.Find("level")?.Number ?? 1;
        Pan = entry.Find("pan")?.Number ?? 0;
        // This runs last because the reading uses the step, start, octave and line set above.
        Notes = [.. ReadNotes(ReadSteps())];
    }

    public YamlFile Patch { get; }
    public double Level { get; }

    /// <summary>From -1, left, to 1, right.</summary>
    public double Pan { get; }

    public Note[] Notes { get; }

    string[] ReadSteps()
    {
        var bars = line
            .Text.Split('|')
            .Select(bar => bar.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
            .ToArray();
        // With 4 beats to a bar and a step of 0.5, each bar needs 8 steps. A line without a bar
        // sign may have any length, so a short pattern can repeat across bars.
        var uneven = Array.FindIndex(bars, bar => Math.Abs(bar.Length * step - score.BeatsPerBar) > Tolerance);
        if (bars.Length > 1 && uneven >= 0)
            throw line.Error($"Bar {uneven + 1} has {bars[uneven].Length} steps, not {score.BeatsPerBar / step}.");
        return bars[0].Length > 0 ? [.. bars.SelectMany(bar => bar)] : throw line.Error("There are no notes.");
    }

    IEnumerable<Note> ReadNotes(string[] steps)
    {
        // With 8 beats, a start of 1 and a step of 0.5 this gives 14 steps. The tolerance stops a
        // rounding error just above 14 from adding a fifteenth. A start at or past the end gives
        // no notes.
        var count = score.Beats > 0 ? (int)Math.Ceiling((score.Beats - start) / step - Tolerance) : steps.Length;
        for (var index = 0; index < count; index++)
        {
            var symbol = steps[index % steps.Length];
            if (symbol is Hold or Rest)
                continue;
            var beat = start + index * step;
            // A note followed by two holds lasts 3 steps. The count stops at the end of the
            // written line, so holds that open the line do not lengthen the last note of the
            // previous pass.
            var held = 1 + steps.Skip(index % steps.Length + 1).TakeWhile(next => next == Hold).Count();
            foreach (var pitch in symbol.Split('+').SelectMany(name => Pitches(name, beat)))
                yield return new(pitch, beat, held * step);
        }
    }

    int[] Pitches(string name, double beat)
    {
        if (Notation.Pitch(name) is { } pitch)
            return [pitch];
        if (score.Chords.Length == 0)
            throw line.Error($"'{name}' is not a note.");

        // The chord follows the beat, not the place in the pattern, so a repeated pattern moves
        // with the harmony. In bars of 4, beat 4 takes the second chord; the tolerance keeps a
        // beat of 3.9999999 from taking the first.
        var chord = score.Chords[(int)(beat / score.BeatsPerBar + Tolerance) % score.Chords.Length];
        var triad = Notation.Triad(chord, octave) ?? throw line.Error($"'{chord}' is not a chord.");
        return name == WholeChord
            ? triad
            : [Notation.Degree(name, triad) ?? throw line.Error($"'{name}' is neither a note nor a tone of a chord.")];
    }
}
