using System.Globalization;

namespace Core;

/// <summary>The beat of a piece of music, whose name carries its tempo: "village (96bpm)".</summary>
public static class SoundBpmUtil
{
    public const string BpmKeyword = "bpm";
    public const char BpmStart = '(';

    const double BeatTolerance = 0.035;

    /// <summary>The beats per minute, or 0 when the name gives none.</summary>
    public static int GetBpm(string fileName)
    {
        var head = fileName.AsSpan(0, Math.Max(fileName.IndexOf(BpmKeyword, StringComparison.Ordinal), 0));
        var start = head.LastIndexOf(BpmStart);
        return start >= 0 && int.TryParse(head[(start + 1)..], CultureInfo.InvariantCulture, out var bpm) ? bpm : 0;
    }

    public static bool CanSwitch(double musicPosInBeats) =>
        Math.Abs(musicPosInBeats - Math.Round(musicPosInBeats)) <= BeatTolerance;
}
