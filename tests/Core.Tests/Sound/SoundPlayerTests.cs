/*
 * Plays effects, music, ambience and loops on a headless host and checks when clips start and how
 * loud they are. Starts are recorded through the mixer's static event, which Dispose must leave
 * again, while Audible reads the sources that are playing below the player. Clips last one second,
 * so the expected times can be worked out by hand.
 */
namespace Core.Tests;

public class SoundPlayerTests : CoreTest
{
    readonly SoundPlayer player;
    readonly List<(string Clip, double At)> starts = [];

    public SoundPlayerTests()
    {
        player = SoundPlayer.Create();
        AudioMixer.ClipStarted += Record;
    }

    IEnumerable<string> Started => starts.Select(start => start.Clip);

    public override void Dispose()
    {
        AudioMixer.ClipStarted -= Record;
        SoundPlayer.IsMuted = false;
        base.Dispose();
    }

    /// <summary>
    /// The plays come at 0, 0.15 and 0.3 seconds. For an effect the second is too soon and is
    /// dropped, while the third is heard.
    /// </summary>
    [Theory]
    [InlineData(SoundType.Effect, 2)]
    [InlineData(SoundType.UI, 3)]
    [InlineData(SoundType.None, 0)]
    public void Only_effects_are_guarded_against_quick_repeats(SoundType type, int plays)
    {
        var hit = Clip("hit");
        for (var i = 0; i < 3; i++)
        {
            SoundPlayer.Play(hit, type);
            HeadlessHost.Run(0.15f);
        }

        Assert.Equal(plays, starts.Count);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void A_random_clip_never_plays_twice_in_a_row(int count)
    {
        var clips = Enumerable.Range(0, count).Select(i => Clip($"step{i}")).ToList();
        for (int i = 0, index = 0; i < 100; i++)
            SoundPlayer.PlayRandom(clips, ref index, SoundType.UI);

        Assert.Equal(count, Started.Distinct().Count());
        Assert.DoesNotContain(Started.Zip(Started.Skip(1)), pair => pair.First == pair.Second);
    }

    /// <summary>
    /// The switch is asked for at 0.6 seconds and the fade takes 0.2, so "drone" gives way at 0.8.
    /// At 120 beats per minute a beat falls every 0.5 seconds, so the march waits until 1.0.
    /// </summary>
    [Theory]
    [InlineData("march (120bpm)", 1.0)]
    [InlineData("drone", 0.8)]
    public void Music_fades_out_and_switches_on_the_beat(string first, double switchesAfter)
    {
        SoundPlayer.PlayMusic(Track(first));
        HeadlessHost.Run(0.6f);

        SoundPlayer.PlayMusic(Track("battle"));
        // Asking again for the track that is already on its way must not start it twice.
        SoundPlayer.PlayMusic("battle");
        HeadlessHost.Run(2);

        Assert.Equal([first, "battle"], Started);
        Assert.Equal(switchesAfter, starts[1].At - starts[0].At, tolerance: 0.04);
        Assert.Equal(["battle 0.5"], Audible());
    }

    [Fact]
    public void A_queued_theme_follows_the_end_of_the_jingle()
    {
        SoundPlayer.PlayMusic(Track("jingle"), loop: false);
        SoundPlayer.PlayMusic(Track("theme"), waitForEnd: true);

        HeadlessHost.Run(5);

        // The jingle lasts one second and does not loop, so the theme starts one second after it.
        Assert.Equal(1, starts[1].At - starts[0].At, tolerance: 0.04);
        Assert.Equal(["theme 0.5"], Audible());
    }

    [Fact]
    public void A_cross_fade_overlaps_two_tracks_and_leaves_none_behind_when_interrupted()
    {
        SoundPlayer.PlayMusic(Track("village"));
        HeadlessHost.Step();
        SoundPlayer.PlayMusic(Track("map"), fadeDuration: 1, crossFade: true);
        HeadlessHost.Run(0.4f);
        // At 0.4 of the fade, with a full music volume of 0.5, the new track has 0.4 × 0.5 = 0.2
        // and the old one 0.6 × 0.5 = 0.3.
        Assert.Equal(["map 0.2", "village 0.3"], Audible());

        SoundPlayer.PlayMusic(Track("battle"));
        HeadlessHost.Run(1);

        Assert.Equal(["battle 0.5"], Audible());
    }

    [Fact]
    public void An_ambience_that_is_still_fading_out_comes_back_without_starting_again()
    {
        var (forest, cave) = (Track("forest"), Track("cave"));
        SoundPlayer.LoadAndPlayAmbient(forest);
        HeadlessHost.Run(6);
        SoundPlayer.LoadAndPlayAmbient(cave);
        HeadlessHost.Run(1);
        // One second moves each volume by 0.2, so the forest is still playing when it is asked for
        // again and needs one more second to be back at 1.0.
        Assert.Equal(["cave 0.2", "forest 0.8"], Audible());

        SoundPlayer.LoadAndPlayAmbient(forest);
        HeadlessHost.Run(2);

        Assert.Equal(["forest 1.0"], Audible());
        Assert.Equal(["forest", "cave"], Started);
    }

    [Fact]
    public void A_loop_that_fades_in_while_muted_stays_silent()
    {
        var hum = Clip("hum");
        SoundPlayer.IsMuted = true;

        SoundPlayer.Loop(hum);
        SoundPlayer.FadeInLoop(hum, duration: 0.5f, delay: 0);
        HeadlessHost.Run(1);

        // The loop goes on playing at volume zero: the fade must respect muting instead of writing
        // its own volume.
        Assert.Equal(["hum 0.0"], Audible());
    }

    [Fact]
    public void A_fade_out_ends_a_loop_that_is_still_fading_in()
    {
        var hum = Clip("hum");
        var source = SoundPlayer.Loop(hum, volume: 0.1f)!;
        SoundPlayer.FadeInLoop(hum, duration: 1, delay: 0);

        SoundPlayer.FadeOutLoop(hum, duration: 1);
        HeadlessHost.Run(1.1f);

        // The source is gone soon after the one-second fade, so the earlier fade-in no longer
        // keeps it alive.
        Assert.False(source.Exists);
    }

    [Fact]
    public void A_clip_player_loops_after_its_delay_and_follows_the_volume()
    {
        var torch = player.Object.Add(
            new AudioClipPlayer
            {
                Clips = [Clip("torch")],
                PlayOnEnable = true,
                Delay = 1,
                Loop = true,
            }
        );
        HeadlessHost.Run(0.5f);
        Assert.Empty(starts);
        HeadlessHost.Run(3);

        torch.Play();
        HeadlessHost.Step();
        SoundPlayer.IsMuted = true;
        // Applies the muting to sources that are already playing. The single entry below also
        // shows that playing again left one torch, not two.
        SoundPlayer.UpdateVolumes();

        Assert.Equal(["torch 0.0"], Audible());
    }

    /// <summary>
    /// A hundred samples at a hundred per second make one second of sound.
    /// </summary>
    static AudioClip Clip(string name) => new(name, new short[100], sampleRate: 100);

    static AssetReferenceAudioClip Track(string name) => Assets.Register(name, () => Clip(name)).Key;

    void Record(AudioClip clip) => starts.Add((clip.Name, Time.Unscaled));

    /// <summary>
    /// Volumes are rounded to one decimal and the entries sorted as text, so neither small frame
    /// differences nor the order of the sources matter.
    /// </summary>
    IEnumerable<string> Audible() =>
        player
            .GetComponentsInChildren<AudioSource>()
            .Where(source => source.IsPlaying)
            .Select(source => FormattableString.Invariant($"{source.Clip} {source.Volume:F1}"))
            .Order();
}
