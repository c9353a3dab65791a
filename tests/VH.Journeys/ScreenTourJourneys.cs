using System.Text.RegularExpressions;

namespace VH.Journeys;

/// <summary>
/// Every screen that a player can reach, opened in turn in every language and, in English, pictured tall, tall and
/// sharp, and wide, so that each can be looked at beside the others. The tour fails on a missing text and on text
/// that spills over its box, is cut by a clip or the window, lies under the village's menus, shrinks too far or is set
/// far smaller than its neighbours, and on a greyed button's note that covers a control or a text.
/// </summary>
public partial class ScreenTourJourneys
{
    static readonly RewardlistT Gold = new() { Resources = [new() { ResourceId = (int)ResType.VC, Value = 1234 }] };

    static readonly RewardlistT ManyRewards = new()
    {
        Resources =
        [
            .. (
                (ResType[])
                    [
                        ResType.GachaDraw,
                        ResType.RC,
                        ResType.FreeXP,
                        ResType.VC,
                        ResType.Essence,
                        ResType.FireShard,
                        ResType.SkillTomeUC,
                    ]
            ).Select((type, index) => new ResourceT { ResourceId = (int)type, Value = 1000 * index + 20 }),
        ],
        Equipments =
        [
            new()
            {
                Id = 1,
                Type = 2001,
                Level = 2,
                Rarity = (uint)Rarity.RARITY_COMMON,
            },
        ],
    };

    static GameModel Model => GameModel.Instance;
    static ScreenManager Screens => ScreenManager.Instance;
    static UnitData FirstHero => Model.Players.Own.Units[0];
    static EquipmentItem Piece => new(id: 1, type: 1001, baseLevel: 1, level: 1, upgrade: 1, Rarity.RARITY_RARE);

    /// <summary>A chest that held more than half a line of cells, beside what the run found.</summary>
    static ResourceItem[] ChestHeld =>
        [new(ResType.VC, 400), new(ResType.Essence, 30), new(ResType.WeaponDust, 60), new(ResType.FreeXP, 1_200)];

    static List<IItem> FoundOnTheWay =>
        [Piece, new ResourceItem(ResType.VC, 2_250), new ResourceItem(ResType.WeaponDust, 180)];

    static AreaType Meadow => new(Area.Maerwynn, default, Variant: 1);

    [JourneyInEveryLanguage]
    public async Task The_village_heroes_and_their_gear(Player player)
    {
        await Arrives(player);
        await player.Tours(ScreenType.Tavern, new TavernScreenProps(FirstHero.ID), "tavern");
        await player.Tours(ScreenType.HeroInformation, new HeroInformationScreenProps(FirstHero), "hero-information");
        await player.Tours(ScreenType.BehaviourEditor, new BehaviourEditorScreenProps(FirstHero), "behaviour");
        await player.Tours(ScreenType.Gacha, new GachaScreenProps(), "summoning");
        await player.Tours(ScreenType.Smith, new SmithScreenProps(), "smith");
        // The panel's ribbon names what each tab does.
        foreach (var tab in (int[])[SmithScreen.EnhanceTabIndex, SmithScreen.RefineTabIndex])
            await player.Tours(ScreenType.Smith, new SmithScreenProps(InitialTab: tab), $"smith-tab-{tab}");
        await player.Tours(ScreenType.Chapel, new ChapelScreenProps(FirstHero.ID), "chapel");
        await player.Tours(ScreenType.Chapel, new ChapelScreenProps(HeroSelector.NoHero), "chapel-heroes", reach: () =>
            player.Tap(Named("ChooseHero"))
        );
        await player.Tours(ScreenType.PlayerInventory, new PlayerInventoryScreenProps(), "inventory");
        await player.Tours(
            ScreenType.Profile,
            new ProfileScreenProps(Model.Players.Own),
            "profile",
            // A card over the place it was opened from, which stays in sight, and closes from inside the screen.
            whileOpen: () =>
            {
                Assert.True(player.CanSee(Says("tavern")));
                var close = Named("Close").In(The<ProfileScreen>()).Visible.Single().WorldRect;
                Assert.InRange(close.Right, -Space.Page / 2, Space.Page / 2);
            }
        );
        await player.Tours(ScreenType.EditProfile, new EditProfileScreenProps(), "edit-profile");
        await player.Tours(ScreenType.AvatarGallery, new AvatarGalleryScreenProps(), "avatars");
        await player.Tours(ScreenType.HelpCollection, new HelpCollectionScreenProps(), "guide");
        await player.Tours(
            ScreenType.Help,
            new HelpScreenProps(HelpLayerType.Skills, null, MustViewAllPages: false, Page: 0, StripPages: null),
            "help"
        );
        await player.Tours(
            ScreenType.Tooltip,
            new TooltipScreenProps(new ResourceItem(ResType.VC, 300), true),
            "tooltip"
        );
        await player.Tours(ScreenType.StartHeroSelection, new StartHeroSelectionScreenProps(null), "starter-heroes");
    }

