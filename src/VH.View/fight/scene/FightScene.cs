namespace VH.View;

/// <summary>The root of the scene in which the model's fight is played. Scripts follow the fight through its hooks.</summary>
public sealed partial class FightScene : AScene
{
    static FightScene? current;

    FightUpdater? fightUpdater;

    public static FightScene Instance => current!;

    public static FightSceneProperties Properties =>
        SceneManager.Properties as FightSceneProperties ?? FightSceneProperties.Default;

    /// <summary>Whether there is a fight on the screen that has been neither lost nor fled.</summary>
    public static bool IsRunning => current.IsAlive() && Fight.State != FightState.FightDefeat;

    public Action? OnProceedStart { get; set; }
    public Action? OnTurnStart { get; set; }
    public Action? OnTurnEnd { get; set; }
    public Action? OnChoosePlayerSkill { get; set; }
    public Action? OnWaveEnd { get; set; }

    public override SceneType Type => SceneType.Fight;

    /// <summary>Nothing of a fight is hidden behind a screen.</summary>
    public override SceneObject? VisualRoot => null;

    public override AssetReferenceAudioClip? AmbientClipRef =>
        Environment.IsInitialized ? Environment.Instance.CurrentEnvironment?.AmbientSoundRef : null;

    static Fight Fight => GameModel.Fight;

    /// <summary>A step for later that does nothing if by then this fight has been lost, fled or left.</summary>
    public static Action WhileRunning(Action step) =>
        WhileOpen(() =>
        {
            if (IsRunning)
                step();
        });

    /// <summary>A step for later that does nothing if by then this scene has been left.</summary>
    public static Action WhileOpen(Action step)
    {
        var scene = current;
        return () =>
        {
            if (scene.IsAlive())
                step();
        };
    }

    public static void PlayBattleMusic() => SoundPlayer.PlayMusic(ChooseMusic());

    public void ClearEvents() => OnProceedStart = OnTurnStart = OnTurnEnd = OnChoosePlayerSkill = OnWaveEnd = null;

    public override void Cleanup() => AssetLoader.ReleaseAll();

    protected override void OnCreated()
    {
        base.OnCreated();
        current = this;
    }

    protected override void OnStarted()
    {
        Application.KeepScreenAwake = true;
        Fight.State = FightState.Undefined;
        fightUpdater = new(new FightAtbManager(), FightEventProcessor.Instance);
        if (Properties.PlayMusic)
            PlayBattleMusic();
        new FightSceneStartAction().Execute();
    }

    protected override void OnUpdate() => fightUpdater?.Update();

    protected override void OnDisabled() => Application.KeepScreenAwake = false;

    protected override void OnDestroyed() => ClearEvents();

    static AssetReferenceAudioClip? ChooseMusic() =>
        Fight.Type switch
        {
            FightType.Titan => FightSounds.Instance.TitanMusicRef,
            FightType.GuildHunt => FightSounds.Instance.GuildHuntMusicRef,
            FightType.ArenaElimination or FightType.ArenaTournament => FightSounds.Instance.ArenaMusicRef,
            _ => ChooseAreaMusic(),
        };

    static AssetReferenceAudioClip? ChooseAreaMusic()
    {
        var area = ReferenceProvider.AreaMaps.Get(Fight.AreaType) ?? ReferenceProvider.AreaMaps.Get(Area.Maerwynn);

        // A tower's id is not the id of a stage.
        return (Fight.Type == FightType.Tower ? StageType.NONE : Fight.GetStageType()) switch
        {
            StageType.DIALOG => area?.MusicExploration,
            StageType.DUNGEON => area?.MusicDungeon,
            _ => area?.MusicBattle,
        };
    }
}
