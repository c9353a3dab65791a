/*
 * Mixes a score into one recording. Play sizes the recording from the longest-sounding layer, adds
 * a fresh Voice for each note and layer, and then works on the whole mix. A track's patch name is
 * looked up in a table of layers read once from the patch file, and an unknown name fails as an
 * error on that entry.
 */
namespace VH.Content;

/// <summary>Plays scores with a set of patches. The same score always gives the same samples.</summary>
sealed class Synthesiser(YamlFile patchFile)
{
    // Notes between the beats of a tune are played softer, as a player would.
    const double OffBeatLevel = 0.78;

    readonly Dictionary<string, Layer[]> patches = patchFile.Entries.ToDictionary(
        patch => patch.Key,
        patch => patch.Value.Items.Select(Layer.Read).ToArray()
    );

    public Recording Play(Score score)
    {
        var stereo = score.Tracks.Any(track => track.Pan != 0);
        var recording = new Recording(stereo ? 2 : 1, Duration(score));
        // One generator with a fixed seed serves the tracks in turn, so reordering tracks, notes
        // or layers changes the noise they draw.
        var noise = new Random(Seed: 1);
        foreach (var track in score.Tracks)
            PlayTrack(score, track, recording, noise);

        if (score.Reverb > 0)
            Reverb.Apply(recording, score.Reverb);
        if (score.Loops)
            recording.FoldInto(score.Beats * score.SecondsPerBeat);
        else
            recording.TrimTail(score.Beats * score.SecondsPerBeat);
        // Levelling comes last because the reverb and the folding change how loud the loudest
        // sample is.
        recording.Normalise(score.Peak);
        return recording;
    }

    void PlayTrack(Score score, Track track, Recording recording, Random noise)
    {
        foreach (var note in track.Notes)
        {
            // With a tempo, a note at beat 1.5 plays at 0.78 of the track's level and one at beat
            // 2 at the full level.
            var level = track.Level * (score.Tempo is null || double.IsInteger(note.Start) ? 1 : OffBeatLevel);
            foreach (var layer in LayersOf(track))
            {
                var voice = new Voice(layer, Notation.Frequency(note.Pitch), note.Length * score.SecondsPerBeat, noise);
                recording.Add(voice, note.Start * score.SecondsPerBeat, level, track.Pan);
            }
        }
    }

    double Duration(Score score)
    {
        var ends =
            from track in score.Tracks
            from note in track.Notes
            from layer in LayersOf(track)
            select note.Start * score.SecondsPerBeat + layer.Duration(note.Length * score.SecondsPerBeat);
        // Appending the score's own length also gives Max a value when there are no notes.
        return ends.Append(score.Beats * score.SecondsPerBeat).Max() + (score.Reverb > 0 ? Reverb.Tail : 0);
    }

    Layer[] LayersOf(Track track) =>
        patches.GetValueOrDefault(track.Patch.Text)
        ?? throw track.Patch.Error($"There is no patch named '{track.Patch.Text}'.");
}