    [JourneyInEveryLanguage]
    public async Task The_maps_and_the_modes(Player player)
    {
        await Arrives(player);
        await player.Tours(ScreenType.WorldMap, new WorldMapScreenProps(), "world-map");
        await player.Tours(ScreenType.AreaMap, new AreaMapScreenProps(Area.Maerwynn), "area-map");
        await ReadsEveryAreasName(player);
        await player.Tours(ScreenType.Tower, new TowerScreenProps(1, SkipIntroSeq: true), "tower");
        await player.Tours(ScreenType.Tower, new TowerScreenProps(2, SkipIntroSeq: true), "tower-2");
        await player.Tours(ScreenType.TitanSelection, new TitanSelectionScreenProps(TitanType.Water), "titans");
        await player.Tours(ScreenType.Arena, new ArenaScreenProps(), "arena");
        // A first defence, once it stands, says where the fights are; from then on the arena opens on them.
        await player.Tours(ScreenType.Arena, new ArenaScreenProps(), "arena-saved", reach: async () =>
        {
            await player.Tap(Says("arena_save_defense"));
            await player.WaitsUntil(() => Model.Arena.HasDefenders);
            await player.Sees(Says("arena_defense_way_on"));
        });
        // Its tabs show once a defence stands.
        await player.Tours(ScreenType.Arena, new ArenaScreenProps(), "arena-challengers", reach: async () =>
        {
            await player.Tap(Says("arena_challenge"));
            await player.Sees<ArenaChallengerCard>();
        });
        await player.Tours(ScreenType.ArenaRankUp, new ArenaRankUpScreenProps(3), "arena-rank-up");
    }

