/*
 * Plays a random clink for each reward counted out, with lastClink carried from one call to the
 * next.
 */
namespace VH.View;

/// <summary>The clinks with which rewards are counted out.</summary>
public static class LootSounds
{
    static readonly AssetReferenceAudioClip[] Clinks = [Sounds.LootCount1, Sounds.LootCount2, Sounds.LootCount3];
    static int lastClink;

    public static IReadOnlyList<AudioClip?> CountClips => Array.ConvertAll(Clinks, AssetLoader<AudioClip>.LoadSync);

    public static void PlayCount() => SoundPlayer.PlayRandom(CountClips, ref lastClink);
}
