/*
 * Supplies the rules and the messages from which the response tests build a filled model. Messages
 * refer to rows of Rules by id, so the two have to be changed together. Bytes writes all messages
 * as one answer in list order, and the predicates are evaluated only after the last of them has
 * been handled; a sample must therefore not undo what an earlier one is checked for. The order of
 * the list also sets the order in which the tests expect the models to announce their changes.
 * Static initializers run from top to bottom, so the shared values have to stay above the members
 * that read them.
 */
namespace VH.Controller.Tests;

/// <summary>A tiny world, and messages of the kinds that fill the model.</summary>
static class SampleAnswer
{
    /// <summary>
    /// Messages carry the engine id as an unsigned number, while the rules row casts it back to
    /// int. Taking both from the enum keeps the rules, the unit update and the gacha draw on the
    /// same hero.
    /// </summary>
    const uint Robyn = (uint)UnitType.Robyn;
    /// <summary>
    /// Serves as an end time far ahead, so that maintenances, events, subscriptions and offers
    /// still count as running when their predicates are asked. With the default of 0 they would
    /// have ended long ago.
    /// </summary>
    const uint Never = int.MaxValue;

    /// <summary>
    /// One instance is shared by the chest, shop, login bonus, city offer, video and spending
    /// samples, so a change here reaches all of them. Resource 1 is read back as ResType.VC: the
    /// chest's predicate expects exactly 10 of it, and a new amount has to be entered there too.
    /// </summary>
    static readonly RewardlistT Coins = new() { Resources = [new() { ResourceId = 1, Value = 10 }] };
    /// <summary>
    /// This is the player's own guild. GuildStateT brings it in without a level, and a later GuildT
    /// with the same id 9 raises it to level 2. The name is repeated there because the first
    /// sample's predicate still looks for "Owls" at the end. It has to be declared before Rivals,
    /// which reads its coat of arms during static initialization and would otherwise meet null.
    /// </summary>
    static readonly GuildT Guild = new()
    {
        Id = 9,
        Name = "Owls",
        CoatOfArms = [1, 2, 3, 4, 5, 6],
    };

    /// <summary>
    /// A second guild with an id of its own, so that search results, ranking, application and
    /// invitation can be told from the player's guild. The search sample lists it twice and expects
    /// a single "Crows", which shows that duplicates are merged.
    /// </summary>
    static readonly GuildT Rivals = new()
    {
        Id = 10,
        Name = "Crows",
        CoatOfArms = Guild.CoatOfArms,
    };

    /// <summary>
    /// Holds just the rows that the samples and tests refer to. Rank 1 leaves RequiredXp at 0 and
    /// rank 2 needs 100, so the resource sample's 100 points land exactly on the threshold.
    /// Equipment 1001 is the type of piece 8, "poison" translates to engine id 9, and battle pass 1
    /// gets its type "milestone" from here, since the message sends only the pass id. The object is
    /// created once and handed to every test that loads it, so a test that altered it would affect
    /// the others.
    /// </summary>
    public static StaticDataT Rules { get; } =
        new()
        {
            Units =
            [
                new()
                {
                    // The rules know the hero by this text id as well as by EngineId, and the
                    // messages name it by the engine id alone. Without this row the unit update
                    // and the gacha draw would refer to a hero the rules do not have.
                    Id = "Unit_Robyn",
                    EngineId = (int)Robyn,
                    HpGrowthfactor = 1,
                },
            ],
            Globalunitfactors = [new()],
            Equipmentexport = [new() { Id = 1001 }],
            Statuseffects = [new() { Id = "poison", EngineId = 9 }],
            Adventurerank = [new() { Rank = 1 }, new() { Rank = 2, RequiredXp = 100 }],
            Stages =
            [
                new()
                {
                    // The dungeon samples take place on this stage, and its ReplaceAmount comes
                    // back as Dungeon.ReplacementsMax. The stages sample unlocks 4, 77 and 203 and
                    // expects two unlocked stages in Area.Maerwynn; 77 has no row here, and 203
                    // has one without an area.
                    Id = 4,
                    Area = 1,
                    ReplaceAmount = 2,
                },
                new() { Id = 203, Area = (int)Area.None },
            ],
            Achievements =
            [
                new() { Id = "collection", Achievements = [Achievement("heroes", 5, 9), Achievement("items", 10, 20)] },
            ],
            BattlePasses = [new() { PassId = 1, PassType = "milestone" }],
        };

