/*
 * Tells how to open screens that need a veteran's progress, a guild or a prepared model. Each
 * entry pairs a screen type with an action, and FramesBenchmark joins the three lists and plays
 * each entry twice. The actions read the shared GameModel only when they run, so the player must
 * own a hero, belong to a guild and have an active event by then. Entries made with Of need
 * nothing but props, while the others change the model first or go through an action or a method
 * of their own.
 */
using GameEngine;
using VH.Generated;
using VH.Journeys;
using VH.Model;
using VH.Rules;
using VH.View;

namespace VH.Benchmarks;

/// <summary>
/// The screens that are opened over the village for a veteran who belongs to a guild, beyond those that
/// <see cref="ScreenOpenings"/> opens for anyone. Each is opened as the feature's own code opens it.
/// </summary>
static class EveryScreen
{
    const int Tower = 1;
    const int RankReached = 3;

    /// <summary>
    /// Shared by the victory and the defeat, which each wrap it in a new server answer whenever
    /// they open.
    /// </summary>
    static readonly RewardlistT Gold = new() { Resources = [new() { ResourceId = (int)ResType.VC, Value = 1234 }] };

    static GameModel Model => GameModel.Instance;
    /// <summary>
    /// Looked up at each use, so it follows the model. The player must own at least one unit, or
    /// the index throws.
    /// </summary>
    static UnitData Hero => Model.Players.Own.Units[0];

    /// <summary>
    /// Each read builds a new array, but no screen or props yet: those wait for an entry's action.
    /// The benchmark plays the entries in this order, so what one leaves in the model is there for
    /// the next.
    /// </summary>
    public static ScreenOpening[] Village =>
        [
            Of(ScreenType.Smith, () => new SmithScreenProps()),
            Of(ScreenType.Chapel, () => new ChapelScreenProps(Hero.ID)),
            Of(ScreenType.PlayerInventory, () => new PlayerInventoryScreenProps()),
            Of(ScreenType.Profile, () => new ProfileScreenProps(Model.Players.Own)),
            Of(ScreenType.EditProfile, () => new EditProfileScreenProps()),
            Of(ScreenType.HelpCollection, () => new HelpCollectionScreenProps()),
            Of(ScreenType.Help, () => new HelpScreenProps(HelpLayerType.Skills, null, false, 0, null)),
            Of(ScreenType.Tower, () => new TowerScreenProps(Tower, SkipIntroSeq: true)),
            Of(ScreenType.TitanSelection, () => new TitanSelectionScreenProps(TitanType.Water)),
            Of(ScreenType.Arena, () => new ArenaScreenProps()),
            Of(ScreenType.ArenaRankUp, () => new ArenaRankUpScreenProps(RankReached)),
            new(ScreenType.FightWin, OpenVictory),
            new(ScreenType.FightDefeat, OpenDefeat),
            new(ScreenType.Chest, OpenChest),
            Of(ScreenType.Quest, () => new QuestScreenProps()),
            Of(ScreenType.Trader, () => new TraderScreenProps(TraderType.Default)),
            new(ScreenType.Payment, () => new OpenPaymentAction().Execute()),
            Of(ScreenType.VipStatus, () => NullScreenProps.Instance),
            Of(ScreenType.DailyLogin, () => new DailyLoginScreenProps(true)),
            Of(ScreenType.DailyLoginEvent, () => new EventDailyLoginScreenProps(IsManualOpen: true)),
            new(ScreenType.Event, OpenEvent),
            Of(ScreenType.MilestoneReward, () => new MilestoneRewardScreenProps()),
            Of(ScreenType.AdOffer, () => new AdOfferScreenProps()),
            Of(ScreenType.Mailbox, () => new MailboxScreenProps()),
            Of(ScreenType.HallOfFame, () => new HallOfFameScreenProps()),
            Of(ScreenType.IngameSettings, () => new IngameSettingsScreenProps()),
            Of(ScreenType.Settings, () => new SettingsScreenProps(InitialTab: 0)),
            Of(ScreenType.HeroReward, () => new HeroRewardScreenProps()),
            Of(ScreenType.AdventureRegister, () => new AdventureRegisterScreenProps()),
            Of(ScreenType.AnnouncementFloat, () => new AnnouncementFloatScreenProps()),
            Of(ScreenType.DialogInput, Question),
            Of(ScreenType.Login, () => new LoginScreenProps()),
            Of(ScreenType.GPAccountCredentials, () =>
                new GPAccountCredentialsScreenProps(GPAccountCredentialsMode.Login)
            ),
            Of(ScreenType.GPAccountVerify, () => new GPAccountVerifyScreenProps("ada@example.org", "Ada", true)),
            Of(ScreenType.Start, () => new StartScreenProps()),
        ];

