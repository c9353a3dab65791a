/*
 * Loads the device's settings when the model is created and writes them back when
 * SaveInPreferences is called. Sound, display and guest values each have a load and save pair that
 * must use the same keys. Volumes, vibration and full screen have no property here: loading pushes
 * them into the objects that own them, and saving reads them back from there. ServerSettings takes
 * no part in either direction. Setting a property stores nothing by itself; only UpdateLanguage
 * writes its preference at once.
 */
namespace VH.Model;

/// <summary>What the device remembers between runs. The guest's password and token go to the protected store.</summary>
public sealed partial class Settings : AModel<GameModel>
{
    /// <summary>
    /// These strings are the names under which values already lie on devices; changing one makes
    /// the stored value unreachable, and the default takes its place.
    /// </summary>
    public const string KeyVolumeMusic = "vol_music";
    public const string KeyVolumeSfx = "vol_sfx";
    public const string KeyVolumeVoice = "vol_voice";
    public const string KeyVolumeAmbient = "vol_ambient";
    public const string KeyVibrate = "vibrate";
    public const string KeyPostProcessing = "postfx";
    public const string KeyPerformanceMode = "performance";
    public const string KeyFpsCap = "fpscap";
    public const string KeyFullscreen = "fullscreen";
    public const string KeyTestDevice = "testdevice";
    public const string KeySkipSeenDialogue = "skip_seen_dialogue";
    public const string KeyLanguage = "language";
    public const string KeyUrl = "url";
    public const string KeyGuestCharName = "acc_name";
    public const string KeyGuestCharPW = "acc_pw";
    public const string KeyGuestCharJwt = "acc_token";
    public const string KeyGuestCharDomain = "guest_domain";
    public const string KeyGuestCharRank = "guest_rank";
    public const string KeyGuestCharAvatar = "guest_ava";
    public const string KeyGuestCharIsSaved = "guest_saved";

    const float DefaultMusicVolume = 0.5f;
    const int DefaultFpsCap = 60;
    const int LowestFpsCap = 30;

    /// <summary>
    /// With a stored language, loading goes through UpdateLanguage, so Changed already runs before
    /// this constructor has returned.
    /// </summary>
    public Settings(GameModel root)
        : base(root) => LoadFromPreferences();

    /// <summary>The interface language; empty until one is chosen.</summary>
    public string Language { get; private set; } = "";

    /// <summary>The server URL of the last login.</summary>
    public string Url { get; set; } = "";

    public string GuestCharName { get; set; } = "";
    public string GuestCharPw { get; set; } = "";
    public string GuestCharJwt { get; set; } = "";
    public string GuestCharDomain { get; set; } = "";
    public int GuestCharRank { get; set; }
    public int GuestCharAvatar { get; set; }

    /// <summary>
    /// The guest of this device is saved in an account, which a login brings it back from, as the server last said;
    /// false for a guest that nothing keeps but this device.
    /// </summary>
    public bool GuestCharIsSaved { get; set; }
    public bool PostProcessing { get; set; }
    public bool PerformanceMode { get; set; }
    /// <summary>
    /// Setting it does not touch Application.TargetFrameRate; LoadDisplay applies the stored value.
    /// </summary>
    public int FpsCap { get; set; }
    public bool IsTestDevice { get; set; }
    public bool SkipSeenDialogue { get; set; }

    public void LoadFromPreferences()
    {
        LoadSound();
        LoadDisplay();
        LoadGuest();
        IsTestDevice = GetFlag(KeyTestDevice, false);
        SkipSeenDialogue = GetFlag(KeySkipSeenDialogue, true);
        // Assigned directly because UpdateLanguage ignores an empty text; this way a reload
        // without a stored language also clears the old one. The call after it then applies a
        // language that is present.
        Language = Preferences.GetString(KeyLanguage);
        UpdateLanguage(Language);
    }

    public void SaveInPreferences()
    {
        SaveSound();
        SaveDisplay();
        SaveGuest();
        SetFlag(KeyTestDevice, IsTestDevice);
        SetFlag(KeySkipSeenDialogue, SkipSeenDialogue);
        Preferences.SetString(KeyLanguage, Language);
        // Comes last, after all the setters above have handed over their values.
        Preferences.Save();
    }

    /// <summary>Switches the interface language and notifies at once. An empty language is ignored.</summary>
    public void UpdateLanguage(string? language)
    {
        if (string.IsNullOrEmpty(language))
            return;

        Language = language;
        // Written here without Preferences.Save, which only SaveInPreferences calls.
        Preferences.SetString(KeyLanguage, language);
        LocaProvider.CurrentLanguage = language;
        Changed();
    }

