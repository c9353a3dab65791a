using System.Globalization;
using System.Text.RegularExpressions;

namespace VH.Journeys;

/// <summary>The game in another language: a new player's road through it, and a switch in the settings.</summary>
public partial class LanguageJourneys
{
    const int FirstField = 4;

    static readonly (int Width, int Height) Phone = (540, 960);
    static readonly (int Width, int Height) Wide = (1920, 1080);

    static GameModel Model => GameModel.Instance;

    static bool IsFree =>
        Model.Tutorial.IsHubTutorialFinished()
        && Model.Settings.GetServerSetting(ServerSetting.AreaIntroduction) >= (int)Area.Maerwynn
        && !TalkManager.IsActive;

    [Journey]
    public Task The_whole_road_in_German(Player player) => WalksTheRoadIn(player, "de", Phone);

    [Journey]
    public Task The_whole_road_in_German_on_a_wide_screen(Player player) => WalksTheRoadIn(player, "de", Wide);

    [Journey]
    public Task The_whole_road_in_Hungarian(Player player) => WalksTheRoadIn(player, "hu", Phone);

    [Journey]
    public Task The_whole_road_in_Hungarian_on_a_wide_screen(Player player) => WalksTheRoadIn(player, "hu", Wide);

    [Journey]
    public Task The_whole_road_in_Czech(Player player) => WalksTheRoadIn(player, "cs", Phone);

    [Journey]
    public Task The_whole_road_in_Czech_on_a_wide_screen(Player player) => WalksTheRoadIn(player, "cs", Wide);

    [Journey]
    public Task The_whole_road_in_Polish(Player player) => WalksTheRoadIn(player, "pl", Phone);

    [Journey]
    public Task The_whole_road_in_Polish_on_a_wide_screen(Player player) => WalksTheRoadIn(player, "pl", Wide);

    [Journey]
    public Task The_whole_road_in_Italian(Player player) => WalksTheRoadIn(player, "it", Phone);

    [Journey]
    public Task The_whole_road_in_Italian_on_a_wide_screen(Player player) => WalksTheRoadIn(player, "it", Wide);

    [Journey]
    public Task The_whole_road_in_Spanish(Player player) => WalksTheRoadIn(player, "es", Phone);

    [Journey]
    public Task The_whole_road_in_Spanish_on_a_wide_screen(Player player) => WalksTheRoadIn(player, "es", Wide);

    [Journey]
    public Task The_whole_road_in_French(Player player) => WalksTheRoadIn(player, "fr", Phone);

    [Journey]
    public Task The_whole_road_in_French_on_a_wide_screen(Player player) => WalksTheRoadIn(player, "fr", Wide);

    [Journey]
    public async Task A_switch_of_language_redraws_what_is_open_and_outlasts_a_restart(Player player)
    {
        await player.ArrivesInVillage();
        Assert.Equal("en", LocaProvider.CurrentLanguage);
        await player.Tap(Says("hub_adventure"));
        await player.Sees<WorldMapScreen>();
        await player.Tap(Named("Avatar"));
        await player.Tap(Says("settings_tab_settings").In(The<TamselTabBar>()));
        await Switches(player, from: "English", to: "Deutsch");

        await player.WaitsUntil(() => LocaProvider.CurrentLanguage == "de");
        await player.Sees<WorldMapScreen>(picture: "world-map");
        AssertNothingLeftOf(player, "en");
        await Leaves<WorldMapScreen>(player);
        await player.Sees(Says("hub_adventure"), picture: "village");
        AssertNothingLeftOf(player, "en");
        string? heard = null;
        player.Game.Change(visit => heard = visit.Character.Language);
        Assert.Equal("de", heard);

        await player.Restarts(async player =>
        {
            await player.IsLoggedIn();
            Assert.Equal("de", LocaProvider.CurrentLanguage);
            await player.Sees(Says("hub_adventure"), picture: "restarted");
            AssertNothingLeftOf(player, "en");

            // The developers' switch in the debug view works over any screen, so a hero in the tavern follows it too.
            await player.Tap(Says("tavern"));
            await player.Tap<UnitListItem>();
            await player.Sees(Says("level_up"));
            LocaProvider.RequestLanguageAction!("en");
            await player.WaitsUntil(() => LocaProvider.CurrentLanguage == "en");
            await player.Sees<TavernScreen>(picture: "tavern");
            AssertNothingLeftOf(player, "de");
        });
    }

