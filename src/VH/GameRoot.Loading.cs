/*
 * Carries the start from the first request to the running game as a chain of callbacks:
 * StartLoading asks for the configuration, LoadOtherData loads the button sounds, OnAllDataLoaded
 * asks for the language and StartGame builds the interface and starts the session. Each step is
 * handed over as the response of the one before, so a step that never answers halts the chain
 * there. Afterwards the player is told once of damaged files.
 */
namespace VH;

public sealed partial class GameRoot
{
    /// <summary>
    /// When sound loading began, in real time; OnAllDataLoaded logs the time since then.
    /// </summary>
    double assetLoadingTime;

    static void PlayStartMusic()
    {
        var last = SoundPlayer.LastPlayedMusicRef;
        // The start screen calls this too, through PlayStartMusicAction, so music that was already
        // begun here is left to play on instead of starting over.
        if (last == Sounds.Music.StartIntro || last == Sounds.Music.Start)
            return;

        SoundPlayer.StopMusic();
        SoundPlayer.PlayMusic(Sounds.Music.StartIntro, loop: false);
        // Queued behind the intro, which plays once, and then loops without a fade.
        SoundPlayer.PlayMusic(Sounds.Music.Start, loop: true, fadeDuration: 0, waitForEnd: true);
    }

    /// <summary>
    /// A stored choice wins over the system's language, but either must be among Config.Languages.
    /// With nothing stored, the detected language is checked; a stored code that is no longer
    /// offered yields Config.DefaultLanguage, and the stored value stays untouched.
    /// </summary>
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
        // Removing the handler first keeps it registered once, even if loading is started again.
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
        // Comes after all the loaders have been added; OnAllDataLoaded continues from here.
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
        // Whichever of the two events comes first shows the message.
        EventBus.Instance.SceneLoadedEvent += TellOfDamagedFiles;
        StartScreen.LoginChoicesShown += TellOfDamagedFiles;
    }

    /// <summary>
    /// Names the stored files that could not be read and were set aside, once the game stands: in the first scene, or
    /// on the start screen's choices when no login carries the player on.
    /// </summary>
    static void TellOfDamagedFiles()
    {
        // Leaves both events, so that the second one does not repeat the message.
        EventBus.Instance.SceneLoadedEvent -= TellOfDamagedFiles;
        StartScreen.LoginChoicesShown -= TellOfDamagedFiles;
        var damaged = SafeFile.TakeSetAside();
        if (damaged.Count == 0)
            return;
        // Distinct works on the translated names, not the paths: protected.dat and protected.key
        // both become the logins text, which is then listed once.
        var names = damaged.Select(path => DamagedFileName(Path.GetFileName(path))).Distinct();
        ScreenType.Dialog.Open(
            new DialogScreenProps(
                LocaProvider.Localize("storage_damaged_title"),
                LocaProvider.Localize("storage_damaged_text", string.Join(", ", names))
            )
        );
    }

    /// <summary>
    /// Matches the bare file name exactly; an unknown file is shown under its own name.
    /// </summary>
    static string DamagedFileName(string file) =>
        file switch
        {
            "preferences.json" => LocaProvider.Localize("storage_damaged_preferences"),
            "protected.dat" or "protected.key" => LocaProvider.Localize("storage_damaged_logins"),
            "characters.db" => LocaProvider.Localize("storage_damaged_characters"),
            _ => file,
        };
}
