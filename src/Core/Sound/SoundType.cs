namespace Core;

/// <summary>The kinds of sound; each has its own volume and switch.</summary>
public enum SoundType
{
    None,
    Effect,
    Ambient,
    Voice,
    UI,
    Music,
}

/// <summary>A clip with a source of its own, and the volume asked for before the type and main volumes.</summary>
public readonly record struct SoundPlaybackInfo(SoundType Type, AudioClip Clip, AudioSource Source, float Volume);