    /// <summary>The settings' own switch: the village and its bar read afterwards as after a start in that language.</summary>
    [Journey]
    public async Task After_a_switch_in_the_settings_the_village_reads_as_after_a_start_in_the_new_language(
        Player player
    )
    {
        await player.ArrivesInVillage(visit => visit.Wallet.Add(ResType.VC, 1_234_567));
        await player.Tap(Named("Avatar"));
        await player.Tap(Says("settings_tab_settings").In(The<TamselTabBar>()));
        await Switches(player, from: "English", to: "Deutsch");
        await player.WaitsUntil(() => LocaProvider.CurrentLanguage == "de");
        await player.SeesNo<SettingsScreen>();
        await player.Sees(Says("hub_adventure"));
        await player.Waits(1);

        await player.Restarts(Settled(player.Reads()), async (player, switched) =>
        {
            await player.IsLoggedIn();
            await player.Sees(Says("hub_adventure"));
            await player.Waits(1);
            Assert.Equal(Settled(player.Reads()), switched);
        });
    }

    /// <summary>
    /// The settings close before the new language has been read, and the village may begin a dialogue at once: the
    /// dialogue is spoken in the new language from its first line, as is a line on show at a switch.
    /// </summary>
    [Journey]
    public async Task A_dialogue_begun_as_the_settings_close_speaks_the_new_language_from_its_first_line(Player player)
    {
        const int pipkinsStage = 11;
        await player.ArrivesInVillage(visit => visit.Character.Stages[pipkinsStage] = new(Stars: 1, Proficiency: 0));
        await player.Tap(Named("Avatar"));
        await player.Tap(Says("settings_tab_settings").In(The<TamselTabBar>()));

        // As after a cheat that clears a stage while the village shows: its dialogue waits for the next return.
        var seen = Model.Settings.GetServerSettingList(ServerSetting.SeenVillageDialogues);
        Model.Settings.SetServerSetting(ServerSetting.SeenVillageDialogues, seen.Where(stage => stage != pipkinsStage));
        await Switches(player, from: "English", to: "Čeština");
        await player.WaitsUntil(() => LocaProvider.CurrentLanguage == "cs");
        await player.Sees(LocaProvider.Localize("talk_1_8_3"), picture: "dialogue-cs");

        LocaProvider.RequestLanguageAction!("pl");
        await player.WaitsUntil(() => LocaProvider.CurrentLanguage == "pl");
        await player.Sees(LocaProvider.Localize("talk_1_8_3"), picture: "dialogue-pl");
    }