    [JourneyInEveryLanguage]
    public async Task Before_and_after_a_fight(Player player)
    {
        await Arrives(player);
        await player.Tours(
            ScreenType.PreFight,
            new PreFightScreenProps(FightType.CampaignStage, DifficultyLevel.Easy, Model.StaticData.GetAreaType(7), 7),
            "pre-fight"
        );
        await player.Tours(
            ScreenType.PreFight,
            new PreFightScreenProps(FightType.Tower, DifficultyLevel.None, AreaType.GetForTower(1), stageServerID: 1),
            "tower-pre-fight"
        );
        Model.Fight.Type = FightType.Tower;
        await player.Tours(
            ScreenType.FightWin,
            new FightWinScreenProps(
                towerID: 1,
                RootTable.Of(new TowerFloorFinishT { Rewards = Gold }, TowerFloorFinish.Pack)
            ),
            "victory",
            settle: 8
        );
        // A first win with more rewards than one line holds: two lines of smaller cards, the gift's piece among them.
        Model.Fight.Type = FightType.CampaignStage;
        await player.Tours(
            ScreenType.FightWin,
            new FightWinScreenProps(
                RootTable.Of(
                    new StageFinishT
                    {
                        Stage = 7,
                        Difficulty = DifficultyLevel.Easy,
                        Unlock = true,
                        Rewards = ManyRewards,
                    },
                    StageFinish.Pack
                ),
                chests: null,
                playWin: false
            ),
            "victory-crowded",
            settle: 10,
            whileOpen: () => ShelfLine.CountsReadWhole(The<FightWinScreen>())
        );
        // A dungeon's end lists what it paid, what its chests held and what its run found on the way.
        Model.Fight.Type = FightType.Dungeon;
        await player.Tours(
            ScreenType.FightWin,
            new FightWinScreenProps(
                RootTable.Of(
                    new StageFinishT
                    {
                        Stage = Dungeons.WineCellar,
                        Difficulty = DifficultyLevel.Easy,
                        Unlock = true,
                        Rewards = ManyRewards,
                    },
                    StageFinish.Pack
                ),
                chests: [new([.. ChestHeld], [Piece], ChestType.RareChest)],
                playWin: false
            )
            {
                FoundOnTheWay = FoundOnTheWay,
            },
            "victory-dungeon",
            settle: 10,
            whileOpen: () => ShelfLine.ReadsAsOne(Named("Shelves"))
        );
        await player.Tours(
            ScreenType.FightDefeat,
            new FightDefeatScreenProps(
                DifficultyLevel.Easy,
                Meadow,
                Dungeons.WineCellar,
                Progress: 0.5f,
                new([], hasError: false)
            )
            {
                FoundOnTheWay = FoundOnTheWay,
            },
            "defeat-dungeon",
            whileOpen: () =>
            {
                ShelfLine.DefeatOfARunReadsWhole();
            }
        );
        Model.Fight.Type = FightType.Titan;
        var answer = new Response([Message.Of(new TitanFinishFightT { Rewards = Gold })], hasError: false);
        await player.Tours(
            ScreenType.FightDefeat,
            new FightDefeatScreenProps(DifficultyLevel.Easy, Meadow, 0, Progress: 0, answer),
            "defeat"
        );
        List<IItem> rewards = [new ResourceItem(ResType.VC, 24_000), new ResourceItem(ResType.GachaDraw, 2)];
        await player.Tours(ScreenType.Reward, new RewardScreenProps(rewards), "reward");
        Model.Chest.Chests.Enqueue(new([new(ResType.VC, 300)], [], ChestType.RareChest));
        await player.Tours(ScreenType.Chest, new ChestScreenProps(false, null), "chest");
        await player.Tours(ScreenType.AdventureRankLevelUp, new AdventureRankLevelUpScreenProps(), "rank-up");
        // A rank within the milestone pass shows its rewards, and says where they are collected.
        var own = Model.Players.Own;
        var rank = own.AdventureRank;
        own.AdventureRank = 6;
        await player.Tours(
            ScreenType.AdventureRankLevelUp,
            new AdventureRankLevelUpScreenProps(),
            "rank-up-milestones",
            settle: 4.5f
        );
        own.AdventureRank = rank;
        await player.Tours(ScreenType.GetResource, new GetResourceScreenProps(ResType.Energy), "get-resource");
    }

