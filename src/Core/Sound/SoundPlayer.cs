/*
 * Holds the volumes and switches of the sound types and hands out the audio sources that the
 * playing methods share. SourcesFor guards them: it yields nothing while a type is switched off,
 * and it builds the set on first use through TryInitialize. From then on OnUpdate advances
 * ambience and music, until OnDestroyed stops the sounds and forgets the sources. Loudness
 * combines the volume factors, and UpdateVolumes carries changed settings over to sounds already
 * playing.
 */
namespace Core;

/// <summary>
/// The one sound service: effects, loops, a voice line, ambience and music. It outlives scenes; what is asked of
/// it before it exists is dropped.
/// </summary>
public sealed partial class SoundPlayer : SingletonBehaviour<SoundPlayer>
{
    const int SourceCount = 6;

    static float mainVolume = 1;
    /// <summary>
    /// Null until a sound of an enabled type is first asked for, and again once the player is
    /// destroyed.
    /// </summary>
    static Sources? sources;

    /// <summary>Reads 0 while muted.</summary>
    public static float MainVolume
    {
        get => IsMuted ? 0 : mainVolume;
        set => mainVolume = value;
    }

    /// <summary>
    /// The setters from here on store a value and touch no source; call UpdateVolumes after a
    /// change.
    /// </summary>
    public static bool IsMuted { get; set; }
    public static float EffectVolume { get; set; } = 1;
    public static float AmbientVolume { get; set; } = 1;
    public static float VoiceVolume { get; set; } = 1;
    public static float UIVolume { get; set; } = 1;
    public static float MusicVolume { get; set; } = 0.5f;

    public static bool IsSoundEnabled { get; set; } = true;
    public static bool IsEffectEnabled { get; set; } = true;
    public static bool IsAmbientEnabled { get; set; } = true;
    public static bool IsVoiceEnabled { get; set; } = true;
    public static bool IsUIEnabled { get; set; } = true;
    public static bool IsMusicEnabled { get; set; } = true;

    public static float GetVolume(SoundType soundType) => SettingsOf(soundType).Volume;

    /// <summary>
    /// Muting does not count here: a muted sound plays on at volume 0, while one switched off is
    /// not started.
    /// </summary>
    public static bool CanPlaySoundType(SoundType soundType) => IsSoundEnabled && SettingsOf(soundType).IsEnabled;

    /// <summary>Applies changed volumes and switches to the music and the loops that are playing.</summary>
    public static void UpdateVolumes()
    {
        UpdateMusicVolume();
        foreach (var loop in loopSounds.Values.Where(loop => loop.Source.Exists))
            Adjust(loop.Source, loop.Type, loop.Volume);
        AudioClipPlayer.UpdateActivePlayerVolumes();
    }

    /// <summary>Stops the loops, the ambience and the music.</summary>
    public static void Cleanup()
    {
        ForgetSingleInstances();
        StopLoops();
        foreach (var source in sources?.Ambient ?? [])
            source.Stop();
        StopMusic();
    }

    /// <summary>Brings the player to life, on an object that has the sources it needs.</summary>
    public static SoundPlayer Create()
    {
        var host = Scene.Persistent.Add(new SceneObject(nameof(SoundPlayer)));
        for (var i = 0; i < SourceCount; i++)
            host.AddComponent<AudioSource>();
        // Added after the sources, so that TryInitialize finds a full set on the object.
        return host.AddComponent<SoundPlayer>();
    }

    /// <summary>
    /// A product of factors: main volume 1, music volume 0.5 and a half-done fade of 0.5 give 0.25.
    /// </summary>
    internal static float Loudness(SoundType soundType, float volume) => MainVolume * volume * GetVolume(soundType);

    /// <summary>
    /// The source is returned without being started; its volume and Play are left to the caller.
    /// </summary>
    internal static AudioSource CreateSource(SceneObject parent, string prefix, AudioClip clip, bool loop)
    {
        var source = parent.Add(new SceneObject(prefix + clip.Name)).AddComponent<AudioSource>();
        (source.Clip, source.Loop) = (clip, loop);
        return source;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Object.KeepAcrossScenes();
    }

    protected override void OnUpdate()
    {
        if (sources is null)
            return;

        UpdateAmbient(sources.Ambient);
        UpdateMusic();
    }

    protected override void OnLateUpdate() => AgeRecentSounds();

    protected override void OnDestroyed()
    {
        // A surplus instance must not stop the sounds or clear the static state of the current
        // one.
        if (instance != this)
            return;

        // Cleanup reaches the ambience and music through sources, so that field is cleared last.
        Cleanup();
        StopAmbient();
        recentSounds.Clear();
        sources = null;
    }

    static (float Volume, bool IsEnabled) SettingsOf(SoundType soundType) =>
        soundType switch
        {
            SoundType.Effect => (EffectVolume, IsEffectEnabled),
            SoundType.Ambient => (AmbientVolume, IsAmbientEnabled),
            SoundType.Voice => (VoiceVolume, IsVoiceEnabled),
            SoundType.UI => (UIVolume, IsUIEnabled),
            SoundType.Music => (MusicVolume, IsMusicEnabled),
            _ => (0, false),
        };

    /// <summary>
    /// Pausing rather than stopping keeps the position, so a type switched on again goes on where
    /// it was.
    /// </summary>
    static void Adjust(AudioSource source, SoundType soundType, float volume)
    {
        if (CanPlaySoundType(soundType))
            source.UnPause();
        else
            source.Pause();
        source.Volume = Loudness(soundType, volume);
    }

    /// <summary>The sources, when a sound of this type may play and the player exists.</summary>
    static Sources? SourcesFor(SoundType soundType) => CanPlaySoundType(soundType) ? sources ??= TryInitialize() : null;

    static Sources? TryInitialize()
    {
        // A null result is not kept by the caller's ??=, so the next request tries again.
        if (!IsInitialized)
            return null;

        // Roles go by position in this list. If four sources are found, the two added below become
        // the music pair.
        List<AudioSource> all = [.. instance.Object.Components.ToArray().OfType<AudioSource>()];
        if (all.Count < SourceCount)
            Log.Warning($"Not enough audio sources ({SourceCount} required). Creating required audio sources...");
        while (all.Count < SourceCount)
            all.Add(instance.Object.AddComponent<AudioSource>());

        all[2].Volume = all[3].Volume = 0;
        return new(instance.Object, Shared: all[0], Voice: all[1], Ambient: [all[2], all[3]], Music: [all[4], all[5]]);
    }

    /// <summary>
    /// Music must hold exactly two sources, because the inactive one is found as 1 -
    /// activeMusicSource.
    /// </summary>
    sealed record Sources(
        SceneObject Host,
        AudioSource Shared,
        AudioSource Voice,
        AudioSource[] Ambient,
        AudioSource[] Music
    );
}
