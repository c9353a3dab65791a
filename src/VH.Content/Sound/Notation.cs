using System.Text.RegularExpressions;

namespace VH.Content;

/// <summary>Note and chord names as pitches: semitones, with middle C ("C4") at 60.</summary>
static partial class Notation
{
    const int ConcertA = 69;
    const int Octave = 12;
    const string Letters = "C D EF G A B";

    // Chords are built on roots from G up to F sharp, so that an accompaniment stays in one register.
    const int HighestRoot = 6;

    public static double Frequency(int pitch) => 440 * double.Exp2((pitch - ConcertA) / (double)Octave);

    /// <summary>The pitch of a name such as "F#4" or "Bb2".</summary>
    public static int? Pitch(string name) =>
        NoteName().Match(name) is { Success: true } note
            ? Semitone(note) + Octave * (int.Parse(note.Groups["octave"].Value) + 1)
            : null;

    /// <summary>The root, third and fifth of a name such as "G", "F#m" or "Dsus", around the C of an octave.</summary>
    public static int[]? Triad(string name, int octave)
    {
        if (ChordName().Match(name) is not { Success: true } chord)
            return null;
        var semitone = Semitone(chord);
        var root = semitone + Octave * (semitone > HighestRoot ? octave : octave + 1);
        var third = chord.Groups["kind"].Value switch
        {
            "m" => 3,
            "sus" => 5,
            _ => 4,
        };
        return [root, root + third, root + 7];
    }

    /// <summary>A tone of a triad by its degree: 1, 3 and 5, or 8, 10 and 12 an octave up.</summary>
    public static int? Degree(string degree, int[] triad) =>
        Array.IndexOf(["1", "3", "5", "8", "10", "12"], degree) is >= 0 and var index
            ? triad[index % triad.Length] + Octave * (index / triad.Length)
            : null;

    static int Semitone(Match name) =>
        Letters.IndexOf(name.Value[0])
        + name.Groups["sign"].Value switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };

    [GeneratedRegex(@"^[A-G](?<sign>[#b]?)(?<octave>[0-9])$")]
    private static partial Regex NoteName();

    [GeneratedRegex(@"^[A-G](?<sign>[#b]?)(?<kind>m|sus|)$")]
    private static partial Regex ChordName();
}