    [JourneyInEveryLanguage]
    public async Task Inside_a_dungeon(Player player)
    {
        // The party stands in a room with a chandelier, which greets it on arrival.
        await player.LaunchesAs(prepare: visit => visit.IsInDungeon(Dungeons.Guards).Position = Dungeons.Candles);
        await player.Sees<DungeonInteractionScreen>();
        await player.Waits(1.5f);
        await player.PicturesAtEverySize("dungeon-room");
        await player.Tap(Says("ia_come_back_later"));
        await player.WaitsUntil(() => Screens.CurrentScreenType == ScreenType.DungeonMap && !Screens.IsLoading);
        await player.Waits(1.5f);
        await player.PicturesAtEverySize("dungeon-map");
        await player.Tours(ScreenType.DungeonInventory, new DungeonInventoryScreenProps(), "dungeon-bag");
        await player.Tours(ScreenType.DungeonShardCollect, new DungeonShardCollectScreenProps(null), "shard");
        await player.Tours(ScreenType.DungeonBoss, new DungeonBossScreenProps(Dungeons.Boss), "dungeon-boss");
        await player.Tours(
            ScreenType.DungeonProficiencyInfo,
            new DungeonProficiencyInfoScreenProps(300),
            "proficiency"
        );
        await player.Tours(
            ScreenType.DungeonProficiencyRankUp,
            new DungeonProficiencyRankUpScreenProps(2, null),
            "proficiency-rank-up"
        );
        // The loot shows each find for a moment and goes by itself, so it is opened afresh for each size.
        foreach (var (width, height) in Touring.Sizes)
        {
            await player.Resizes(width, height);
            ScreenType.Loot.Open(new LootScreenProps { LootItems = [DungeonItemType.KEY_A, DungeonItemType.ARTIFACT] });
            await player.WaitsUntil(() => Screens.IsScreenTypeOpen(ScreenType.Loot) && !Screens.IsLoading);
            await player.Waits(0.4f);
            await player.Looks($"dungeon-loot-{width}x{height}");
            await player.WaitsUntil(() => !Screens.IsScreenTypeOpen(ScreenType.Loot));
        }
        // Once the candles have shown their coins, a flight's card says what the run loses and keeps, and the card
        // of what a fled run kept lists it.
        await player.Tap(Says("dungeon_enter"));
        await player.Tap(Says("ia_chandelier_light"));
        await player.WaitsUntil(() => Model.Dungeon.HasFound && Screens.CurrentScreenType == ScreenType.DungeonMap);
        await player.Tours(ScreenType.Dialog, new FightFleeAction(showMessage: true).Execute, "dungeon-flee");
        await player.Tours(
            ScreenType.Dialog,
            () => DialogScreen.Open(DungeonFleeAction.KeptCard(FoundOnTheWay, () => { })),
            "dungeon-fled",
            whileOpen: () => ShelfLine.ReadsAsOne(Named("Listed"))
        );
    }

    /// <summary>
    /// The card that picks a fallen hero's stand-in, and a dungeon's fight at its first turn, whose top row names the
    /// flight beside the settings.
    /// </summary>
    [JourneyInEveryLanguage]
    public async Task A_fallen_heros_stand_in_and_the_fight_that_follows(Player player)
    {
        await player.LaunchesAs(prepare: visit => visit.IsInDungeon().Party[1].Health = 0);
        await player.Sees<HeroReplacementScreen>();
        await player.Tap(The<UnitListItem>());
        await player.Waits(0.5f);
        await player.PicturesAtEverySize("stand-in");
        await player.Tap(Says("replace_hero_confirm"));
        await player.TapsRoom(Dungeons.Guards);
        Assert.True(await player.GetsTurn());
        await player.PicturesAtEverySize("dungeon-fight");
    }

