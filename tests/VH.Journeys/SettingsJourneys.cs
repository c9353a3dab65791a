/*
 * Drives the game's settings as a player would, by taps, drags and window sizes, then checks what
 * the game holds afterwards. Every journey arrives in the village first; one sets the window mode
 * directly, and the others open the settings from the village or from a fight. What is on screen
 * is checked through the player, while effects are read from the game's own state, such as the
 * sound player, the application and the model. Two journeys also restart the game, since only a
 * new run shows that a choice was kept.
 */
namespace VH.Journeys;

/// <summary>The settings in the village and in a fight.</summary>
public class SettingsJourneys
{
    /// <summary>A slider's track lies inside its ends, where the knob rests.</summary>
    const float SliderTrack = 460 - 2 * Space.L;

    /// <summary>The first stage after the tutorial's.</summary>
    const int FirstStage = 4;

    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// The window left full screen, as the desktop's own key leaves it, is kept by an end that no dialog sees: that of
    /// a termination signal, which ends the run as the journeys' quit does.
    /// </summary>
    [Journey]
    public async Task A_game_ended_by_the_system_opens_again_as_its_window_was_left(Player player)
    {
        await player.ArrivesInVillage();
        // The run starts full screen, so a window found after the restart comes from what was kept
        // and not from the starting state.
        Assert.True(Application.Host.IsFullScreen);
        FullScreenToggler.Set(false);

        await player.Restarts(async player =>
        {
            await player.IsLoggedIn();
            Assert.False(Application.Host.IsFullScreen);
        });
    }

    [Journey]
    public async Task The_settings_show_every_tab_and_keep_the_music_after_a_restart(Player player)
    {
        await player.ArrivesInVillage();

        await player.Tap(Named("Avatar"));
        await player.Sees<SettingsScreen>(picture: "character");
        await player.Resizes(1080, 1920);
        await player.Sees<SettingsScreen>(picture: "character-1080x1920");
        await player.Resizes(540, 960);
        // This run has no phone profile, and the reset is not offered; the consent journey starts
        // with that profile and finds it.
        Assert.False(player.CanSee("Reset consent"));
        await player.Tap("Account");
        await player.Sees("Register", picture: "account");
        await player.Tap(Reading("Settings").In(The<TamselTabBar>()));
        await player.Sees("Music", picture: "settings");
        await player.Resizes(1920, 1080);
        await player.Sees("Music", picture: "settings-1920x1080");
        await player.Resizes(540, 960);
        // Counted from the middle of the track, a fifth of it to the left gives 0.5 - 0.2 = 0.3.
        await player.Drag(Named("vol_music"), -0.2f * SliderTrack, 0);

        // The volume must have arrived before the restart, or the new run would be compared with a
        // value never reached.
        await player.WaitsUntil(() => Math.Abs(SoundPlayer.MusicVolume - 0.3f) < 0.001f);
        await player.Restarts(async player =>
        {
            await player.IsLoggedIn();
            Assert.Equal(0.3f, SoundPlayer.MusicVolume, 3);
        });
    }

    [Journey]
    public async Task The_frame_rate_applies_at_once_and_the_language_closes_the_settings(Player player)
    {
        await player.ArrivesInVillage(parameters: "-profile=phone");
        await player.Tap(Named("Avatar"));
        await player.Tap(Reading("Settings").In(The<TamselTabBar>()));

        // Half a track to the right of the middle is the slider's right end, where the cap is 120.
        await player.Drag(Named("fpscap"), 0.5f * SliderTrack, 0);
        await player.WaitsUntil(() => Application.TargetFrameRate == 120);
        await player.ScrollTo(Reading("English"));
        await player.Tap("English");
        await player.Sees<LanguageSettings>(picture: "languages");
        await player.Tap("Deutsch");
        await player.Tap("OK");

        await player.SeesNo<SettingsScreen>();
        await player.WaitsUntil(() => LocaProvider.CurrentLanguage == "de");
        // The cap must outlast the change of language that closed the settings.
        Assert.Equal(120, Model.Settings.FpsCap);
    }

    [Journey]
    public async Task The_consent_is_forgotten_after_its_confirmation_and_asked_for_again(Player player)
    {
        await player.ArrivesInVillage(parameters: "-profile=phone");
        await player.Tap(Named("Avatar"));
        await player.ScrollTo(Reading("Reset consent"));
        await player.Tap("Reset consent");
        await player.Sees(LocaProvider.Localize("settings_confirm_reset_gdpr_title"), picture: "consent-reset");
        await player.Tap(Reading("OK").In(The<DialogScreen>()));

        await player.Sees(LocaProvider.Localize("local_consent_title"), picture: "consent-asked");
        await player.Tap(Reading(LocaProvider.Localize("local_consent_confirm")).In(The<DialogScreen>()));
        await player.SeesNo<DialogScreen>();
        Assert.False(PlatformServices.Current.Consent.ShouldConsentBeCollected);
    }

    [Journey]
    public async Task Options_in_a_fight_hold_it_and_lead_back_without_the_language(Player player)
    {
        await player.ArrivesInVillage();
        await player.StartsStage(FirstStage);

        await player.Tap(Named("Options"));
        await player.Sees<IngameSettingsScreen>(picture: "fight-options");
        // The fight counts as covered while the options lie over it, which is what holds it.
        Assert.True(FightUpdater.IsCovered);
        Assert.False(player.CanSee("Language"));
        await player.Tap(Named("Close"));

        await player.SeesNo<IngameSettingsScreen>();
    }
}
