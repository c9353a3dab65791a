/*
 * Hosts the village UI as a scene and decides when the village music starts. Build puts a new
 * HubSceneUI on the scene layer, and from OnCreated to OnDestroyed each screen change leads, after
 * a short delay, to TryPlayHubMusic. That method does nothing while a scene is loading or a screen
 * with its own music is loading or open.
 */
namespace VH.View;

public sealed class HubSceneProperties : ISceneProperties
{
    public static HubSceneProperties Default { get; } = new();
}

/// <summary>The game's home: the village, with its music and its evening sounds.</summary>
public sealed class HubScene : AScene
{
    // Long enough for a screen with music of its own to have started loading.
    const float MusicDelay = 0.1f;

    static readonly ScreenType[] ScreensWithMusic = [ScreenType.AreaMap, ScreenType.Arena, ScreenType.Start];

    HubSceneUI village = null!;

    public static HubScene? Instance => IsInitialized ? instance as HubScene : null;

    public static HubSceneProperties Properties =>
        SceneManager.Properties as HubSceneProperties ?? HubSceneProperties.Default;

    public override SceneType Type => SceneType.Hub;

    public override SceneObject VisualRoot => village.Object;

    public override AssetReferenceAudioClip AmbientClipRef => Sounds.Ambience.Village;

    public static void TryPlayHubMusic()
    {
        if (!SceneManager.IsLoadingScene && !ScreensWithMusic.Any(ScreenManager.Instance.IsScreenTypeLoadingOrOpen))
            SoundPlayer.PlayMusic(Sounds.Music.Village);
    }

    protected override SceneObject Build() => Box(UILayers.Create(UILayers.Scene, village = new()));

    protected override void OnCreated()
    {
        base.OnCreated();
        TimeScale.Reset();
        EventBus.Instance.ScreenChangedEvent += OnScreenChanged;
    }

    protected override void OnDestroyed()
    {
        this.KillTweens();
        EventBus.Instance.ScreenChangedEvent -= OnScreenChanged;
    }

    void OnScreenChanged()
    {
        // Drops a check that is still waiting, so a quick run of screen changes ends in one check,
        // 0.1 after the last of them.
        this.KillTweens();
        Tween.Delay(MusicDelay, TryPlayHubMusic).For(this);
    }
}