    [JourneyInEveryLanguage]
    public async Task The_shop_the_guilds_and_the_settings(Player player)
    {
        await Arrives(player);
        await player.Tours(ScreenType.Quest, new QuestScreenProps(), "quests");
        // Each tab names its quests in the page's ribbon.
        foreach (var tab in (string[])["quest_tab_weekly", "quest_tab_main"])
            await player.Tours(ScreenType.Quest, new QuestScreenProps(), $"quests-{tab}", reach: () =>
                player.Tap(Says(tab))
            );
        await player.Tours(ScreenType.Trader, new TraderScreenProps(TraderType.Default), "trader");
        await player.Tours(ScreenType.Trader, new TraderScreenProps(TraderType.Event, 0, ShopType.DropsShop), "stall");
        await player.Tours(ScreenType.Payment, () => new OpenPaymentAction().Execute(), "payment");
        await player.Tours(ScreenType.VipStatus, NullScreenProps.Instance, "vip");
        await player.Tours(ScreenType.RateGame, new RateGameScreenProps(), "rate-game");
        await player.Tours(ScreenType.DailyLogin, new DailyLoginScreenProps(true), "daily-login");
        await player.Tours(ScreenType.MilestoneReward, new MilestoneRewardScreenProps(), "milestones");
        await player.Tours(ScreenType.GuildRegistry, new GuildRegistryScreenProps(), "guilds");
        await player.Tours(ScreenType.HallOfFame, new HallOfFameScreenProps(), "hall-of-fame");
        await player.Tours(ScreenType.Mailbox, new MailboxScreenProps(), "mail");
        await player.Tours(ScreenType.IngameSettings, new IngameSettingsScreenProps(), "settings");

        // Last, since a member's hall of fame and mail read otherwise.
        await GuildHuntJourneys.FoundsAGuild(player);
        await player.Tours(ScreenType.GuildHub, new GuildHubScreenProps(), "guild-home");
        await player.Tours(ScreenType.GuildHub, new GuildHubScreenProps(), "guild-chat", reach: async () =>
        {
            await player.Tap(Named("Chat"));
            await player.Sees<ChatBox>();
        });
        await player.Tours(ScreenType.GuildEdit, new GuildEditScreenProps(), "guild-edit");
    }

    /// <summary>
    /// An event that drops currencies, and the cards of those whose places a newcomer still finds closed: each says what
    /// opens them.
    /// </summary>
    [JourneyInEveryLanguage]
    public async Task An_event_and_where_its_currencies_are_found(Player player)
    {
        await player.ArrivesInVillage();
        Assert.True(Model.Events.TryGetActiveEventOfType(EventType.DROP, out var drops));
        await player.Tours(ScreenType.Event, new EventScreenProps(drops, EventScreenProps.OpenedByPlayer), "event");
        foreach (var currency in (ResType[])[ResType.AnniversaryPresent, ResType.AnniversaryBalloon])
            await player.Tours(ScreenType.GetResource, new GetResourceScreenProps(currency), $"where-{currency}");
    }

    /// <summary>
    /// A guest's form to save the character, and a save that awaits its confirmation: the settings, the shop's reminder,
    /// the choice of worlds and the log-in say what is left.
    /// </summary>
    [JourneyInEveryLanguage]
    public async Task A_saved_guest_before_the_login(Player player)
    {
        await player.ArrivesInVillage();
        await player.Tours(ScreenType.SaveAccount, new SaveAccountScreenProps(), "save-character");
        new AccountCompleteEmailRequest("ann@example.org", "Secret12").Send(_ => { });
        await player.WaitsUntil(() => !Model.Players.Own.IsGuest);
        await player.Tours(
            ScreenType.Settings,
            new SettingsScreenProps(SettingsScreen.TabCharacter),
            "saved-character"
        );
        await player.Tours(ScreenType.Settings, new SettingsScreenProps(SettingsScreen.TabAccount), "saved-account");
        await player.Tours(ScreenType.Payment, () => new OpenPaymentAction().Execute(), "saved-shop");
        await player.Tours(
            ScreenType.ServerSelect,
            new ServerSelectScreenProps { Mode = ServerSelectMode.ChooseChar },
            "saved-worlds"
        );
        await player.Tours(
            ScreenType.GPAccountCredentials,
            new GPAccountCredentialsScreenProps(GPAccountCredentialsMode.Login),
            "saved-log-in"
        );
    }

