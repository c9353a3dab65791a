namespace VH.Content;

/// <summary>A sound as it is written down: tracks of notes on one beat. Without a tempo a beat is a second.</summary>
sealed class Score
{
    const double DefaultPeak = -6;

    public Score(YamlFile entry)
    {
        entry.Allow("bpm", "beats", "bars", "loop", "chords", "reverb", "peak", "tracks");
        Tempo = (int?)entry.Find("bpm")?.PositiveNumber;
        BeatsPerBar = entry.Find("beats")?.PositiveNumber ?? 4;
        Chords = entry.Find("chords")?.Words ?? [];
        Beats = BeatsPerBar * (entry.Find("bars")?.PositiveNumber ?? Chords.Length);
        Loops = entry.Find("loop")?.Text == "true";
        Reverb = entry.Find("reverb")?.Number ?? 0;
        Peak = entry.Find("peak")?.Number ?? DefaultPeak;
        if (Loops && Beats == 0)
            throw entry.Error("A loop needs 'bars' or 'chords' to give it a length.");
        if (Peak > 0)
            throw entry["peak"].Error("A peak above 0 dB would clip.");
        Tracks = [.. entry["tracks"].Items.Select(track => new Track(track, this))];
    }

    public int? Tempo { get; }
    public double BeatsPerBar { get; }

    /// <summary>One for each bar.</summary>
    public string[] Chords { get; }

    /// <summary>The length that the tracks repeat to fill; 0 when each is played once.</summary>
    public double Beats { get; }

    public bool Loops { get; }
    public double Reverb { get; }

    /// <summary>The level of the loudest sample, in decibels below full scale.</summary>
    public double Peak { get; }

    public Track[] Tracks { get; }
    public double SecondsPerBeat => 60.0 / (Tempo ?? 60);
}
