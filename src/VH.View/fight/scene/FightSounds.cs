/*
 * Holds the clips and music references that fights share. The clips are loaded through Load while
 * the object is constructed, so they are at hand before the first blow. Music stays a set of
 * references, from which FightScene picks by fight type when it starts the battle music.
 */
namespace VH.View;

/// <summary>The sounds and the music that fights share.</summary>
public sealed class FightSounds : SingletonBehaviour<FightSounds>
{
    /// <summary>
    /// The ! checks nothing at run time, so the scene's FightSounds must exist before this is read.
    /// </summary>
    public static FightSounds Instance => instance!;

    public AudioClip EnemyTurnWooshClip { get; } = Load(Sounds.EnemyTurnWhoosh);
    public AudioClip EnemyTurnJingleClip { get; } = Load(Sounds.EnemyTurnJingle);
    public AudioClip PlayerTurnWooshClip { get; } = Load(Sounds.PlayerTurnWhoosh);
    public AudioClip PlayerTurnJingleClip { get; } = Load(Sounds.PlayerTurnJingle);
    public AudioClip CriticalHitClip { get; } = Load(Sounds.CriticalHit);
    public AudioClip[] GenericHitClip { get; } = [Load(Sounds.Hit1), Load(Sounds.Hit2), Load(Sounds.Hit3)];
    public AudioClip NegativeStatusClip { get; } = Load(Sounds.NegativeStatus);
    public AudioClip PositiveStatusClip { get; } = Load(Sounds.PositiveStatus);
    public AudioClip HeroDyingClip { get; } = Load(Sounds.HeroDying);
    public AudioClip EnemyDyingClip { get; } = Load(Sounds.EnemyDying);

    public AssetReferenceAudioClip ArenaMusicRef { get; } = Sounds.Music.Arena;
    public AssetReferenceAudioClip TitanMusicRef { get; } = Sounds.Music.Boss;
    /// <summary>
    /// Titans and guild hunts share one track, so replacing Sounds.Music.Boss changes both.
    /// </summary>
    public AssetReferenceAudioClip GuildHuntMusicRef { get; } = Sounds.Music.Boss;
    public AssetReferenceAudioClip GuildHuntWinRef { get; } = Sounds.Music.Victory;

    static AudioClip Load(AssetReference reference) => Assets.Load<AudioClip>(reference);
}
