/*
 * Turns each entry of the sound lists into one bake job that plays a score and writes it as a WAV
 * file. Plan yields the jobs and checks that no two claim the same reference. Bake does a job's
 * work and leaves the sound's name as its note, and Summarise writes constants from such notes.
 */
namespace VH.Content;

/// <summary>Synthesises every score into a WAV file. A tune carries its tempo in its name, for switching on the beat.</summary>
public sealed class SoundStep : IContentStep
{
    const string Folder = "sound";

    public string Name => "sound";
    public IReadOnlyList<string> Recipe => ["src/VH.Content/Sound"];

    public IEnumerable<BakeJob> Plan(ContentPaths paths)
    {
        var patches = Path.Combine(paths.Source, Folder, "patches.yaml");
        // The patches are loaded when a job first asks for them, and the jobs of one plan then
        // share that synthesiser.
        var synthesiser = new Lazy<Synthesiser>(() => new(YamlFile.Load(patches)));
        Dictionary<string, string> claimed = [];
        foreach (var list in paths.SourceFiles(Folder, "*.yaml").Where(file => file != patches))
        {
            foreach (var (name, entry) in YamlFile.Load(list).Entries)
            {
                var reference = paths.ReferenceOf(Folder, list, name);
                AssetConstants.Claim(claimed, reference, list);
                yield return new(list, [patches], output => Bake(reference, new(entry), synthesiser.Value, output))
                {
                    // Jobs from one list share its path, so the entry's name and content tell them
                    // apart.
                    Variant = $"{name} {entry.Node}",
                };
            }
        }
    }

    public void Summarise(IReadOnlyList<string> notes, BakeOutput output) =>
        output.Write(
            ".code/Sounds.g.cs",
            AssetConstants.Source("Sounds", "global::Core.AssetReferenceAudioClip", notes)
        );

    static void Bake(string reference, Score score, Synthesiser synthesiser, BakeOutput output)
    {
        // The note and the file name are one string, such as "x (120bpm)", so a constant made from
        // the note matches its file.
        output.Note = score.Tempo is { } tempo ? $"{reference} ({tempo}bpm)" : reference;
        output.Write($"sound/{output.Note}.wav", synthesiser.Play(score).ToWav());
    }
}