    // The settings belong to the device, not to a game session.
    public override void ResetModel() { }

    static void LoadSound()
    {
        SoundPlayer.MusicVolume = Preferences.GetFloat(KeyVolumeMusic, DefaultMusicVolume);
        // One stored value sets both the effect and the interface volume; SaveSound writes the
        // effect volume back for the two.
        SoundPlayer.EffectVolume = SoundPlayer.UIVolume = Preferences.GetFloat(KeyVolumeSfx, 1);
        SoundPlayer.AmbientVolume = Preferences.GetFloat(KeyVolumeAmbient, 1);
        SoundPlayer.VoiceVolume = Preferences.GetFloat(KeyVolumeVoice, 1);
        SoundPlayer.UpdateVolumes();
        Vibration.IsEnabled = GetFlag(KeyVibrate, true);
    }

    static void SaveSound()
    {
        Preferences.SetFloat(KeyVolumeMusic, SoundPlayer.MusicVolume);
        Preferences.SetFloat(KeyVolumeSfx, SoundPlayer.EffectVolume);
        Preferences.SetFloat(KeyVolumeVoice, SoundPlayer.VoiceVolume);
        Preferences.SetFloat(KeyVolumeAmbient, SoundPlayer.AmbientVolume);
        SetFlag(KeyVibrate, Vibration.IsEnabled);
    }

    void LoadDisplay()
    {
        // The device class only decides the defaults, and in opposite ways: without stored values,
        // a high-end device starts with post-processing on and performance mode off, any other the
        // reverse.
        PostProcessing = GetFlag(KeyPostProcessing, DeviceInfo.IsHighEnd);
        PerformanceMode = GetFlag(KeyPerformanceMode, !DeviceInfo.IsHighEnd);
        // A missing value gives 60, a stored 20 is raised to 30, and 144 stays as it is. FpsCap
        // takes the raised value too, so the next save replaces the low one.
        Application.TargetFrameRate = FpsCap = Math.Max(Preferences.GetInt(KeyFpsCap, DefaultFpsCap), LowestFpsCap);
        // Mobile devices are set to full screen whatever is stored; elsewhere the stored flag
        // decides, and full screen is the default.
        FullScreenToggler.Set(DeviceInfo.IsMobile || GetFlag(KeyFullscreen, true));
    }

    void SaveDisplay()
    {
        SetFlag(KeyPostProcessing, PostProcessing);
        SetFlag(KeyPerformanceMode, PerformanceMode);
        Preferences.SetInt(KeyFpsCap, FpsCap);
        // Taken from the host's present state, so a switch made since loading is kept as well.
        SetFlag(KeyFullscreen, Application.Host.IsFullScreen);
    }

    void LoadGuest()
    {
        Url = Preferences.GetString(KeyUrl);
        GuestCharName = Preferences.GetString(KeyGuestCharName);
        // The password and the token must be read from the same store that SaveGuest writes them
        // to; the other guest values are plain preferences.
        GuestCharPw = ProtectedStorage.Get(KeyGuestCharPW);
        GuestCharJwt = ProtectedStorage.Get(KeyGuestCharJwt);
        GuestCharDomain = Preferences.GetString(KeyGuestCharDomain);
        GuestCharRank = Preferences.GetInt(KeyGuestCharRank);
        GuestCharAvatar = Preferences.GetInt(KeyGuestCharAvatar);
        GuestCharIsSaved = GetFlag(KeyGuestCharIsSaved, false);
    }

    void SaveGuest()
    {
        Preferences.SetString(KeyUrl, Url);
        Preferences.SetString(KeyGuestCharName, GuestCharName);
        ProtectedStorage.Set(KeyGuestCharPW, GuestCharPw);
        ProtectedStorage.Set(KeyGuestCharJwt, GuestCharJwt);
        Preferences.SetString(KeyGuestCharDomain, GuestCharDomain);
        Preferences.SetInt(KeyGuestCharRank, GuestCharRank);
        Preferences.SetInt(KeyGuestCharAvatar, GuestCharAvatar);
        SetFlag(KeyGuestCharIsSaved, GuestCharIsSaved);
    }

    /// <summary>
    /// Flags are stored as integers. Only 1 reads as true, any other stored number as false, and a
    /// missing key yields the default.
    /// </summary>
    static bool GetFlag(string key, bool defaultValue) => Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;

    static void SetFlag(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);
}