    /// <summary>
    /// The account tab while a changed address waits, and the account's dialogs, whose ribbons keep their one size in
    /// every language.
    /// </summary>
    [JourneyInEveryLanguage]
    public async Task The_account_and_its_dialogs(Player player)
    {
        await player.ArrivesInVillage();
        await AccountJourneys.LogsIntoNewAccount(player);
        var isChanged = false;
        GPAccountRequest.ChangeMail("ann@example.net", "ann@example.net", "Secret12", () => isChanged = true, null);
        await player.WaitsUntil(() => isChanged);
        var account = new SettingsScreenProps(SettingsScreen.TabAccount);
        await player.Tours(ScreenType.Settings, account, "account-new-address-waits", whileOpen: () =>
            ColonsAreSpacedAsTheLanguageWrites(player)
        );
        await player.Tours(ScreenType.Settings, account, "account-mail-sent", reach: async () =>
        {
            await player.ScrollTo(Says("resend"));
            await player.Tap(Says("resend"));
            await player.Sees<DialogScreen>();
        });
        await player.Tours(
            ScreenType.GPAccountVerify,
            new GPAccountVerifyScreenProps("ann@example.org", "Ann", IsRegistration: true, LetterDue: 1_900_000_000),
            "sign-up-letter-waits"
        );
        await player.Tours(
            ScreenType.GPAccountVerify,
            new GPAccountVerifyScreenProps("", "Ann", IsRegistration: false, IsTaken: true),
            "login-address-taken"
        );
        await player.Tours(
            ScreenType.DialogInput,
            new GPAccountReplaceTakenMailAction("Ann").Execute,
            "address-taken-other-address"
        );
        await player.Tours(ScreenType.DialogInput, () => new GPAccountChangeMailAction(null).Execute(), "change-mail");
        await player.Tours(ScreenType.DialogInput, new GPAccountChangePasswordAction().Execute, "change-password");
        var device = SsoManager.GetMethod(SsoAuthenticationMethods.GooglePlayGames);
        await player.Tours(ScreenType.Dialog, new GPAccountMethodAddAction(device, null, null).Execute, "link-confirm");
        await player.Tours(
            ScreenType.DialogInput,
            new GPAccountMethodRemoveAction(device, null, null).Execute,
            "unlink"
        );
        await player.Tours(ScreenType.DialogInput, new GPAccountForgotPasswordAction().Execute, "forgot-password");
        await player.Tours(
            ScreenType.DialogInput,
            new GPAccountSetNameAction(new GPAccountScreenState(SsoAuthenticationMethods.Mail)).Execute,
            "account-name"
        );
        await player.Tours(ScreenType.Dialog, new CharacterDeleteAction().Execute, "delete-character");
        await player.Tours(ScreenType.Dialog, new GPAccountDeleteAction(null).Execute, "delete-account");
        foreach (var title in EndsOfFlows)
            await player.Tours(
                ScreenType.Dialog,
                () => DialogScreen.Open(LocaProvider.Localize(title), ""),
                $"title-{title}",
                settle: 0.5f
            );
    }

    /// <summary>
    /// The titles of the account's dialogs that close a flow, and of the cards that refuse what a player typed, too
    /// long a way round for the tour to reach.
    /// </summary>
    static readonly string[] EndsOfFlows =
    [
        "gpa_created_title",
        "error_registration_failed_title",
        "error_forced_logout_title",
        "password",
        "character",
        "server",
        "login",
        "save_account_title",
        "guild_name",
    ];

    /// <summary>
    /// French sets a space before a colon, so a colon that clings to its word there was written by the code rather
    /// than by the language's own text.
    /// </summary>
    static void ColonsAreSpacedAsTheLanguageWrites(Player player)
    {
        if (player.Language != "fr")
            return;
        Assert.DoesNotContain(Sight.Labels.Select(Sight.TextOf), text => ClingingColon().IsMatch(text));
    }

    [GeneratedRegex(@"\p{L}:(\s|$)")]
    private static partial Regex ClingingColon();

    /// <summary>Each area's map hangs the area's name in its ribbon, which the names of all areas must fit.</summary>
    static async Task ReadsEveryAreasName(Player player)
    {
        var areas = Enum.GetValues<Area>()
            .Where(area => area > Area.Maerwynn)
            .TakeWhile(area => ReferenceProvider.AreaMaps.Get(area) is not null);
        foreach (var area in areas)
        {
            ScreenType.AreaMap.Open(new AreaMapScreenProps(area));
            await player.WaitsUntil(() => Screens.IsScreenTypeOpen(ScreenType.AreaMap) && !Screens.IsLoading);
            await player.Waits(1.5f);
            await player.ReadsEveryTextWhole();
            Screens.Screens.Last().Close();
            await player.WaitsUntil(() => !Screens.IsScreenTypeOpen(ScreenType.AreaMap) && !Screens.IsLoading);
        }
    }