    /// <summary>
    /// The member list asks for the own guild's ID as it opens, so the player must have joined a
    /// guild before these are played. FramesBenchmark does that in JoinGuild, ahead of OpenScreens.
    /// </summary>
    public static ScreenOpening[] Guild =>
        [
            Of(ScreenType.GuildHub, () => new GuildHubScreenProps()),
            Of(ScreenType.GuildEdit, () => new GuildEditScreenProps()),
            Of(ScreenType.GuildInfoMembers, () => new GuildInfoMembersScreenProps(Model.Guilds.OwnGuild.ID, true)),
            Of(ScreenType.GuildRegistry, () => new GuildRegistryScreenProps()),
            Of(ScreenType.GuildQuest, () => new GuildQuestScreenProps()),
            Of(ScreenType.GuildHunt, () => new GuildHuntScreenProps(GuildHuntScreen.TabGuildHunt)),
            Of(ScreenType.GuildHuntPreFight, () => new GuildHuntPreFightScreenProps(SentinelType.WEAVER)),
        ];

    /// <summary>The developer's own screens, which the overlay opens.</summary>
    public static ScreenOpening[] Developer =>
        [
            Of(ScreenType.File, () => new FileScreenProps("Load Env", Application.PersistentDataPath, "Load")),
            Of(ScreenType.Cheat, () => new CheatScreenProps()),
            Of(ScreenType.ItemSelector, () => new ItemSelectorScreenProps(["Fire", "Water", "Nature"], null)),
        ];

    /// <summary>
    /// Handed to Of as a method, so that each opening gets props and an input list of its own.
    /// </summary>
    static DialogInputScreenProps Question() =>
        new()
        {
            TitleText = "A title",
            MessageText = "A message",
            OkText = "OK",
            Inputs = [new("a name")],
        };

    /// <summary>
    /// No fight has been played here, so the model is told its type before the screen opens, and
    /// the floor's result is packed by hand as the server's answer. The type stays Tower
    /// afterwards, until something else sets it.
    /// </summary>
    static void OpenVictory()
    {
        Model.Fight.Type = FightType.Tower;
        ScreenType.FightWin.Open(
            new FightWinScreenProps(
                Tower,
                RootTable.Of(new TowerFloorFinishT { Rewards = Gold }, TowerFloorFinish.Pack)
            )
        );
    }

    /// <summary>
    /// Sets the fight's type anew, since the victory opened before it leaves Tower behind. The
    /// answer holds a single message and is marked as free of errors, so the screen gets a finished
    /// fight with rewards.
    /// </summary>
    static void OpenDefeat()
    {
        Model.Fight.Type = FightType.Titan;
        var answer = new Response([Message.Of(new TitanFinishFightT { Rewards = Gold })], hasError: false);
        var meadow = new AreaType(Area.Maerwynn, default, Variant: 1);
        ScreenType.FightDefeat.Open(new FightDefeatScreenProps(DifficultyLevel.Easy, meadow, 0, Progress: 0, answer));
    }

    /// <summary>
    /// The props name no chest, so one with 300 VC is queued in the model before the screen opens.
    /// As this runs at each opening, the second one finds a chest added for it too.
    /// </summary>
    static void OpenChest()
    {
        Model.Chest.Chests.Enqueue(new([new(ResType.VC, 300)], [], ChestType.RareChest));
        ScreenType.Chest.Open(new ChestScreenProps(false, null));
    }

    /// <summary>
    /// Takes the first active event, so at least one must be running, or the index throws.
    /// </summary>
    static void OpenEvent() =>
        ScreenType.Event.Open(new EventScreenProps(Model.Events.GetActiveEvents()[0], EventScreenProps.OpenedByPlayer));

    /// <summary>
    /// Takes a function rather than finished props, so that they are built inside the action. The
    /// second opening then gets fresh props from the model as it stands, and the cost of making
    /// them falls into the measured frame.
    /// </summary>
    static ScreenOpening Of<T>(ScreenType type, Func<T> props)
        where T : IScreenProps => new(type, () => type.Open(props()));
}