    /// <summary>
    /// A screen that is open at a switch of language reads afterwards as it does when opened afresh in the new
    /// language, its large numbers and its dates too.
    /// </summary>
    [Journey]
    public async Task Each_open_screen_reads_after_a_switch_as_if_opened_in_the_new_language(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.GrantHeroes(level: 40, UnitType.Monika, UnitType.Robyn, UnitType.WhiteMage, UnitType.Assassin);
            visit.Wallet.Add(ResType.AXP, 5_000_000);
            visit.Wallet.Add(ResType.VC, 1_234_567);
            visit.Wallet.Add(ResType.FreeXP, 87_654);
        });

        foreach (var (tab, language) in new[] { ("", "de"), ("tavern_tab_talents", "pl"), ("tavern_tab_skills", "cs") })
            await ReadsAsIfOpenedIn(
                player,
                language,
                async () =>
                {
                    await player.Tap(Says("tavern"));
                    await player.Tap<UnitListItem>();
                    await player.Sees<TavernHeroStatsPanel>();
                    if (tab.Length > 0)
                        await player.Tap(Says(tab));
                    await player.Waits(1);
                },
                Leaves<TavernScreen>
            );
        await ReadsAsIfOpenedIn(player, "hu", Opens(player, Says("smith"), The<SmithScreen>()), Leaves<SmithScreen>);
        await ReadsAsIfOpenedIn(
            player,
            "en",
            Opens(player, Named("Mailbox"), The<MailboxScreen>()),
            Leaves<MailboxScreen>
        );
        await ReadsAsIfOpenedIn(player, "it", Opens(player, Says("gacha"), The<GachaScreen>()), Leaves<GachaScreen>);
        await ReadsAsIfOpenedIn(player, "pl", Opens(player, Says("quests"), The<QuestScreen>()), Leaves<QuestScreen>);
        await ReadsAsIfOpenedIn(player, "es", Opens(player, Says("trader"), The<TraderScreen>()), Leaves<TraderScreen>);
        await ReadsAsIfOpenedIn(
            player,
            "cs",
            Opens(player, Says("hub_adventure"), The<WorldMapScreen>()),
            Leaves<WorldMapScreen>
        );
        await ReadsAsIfOpenedIn(
            player,
            "de",
            Shows<TitanSelectionScreen>(player, () =>
                ScreenType.TitanSelection.Open(new TitanSelectionScreenProps(TitanType.Water))
            ),
            Leaves<TitanSelectionScreen>
        );
        await ReadsAsIfOpenedIn(
            player,
            "it",
            async () =>
            {
                ScreenType.Tower.Open(new TowerScreenProps(Tower: 1));
                await player.Sees<TowerScreen>();
                await player.WaitsUntil(() => player.CanTap(Named("Back").In(The<TowerScreen>())));
            },
            // The tower's way back leads through the world map.
            async player =>
            {
                await Leaves<TowerScreen>(player);
                if (player.CanSee(The<WorldMapScreen>()))
                    await Leaves<WorldMapScreen>(player);
            }
        );
        foreach (var (name, language) in new[] { ("swift_winds", "fr"), ("anniversary", "pl") })
            await ReadsAsIfOpenedIn(
                player,
                language,
                Opens(player, Named($"Event {name}"), Named("Close").In(The<EventPopup>())),
                Leaves<EventScreen>
            );
        await ReadsAsIfOpenedIn(
            player,
            "es",
            Shows<DailyLoginScreen>(player, () =>
                ScreenType.DailyLogin.Open(new DailyLoginScreenProps(IsOpenedManually: true))
            ),
            // While a gift waits, the calendar has no way out but collecting, which would change what it shows.
            async player =>
            {
                ScreenManager.Instance.GetScreen(ScreenType.DailyLogin)!.Close();
                await player.SeesNo<DailyLoginScreen>();
            }
        );
        await ReadsAsIfOpenedIn(
            player,
            "it",
            Shows<ProfileScreen>(player, () => ScreenType.Profile.Open(new ProfileScreenProps(Model.Players.Own))),
            Leaves<ProfileScreen>
        );
        foreach (var (tab, language) in new[] { (WorldMapScreen.TabTowers, "hu"), (WorldMapScreen.TabTitans, "en") })
            await ReadsAsIfOpenedIn(
                player,
                language,
                Shows<WorldMapScreen>(player, () => ScreenType.WorldMap.Open(new WorldMapScreenProps(InitialTab: tab))),
                Leaves<WorldMapScreen>
            );
        await ReadsAsIfOpenedIn(
            player,
            "de",
            Shows<MilestoneRewardScreen>(player, () =>
                ScreenType.MilestoneReward.Open(new MilestoneRewardScreenProps())
            ),
            Leaves<MilestoneRewardScreen>
        );
        await ReadsAsIfOpenedIn(
            player,
            "cs",
            Shows<ChapelScreen>(player, () =>
                ScreenType.Chapel.Open(new ChapelScreenProps(Model.Players.Own.Units[0].ID))
            ),
            // The chapel's way back leads through the tavern.
            async player =>
            {
                await Leaves<ChapelScreen>(player);
                if (player.CanSee(The<TavernScreen>()))
                    await Leaves<TavernScreen>(player);
            },
            // Opened straight from the village, its bar shows a hero's duplicates or not by what was open before.
            within: The<ChapelScreen>()
        );
        await ReadsAsIfOpenedIn(player, "pl", Opens(player, Says("arena"), The<ArenaScreen>()), Leaves<ArenaScreen>);
        await player.Tap(Named("Next"));
        await ReadsAsIfOpenedIn(
            player,
            "fr",
            async () =>
            {
                await player.Tap(Says("halloffame"));
                await player.Tap(Named("Open category"));
                await player.Sees(Named("Season countdown"));
            },
            Leaves<HallOfFameScreen>
        );
        // A saved character goes straight into the shop, without the question that a guest is asked first.
        ShopJourneys.SavesAccount();
        foreach (var (tab, language) in new[] { (PaymentScreenTab.Offers, "de"), (PaymentScreenTab.Packages, "hu") })
            await ReadsAsIfOpenedIn(
                player,
                language,
                Shows<PaymentScreen>(player, () => new OpenPaymentAction(new(tab)).Execute()),
                Leaves<PaymentScreen>
            );

        // A guild of one's own, founded in English, and its hall.
        LocaProvider.RequestLanguageAction!("en");
        await player.WaitsUntil(() => LocaProvider.CurrentLanguage == "en");
        await player.Tap(Named("Previous"));
        await GuildJourneys.FoundsGuild(player, "Lantern Keepers");
        await Leaves<GuildHubScreen>(player);
        await ReadsAsIfOpenedIn(
            player,
            "cs",
            Opens(player, Says("guild"), The<GuildHubScreen>()),
            Leaves<GuildHubScreen>
        );
    }

    /// <summary>A dialog open at a switch of language, with its title, message and button, follows it as screens do.</summary>
    [Journey]
    public async Task An_open_dialog_reads_after_a_switch_as_if_opened_in_the_new_language(Player player)
    {
        await player.ArrivesInVillage();
        await ReadsAsIfOpenedIn(
            player,
            "pl",
            Opens(player, Named("Locked").In(Named("arena")), The<DialogScreen>()),
            async player =>
            {
                await player.Tap(Says("ok"));
                await player.SeesNo<DialogScreen>();
            },
            within: The<DialogScreen>()
        );
    }

    /// <summary>
    /// In the order of the texts, not of the scene, for a redrawn list may stack its parts anew; and with the
    /// running countdowns' clock faces blanked, since the two reads lie seconds apart.
    /// </summary>
    static List<string> Settled(List<string> texts) =>
        [.. texts.Select(text => ClockFace().Replace(text, "--:--")).Order(StringComparer.Ordinal)];

    [GeneratedRegex(@"\d\d(:\d\d)+")]
    private static partial Regex ClockFace();

    static Func<Task> Opens(Player player, Target door, Target shown) =>
        async () =>
        {
            await player.Tap(door);
            await player.Sees(shown);
            await player.Waits(1);
        };

    static Func<Task> Shows<T>(Player player, Action open)
        where T : Component =>
        async () =>
        {
            open();
            await player.Sees<T>();
            await player.Waits(1);
        };

    static async Task ReadsAsIfOpenedIn(
        Player player,
        string language,
        Func<Task> opens,
        Func<Player, Task> leaves,
        Target? within = null
    )
    {
        await opens();
        await player.Waits(1);
        LocaProvider.RequestLanguageAction!(language);
        await player.WaitsUntil(() => LocaProvider.CurrentLanguage == language);
        await player.Waits(1);
        var switched = Settled(player.Reads(within));
        var screen = ScreenManager.Instance.CurrentScreenType;
        await player.Picture($"{screen}-switched-{language}");

        await leaves(player);
        await opens();
        await player.Waits(1);
        var fresh = Settled(player.Reads(within));
        await player.Picture($"{screen}-fresh-{language}");
        Assert.True(
            fresh.SequenceEqual(switched),
            $"Opened afresh: {string.Join(" | ", fresh)}\nafter the switch: {string.Join(" | ", switched)}"
        );
        await leaves(player);
    }

    static async Task Switches(Player player, string from, string to)
    {
        await player.ScrollTo(Reading(from));
        await player.Tap(from);
        await player.Sees<LanguageSettings>(picture: "languages");
        await player.Tap(to);
        await player.Tap(Says("ok"));
    }

    /// <summary>
    /// As a new player whose device speaks the language: the tutorial to the village, and then the village's
    /// screens, a map and a fight. The harness fails the journey on a missing text or an overflow, and each settled
    /// screen on text that is cut, covered or shrunk too far.
    /// </summary>
    static async Task WalksTheRoadIn(Player player, string language, (int Width, int Height) size)
    {
        CultureInfo.CurrentUICulture = CultureInfo.CreateSpecificCulture(language);
        await player.Launches();
        await player.Resizes(size.Width, size.Height);
        await player.Sees(Says("start_guest"), picture: "start");
        Assert.Equal(language, LocaProvider.CurrentLanguage);
        await player.Tap(Says("start_guest"));
        await player.Fill(The<TamselInputField>(), "Mirabel");
        await player.Waits(1);
        await player.Tap(Says("creator_create"));
        await new Pupil(player, UnitType.Duzuver) { TakesPictures = true }.FollowsUntil(() => IsFree);
        await player.Tap(Named("Back"));
        await player.Sees(Says("hub_adventure"));

        await VisitsTheVillage(player);
        AssertNothingLeftOf(player, "en");
    }

    static async Task VisitsTheVillage(Player player)
    {
        await Pictures(player, "village", Says("hub_adventure"));

        await player.Tap(Says("tavern"));
        await player.Tap<UnitListItem>();
        await Pictures(player, "tavern", Says("level_up"));
        await player.Tap(Says("tavern_tab_skills"));
        await Pictures(player, "tavern-skills", Says("behaviour_editor"));
        await player.Tap(Says("tavern_tab_talents"));
        await player.Waits(1);
        await Pictures(player, "tavern-talents");
        await Leaves<TavernScreen>(player);

        await player.Tap(Says("gacha"));
        await Pictures(player, "summoning", The<GachaScreen>());
        await Leaves<GachaScreen>(player);

        await player.Tap(Named("Avatar"));
        await Pictures(player, "character", The<SettingsScreen>());
        await player.Tap(Says("settings_tab_settings").In(The<TamselTabBar>()));
        await Pictures(player, "settings", Says("vol_music"));
        await Leaves<SettingsScreen>(player);

        // A new player's shop first asks a guest to save the character.
        await player.Tap(Named("Next"));
        await player.Tap(Says("hub_shop"));
        await Pictures(player, "shop", The<PaymentScreen>());
        await player.Tap(Says("cancel"));
        await player.SeesNo<PaymentScreen>();
        await player.Tap(Named("Previous"));

        await player.Tap(Says("hub_adventure"));
        await player.Tap<AreaMapWorldButton>(button => button.AreaType == Area.Maerwynn);
        await player.ReachesMap(Area.Maerwynn);
        await Pictures(player, "map", Travels.Stage(FirstField));
        await player.Tap(Travels.Stage(FirstField));
        await Pictures(player, "before-fight", Says("fight"));
        await player.Tap(Says("fight"));
        await player.WaitsUntil(() => FightScene.IsRunning);
        await player.Waits(4);
        await Pictures(player, "fight");
        await player.FightsAutomatically();
        await player.Waits(3);
        await Pictures(player, "fight-result");
        await player.ReturnsToVillage();
    }

    /// <summary>
    /// Pictures a screen of the road once it has settled, fails on an English text where the language has a text of
    /// its own, and reads every text for its fit.
    /// </summary>
    static async Task Pictures(Player player, string name, Target? shown = null)
    {
        if (shown is null)
            await player.Picture(name);
        else
            await player.Sees(shown, picture: name);
        AssertNothingLeftOf(player, "en");
        await player.ReadsEveryTextWhole();
    }

    /// <summary>Goes back out of a screen by its back or close button, as often as its inner views need.</summary>
    static async Task Leaves<T>(Player player)
        where T : Component
    {
        const int DeepestView = 3;
        var back = Named("Back").In(The<T>());
        for (var taps = 0; taps < DeepestView && player.CanSee(The<T>()); taps++)
        {
            await player.Tap(player.CanTap(back) ? back : Named("Close").In(The<T>()));
            await player.Waits(0.5f);
        }
        await player.SeesNo<T>();
    }

    /// <summary>Fails on a visible text of another language where the current language has a text of its own.</summary>
    static void AssertNothingLeftOf(Player player, string language)
    {
        var before = Localization.FromBytes(language, File.ReadAllBytes(Assets.PathOf($"lang/{language}")));
        HashSet<string> own = [.. Own().Select(pair => Sight.Tidy(pair.Value))];
        HashSet<string> foreign =
        [
            .. before
                .Select(pair => Sight.Tidy(pair.Value))
                .Where(text => text.Any(char.IsLetter) && !own.Contains(text)),
        ];
        var left = player.Reads().Where(foreign.Contains).Distinct().ToList();
        Assert.True(left.Count == 0, $"Still in '{language}': {string.Join(" | ", left)}");
    }

    static IEnumerable<KeyValuePair<string, string>> Own()
    {
        using var pairs = LocaProvider.GetEnumerator()!;
        while (pairs.MoveNext())
            yield return pairs.Current;
    }
}