    static async Task Arrives(Player player)
    {
        await player.ArrivesInVillage(RandomPlayJourneys.OpensEverything);
        await player.Waits(1);
        await player.PicturesAtEverySize("village");
        await player.Tap(Named("Next"));
        await player.Waits(1);
        await player.PicturesAtEverySize("village-east");
        await player.Tap(Named("Previous"));
        await player.Waits(1);
    }
}

static class Touring
{
    /// <summary>A greyed button's note is drawn whole this soon after the tap.</summary>
    const float NoteFadesIn = 0.15f;

    public static readonly (int Width, int Height)[] Sizes = [(540, 960), (1080, 1920), (1920, 1080)];

    static ScreenManager Screens => ScreenManager.Instance;

    extension(Player player)
    {
        /// <summary>Opens a screen, lets it load and settle, takes its pictures, and closes it again.</summary>
        /// <param name="reach">What the player does on the screen to reach the state that is pictured.</param>
        public Task Tours<T>(
            ScreenType type,
            T props,
            string name,
            float settle = 1.5f,
            Action? whileOpen = null,
            Func<Task>? reach = null
        )
            where T : IScreenProps => player.Tours(type, () => type.Open(props), name, settle, whileOpen, reach);

        /// <summary>For a screen that is opened by way of a request for what it shows.</summary>
        public async Task Tours(
            ScreenType type,
            Action open,
            string name,
            float settle = 1.5f,
            Action? whileOpen = null,
            Func<Task>? reach = null
        )
        {
            var under = Screens.Screens.ToList();
            open();
            await player.WaitsUntil(() => Screens.IsScreenTypeOpen(type) && !Screens.IsLoading);
            if (reach is not null)
                await reach();
            await player.Waits(settle);
            await player.PicturesAtEverySize(name);
            whileOpen?.Invoke();
            await player.TapsEveryGreyButton(name);
            // A screen that finishes its own show may have closed itself already, and one may have opened a
            // question of its own on top.
            foreach (var screen in Screens.Screens.Except(under).Reverse().ToList())
                screen.Close();
            await player.WaitsUntil(() => !Screens.IsLoading && Screens.Screens.SequenceEqual(under));
            await player.Resizes(540, 960);
        }

        /// <summary>
        /// Reads every text on the screen for its fit and, in English, pictures the screen. The other languages are
        /// read alone, which keeps the tour quick; the harness pictures each flaw that it finds.
        /// </summary>
        public async Task Looks(string name)
        {
            await player.ReadsEveryTextWhole();
            if (player.Language is null or "en")
                await player.Picture(name);
        }

        /// <summary>
        /// Taps each greyed button that a finger reaches, for the note that says what it waits for; the checks of a
        /// settled screen then find any note that covers a control or a text. In English each note is pictured.
        /// </summary>
        public async Task TapsEveryGreyButton(string name)
        {
            var greyed = Sight
                .All<TamselButton>()
                .Where(button => !button.Interactable && button.Transition != Transition.None)
                .ToList();
            foreach (var button in greyed)
            {
                if (Aim.At(new(button.Object.Path, () => [button.Object]), Aim.Taps, searchScreen: false) is { } aim)
                {
                    await player.TapAt(aim.Point.X, aim.Point.Y);
                    await player.Waits(NoteFadesIn);
                    await player.Looks($"{name}-note-{greyed.IndexOf(button)}");
                }
            }
        }

        public async Task PicturesAtEverySize(string name)
        {
            foreach (var (width, height) in Sizes)
            {
                await player.Resizes(width, height);
                await player.Waits(0.75f);
                await player.Looks($"{name}-{width}x{height}");
            }
        }
    }
}