    /// <summary>Each message with a test of its effect and, where it has one, the sub-model that must announce it.</summary>
    public static (
        object Message,
        Func<GameModel, bool> Arrived,
        Func<GameModel, IModel>? Announcer
    )[] Messages { get; } =
    [
        (new SessionDataT { FightengineVersion = "7" }, m => m.Session.FightEngineHash == "7", null),
        (new WorldInfoT { WorldId = "w1" }, m => m.World.WorldId == "w1", null),
        (
            new CharacterDataT
            {
                CharacterId = 3,
                Language = "EN",
                PaymentId = "pay-3",
                AttackTeam = [1],
                Settings = [new() { Key = 3, Value = "1" }],
            },
            m =>
                m.Players.OwnID == 3
                && m.Payment.PaymentID == "pay-3"
                && m.Fight.LastStagedHeroes is [1]
                && !m.HelpLayers.ShouldBeShown(HelpLayerType.Tavern),
            m => m.SeenBuildings
        ),
        (new TutorialT { State = 1 }, m => m.Tutorial.HasFlag(TutorialFlags.FirstSessionFinished), null),
        (
            new ActiveFeatureFlagsT { Featureflags = [FeatureFlagType.GUILD] },
            _ => FeatureFlagType.GUILD.IsActive(),
            null
        ),
        (new CheatApisT { Cheats = [new() { Method = "CheatWin" }] }, m => m.Cheats.Cheats is [{ Name: "Win" }], null),
        (
            new MaintenancesT { Maintenances_ = [new() { EndsAt = Never }] },
            m => m.Server.TryGetActiveMaintenance(out _),
            null
        ),
        (
            new ResourceUpdateT { Resources = [new() { ResourceId = (int)ResType.AXP, Value = 100 }] },
            m => m.Players.Own.AdventureRank == 2,
            m => m.Inventory
        ),
        (
            new EquipmentsUpdateT { Equipments = [new() { Id = 8, Type = 1001 }] },
            m => m.Inventory.Equipment.ContainsKey(8),
            null
        ),
        (
            new UnitsUpdateT
            {
                Units =
                [
                    new()
                    {
                        // Hero 1 wears piece 8, which the equipment message just before this one
                        // delivers. EquipmentMap leads from the piece back to its wearer, so the
                        // predicate looks up 8 and expects 1; a missing entry would yield 0 and
                        // fail.
                        Id = 1,
                        UnitEngineId = Robyn,
                        EquipmentSlot2 = 8,
                    },
                ],
            },
            m => m.Players.Own.EquipmentMap.GetValueOrDefault(8u) == 1,
            m => m.Players.Own
        ),
        (new UnitAlignmentUpdateT { Tabs = [new()] }, m => m.UnitAlignmentModel.RaritiesData.Count == 1, null),
        (
            new ProfileOptionsT { Available = [new() { Type = ProfileOptionType.FRAME, OptionId = 4 }] },
            m => m.PlayerProfile.UnlockedFrames is [{ Id: 4 }],
            null
        ),
        (
            new StagesUpdateT { UnlockedStages = [new() { Id = 4 }, new() { Id = 77 }, new() { Id = 203 }] },
            m => m.WorldMapModel.GetArea(Area.Maerwynn).UnlockedStages.Count == 2,
            m => m.WorldMapModel
        ),
        (
            new ActiveMapEventsUpdateT { Events = [new() { Id = 1, EndTs = int.MaxValue }] },
            m => m.MapEvents.IsEventActive(1),
            m => m.MapEvents
        ),
        (new DungeonMapUpdateT { Stage = 4, Position = 11 }, m => m.Dungeon is { IsInDungeon: true, Room: 11 }, null),
        (
            new DungeonInventoryUpdateT { Items = [new() { Type = DungeonItemType.KEY_A, Count = 2 }] },
            m => m.Dungeon.GetItemCount(DungeonItemType.KEY_A) == 2,
            null
        ),
        (
            new GachaBannerUpdateT { ActiveBanner = [new() { Id = 5 }] },
            m => m.Gacha.TryGetBanner(5, out _),
            m => m.Gacha
        ),
        (new GachaDrawT { RewardUnits = [new() { EngineId = Robyn }] }, m => m.Gacha.DrawResults.Count == 1, null),
        (new ChestT { ResourceRewards = Coins.Resources }, m => m.Chest.GetResourceCount(ResType.VC) == 10, null),
        (
            new ShopUpdateT { Shops = [new() { Id = 1, Items = [new() { OfferId = 6, Rewards = Coins }] }] },
            m => m.Trader.Get((ShopType)1)?.Offers is [{ OfferId: 6 }],
            m => m.Trader
        ),
        (
            new QuestUpdateT { Quests = [new() { Category = QuestLineCategory.MAIN, Tasks = [new()] }] },
            m => m.Quests.MainQuestData is not null,
            m => m.Quests
        ),
        (
            new TowersUpdateT { StartedTowers = [new() { Id = 1, LastCompletedFloor = 3 }] },
            m => m.Towers.GetLastCompletedFloor(1) == 3,
            null
        ),
        (
            new ActiveTitansT { ActiveTitans_ = [new() { Type = "shadowtitan" }] },
            m => m.Titans.TryGetTitanData(TitanType.Dark, out _),
            null
        ),
        (
            new ArenaHistoryT { Entries = [new() { Time = 1 }, new() { Time = 2 }] },
            m => m.Arena.History is [{ Time: 2 }, _],
            m => m.Arena
        ),
        (new ArenaOverviewT { CurrentMedals = 30 }, m => m.Arena.CurrentMedals == 30, m => m.Arena),
        (new DailyLoginBonusT { Streak = 4, GivenRewards = Coins }, m => m.DailyLogin.CurrentStreak == 4, null),
        (
            new MailboxUpdateT { Messages = [new() { Status = MailboxStatus.UNREAD }] },
            m => m.Mailbox.HasUnreadMessages(),
            m => m.Mailbox
        ),
        (
            new AchievementUpdateT
            {
                Achievements =
                [
                    new()
                    {
                        // A progress of 5 just meets the first goal of "heroes", so the level
                        // counts as completed. The rules hold a second level and a second
                        // achievement, but the predicate's patterns demand exactly one of both,
                        // because only what the server sends is shown.
                        Id = "heroes",
                        Progress = 5,
                        Levels = [new() { Level = 1 }],
                    },
                ],
            },
            m =>
                m.Achievements.GetAllSubcategoriesOfCategory(AchievementCategory.Collection)
                    is [{ Levels: [{ Completed: true }] }],
            m => m.Achievements
        ),
        (
            new BattlePassUpdateT { Passes = [new() { PassId = 1 }] },
            m => m.BattlePasses.GetAllBattlePassesForType("milestone").Count == 1,
            m => m.BattlePasses
        ),
        (
            new EventsT { ValidUntil = Never, Events_ = [new() { ValidTo = Never }] },
            m => m.Events.GetActiveEvents().Count == 1,
            null
        ),
        (
            new SubscriptionsUpdateT { ActiveSubscriptions = [new() { SubscriptionId = 6, ActiveUntil = Never }] },
            m => m.Subscriptions.IsVipPassActive,
            null
        ),
        (
            new CityOffersT { ActiveOffers = [new() { Reward = Coins, ValidUntil = Never }] },
            m => m.AdMonetization.CityOffers.Count == 1,
            m => m.AdMonetization
        ),
        (
            new GuildStateT { Guild = Guild, PotentialGuilds = [Guild] },
            m => m.Guilds.OwnGuild.Name == "Owls",
            m => m.Guilds
        ),
        (
            new ChatT { Rooms = [new() { Id = 2, Messages = [new() { Id = 1, Text = "Hoot" }] }] },
            m => m.Chats.GetMessages(2).Count == 1,
            m => m.Chats
        ),
        (
            new GuildSentinelUpdateT { Sentinels = [new() { Sentinel = SentinelType.WEAVER }] },
            m => m.GuildHunts.TryGetSentinel(SentinelType.WEAVER, out _),
            m => m.GuildHunts
        ),
        (
            new GuildSentinelRankingT { OwnGuild = new() { Rank = 6 } },
            m => m.GuildHunts.RankingOwnGuild?.Rank == 6,
            null
        ),
        (
            new GuildSentinelMaxDamageRankingT
            {
                Sentinel = SentinelType.EQUINOX,
                Players = [new() { Rank = 2 }, new() { Rank = 1 }],
            },
            m =>
                m.GuildHunts.TryGetPlayerRanking(SentinelType.EQUINOX, out var best)
                && best.Players is [{ Rank: 1 }, _],
            null
        ),
        (
            new GuildT
            {
                Id = 9,
                Name = "Owls",
                Level = 2,
                CoatOfArms = Guild.CoatOfArms,
            },
            m => m.Guilds.OwnGuild.Level == 2,
            m => m.Guilds
        ),
        (
            new GuildSearchResultT { Guilds = [Rivals, Rivals] },
            m => m.Guilds.GuildsList is [{ Name: "Crows" }],
            m => m.Guilds
        ),
        (new GuildRankingT { Guilds = [Rivals] }, m => m.Guilds.Ranking?.GuildsLength == 1, null),
        (
            new GuildApplicationPlayerT { Guild = Rivals },
            m => m.Players.Own.OwnApplication?.Guild?.Name == "Crows",
            null
        ),
        (new GuildInvitationPlayerT { Guild = Rivals }, m => m.Players.Own.OwnInvitations.Count == 1, null),
        (
            new GroupQuestsT { Quest = new(), CurrentMedals = 70 },
            m => m.Quests.GuildWeeklyQuestData?.MedalSum == 70,
            m => m.Quests
        ),
        (
            new ArenaRankingT { Seasons = [new(), new() { Ranks = [new() { Player = new() { Name = "Bo" } }] }] },
            m => m.Arena.TryGetCurrentSeasonTopRankingPlayer(out var best) && best.Name == "Bo",
            m => m.Arena
        ),
        (new AchievementUnlockT { Id = "heroes" }, m => m.Achievements.HasRegisteredUnlocks(), null),
        (new VideoUpdateT { Skips = 2 }, m => m.AdMonetization.VideoSkips == 2, m => m.AdMonetization),
        (
            new VideoConfirmT { FeatureId = VideoFeatureId.QUEST, Rewards = Coins },
            m => m.AdMonetization.TryHandleRewards(VideoFeatureId.QUEST, out _),
            m => m.AdMonetization
        ),
        (new ResourceSpendRewardT { Rewards = Coins }, m => m.Events.HasSpendRewardItems, null),
        (new DungeonEnterEncounterT { FightSeed = 11 }, m => m.Dungeon.LastEncounterData?.FightSeed == 11, null),
    ];

    /// <summary>
    /// Written anew on each access, so a caller may alter its array without affecting others. A
    /// loop should fetch it once, as the test with cut and mutated answers does.
    /// </summary>
    public static byte[] Bytes => MessageFrames.Write(Messages.Select(sample => sample.Message));

    /// <summary>
    /// The position in the list stands for the level number: level 1 of "items" needs 10 and level
    /// 2 needs 20. The rows carry no number themselves, so the goals must be passed in ascending
    /// order.
    /// </summary>
    static StaticAchievementT Achievement(string id, uint first, uint second) =>
        new() { Id = id, Levels = [new() { NeededProgress = first }, new() { NeededProgress = second }] };
}
