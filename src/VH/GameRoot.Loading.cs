namespace VH;

public sealed partial class GameRoot
{
    double assetLoadingTime;

    static void PlayStartMusic()
    {
        var last = SoundPlayer.LastPlayedMusicRef;
        if (last == Sounds.Music.StartIntro || last == Sounds.Music.Start)
            return;

        SoundPlayer.StopMusic();
        SoundPlayer.PlayMusic(Sounds.Music.StartIntro, loop: false);
        SoundPlayer.PlayMusic(Sounds.Music.Start, loop: true, fadeDuration: 0, waitForEnd: true);
    }

    static string ChooseLanguage()
    {
        var stored = GameModel.Settings.Language;
        var isChosen = !string.IsNullOrEmpty(stored);
        var language = isChosen
            ? stored
            : LanguageDetection.GetLanguageFromSystemLanguage(null, Config.DefaultLanguage);
        Log.Info($"{nameof(GameRoot)}: InitLanguage: {(isChosen ? "pref" : "auto detect")} '{stored}'");
        return Config.Languages.Contains(language) ? language : Config.DefaultLanguage;
    }

    void StartLoading()
    {
        Assets.ExceptionHandler -= AssetLoadingManager.OnException;
        Assets.ExceptionHandler += AssetLoadingManager.OnException;
        StartScreen.PlayStartMusicAction = PlayStartMusic;
        PlayStartMusic();

        Log.Info($"{nameof(GameRoot)}: LoadConfig");
        new RequestConfigCommand { ResponseAction = LoadOtherData }.Execute();
    }

    void LoadOtherData()
    {
        Log.Info($"{nameof(GameRoot)}: LoadOtherData");
        assetLoadingTime = Time.Real;
        var loader = new MultiAssetLoader(OnAllDataLoaded);
        loader.AddLoader<AudioClip>(Sounds.Click, clip => TamselButton.DefaultSound = clip);
        loader.AddLoader<AudioClip>(Sounds.Confirm, clip => TamselButton.ConfirmSound = clip);
        loader.AddLoader<AudioClip>(Sounds.Back, clip => TamselButton.BackSound = clip);
        loader.AddLoader<AudioClip>(Sounds.Deny, clip => TamselButton.DenySound = clip);
        loader.AddLoader<AudioClip>(Sounds.InfoBubble, clip => TamselButton.InfoBubbleSound = clip);
        loader.AddLoader<AudioClip>(Sounds.Swipe, clip => TamselButton.SwipeSound = clip);
        loader.FinishSetup();
    }

    void OnAllDataLoaded()
    {
        TimeDebug.LogDelta(assetLoadingTime, $"{nameof(GameRoot)}: OnAllDataLoaded");
        new RequestLanguageCommand(ChooseLanguage(), setAsCurrentLanguage: true)
        {
            ResponseAction = StartGame,
        }.Execute();
    }

    void StartGame()
    {
        // The permanent interface comes after the language, because its labels look their texts up when created.
        CreatePermanentInterface();
        StartSceneErrorDisplay.Hide();
        TimeDebug.LogDelta(awakeTime, $"{nameof(GameRoot)}: {nameof(StartGameAction)}");
        new SsoInitAction().Execute();
        new StartGameAction().Execute();
    }
}
