/*
 * Holds the settings of one oscillator and reads them from YAML. Read starts with a layer of
 * defaults and passes it through With once per entry, each time getting a changed copy, so
 * settings left out keep their defaults and an unknown one stops the reading with its line.
 */
namespace VH.Content;

/// <summary>
/// YamlFile.As matches these names without regard to case, so renaming one changes what the YAML
/// must say. The first is what a layer without a "wave" gets.
/// </summary>
enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Pluck,
    Noise,
}

enum Filter
{
    None,
    Low,
    Band,
    High,
}

/// <summary>One oscillator of a patch, with its envelope and filter. <c>content/sound/patches.yaml</c> explains each setting.</summary>
sealed record Layer
{
    public Wave Wave { get; init; }
    public double Level { get; init; } = 1;
    public double Ratio { get; init; } = 1;
    public double Attack { get; init; } = 0.002;
    /// <summary>
    /// Null marks a held layer. With the default attack, a decay of 0.5 lasts 0.502 s however long
    /// the note is; without a decay, a note held for 1 s lasts 1.08 s with the default release.
    /// </summary>
    public double? Decay { get; init; }
    public double Release { get; init; } = 0.08;
    public double Bend { get; init; }
    public double Drop { get; init; }
    public double Vibrato { get; init; }
    public double Tremolo { get; init; }
    public double Rate { get; init; } = 5.2;
    public double Fm { get; init; }
    public double FmRatio { get; init; } = 1;
    public Filter Filter { get; init; }
    public double Cutoff { get; init; } = 1;
    public double Sweep { get; init; }
    public double Resonance { get; init; } = 0.7;

    public static Layer Read(YamlFile settings) =>
        settings.Entries.Aggregate(new Layer(), (layer, setting) => layer.With(setting.Key, setting.Value));

    /// <summary>Seconds until silence: a struck layer rings out, any other lasts as long as its note is held.</summary>
    public double Duration(double held) => Decay is { } decay ? Attack + decay : held + Release;

    /// <summary>
    /// Keys are matched exactly, in lower case. Settings read as PositiveNumber refuse zero, so the
    /// shortest attack is a tiny one, not 0.
    /// </summary>
    Layer With(string key, YamlFile value) =>
        key switch
        {
            "wave" => this with { Wave = value.As<Wave>() },
            "level" => this with { Level = value.Number },
            "ratio" => this with { Ratio = value.PositiveNumber },
            "attack" => this with { Attack = value.PositiveNumber },
            "decay" => this with { Decay = value.PositiveNumber },
            "release" => this with { Release = value.PositiveNumber },
            "bend" => this with { Bend = value.Number },
            "drop" => this with { Drop = value.Number },
            "vibrato" => this with { Vibrato = value.Number },
            "tremolo" => this with { Tremolo = value.Number },
            "rate" => this with { Rate = value.Number },
            "fm" => this with { Fm = value.Number },
            "fm_ratio" => this with { FmRatio = value.Number },
            "filter" => this with { Filter = value.As<Filter>() },
            "cutoff" => this with { Cutoff = value.PositiveNumber },
            "sweep" => this with { Sweep = value.Number },
            "resonance" => this with { Resonance = value.PositiveNumber },
            _ => throw value.Error($"A layer has no setting '{key}'."),
        };
}
