/*
 * Maps a quest's type to a screen and, for some types, a feature that must be unlocked first.
 * OnGoToClicked asks for confirmation and hands GoToQuestLocation to the dialog. That method looks
 * up the target, closes the open screens and then runs the opening action, through the lock check
 * if there is a gate. The class holds no state; a new quest type needs an arm in TargetOf to lead
 * anywhere.
 */
namespace VH.View;

/// <summary>Leads from a quest to the place where it is done.</summary>
public static class QuestGoToHelper
{
    public const string QuestPrefix = "quest_";

    /// <summary>
    /// Nothing is closed or opened here; the quest is captured and its target looked up when the
    /// dialog runs the callback.
    /// </summary>
    public static void OnGoToClicked(Quest quest) =>
        DialogScreen.Open(
            LocaProvider.Localize("quest_confirm_go_to_title"),
            LocaProvider.Localize("quest_confirm_go_to_body"),
            null,
            () => GoToQuestLocation(quest),
            null
        );

    /// <summary>With a locked gate the open screens close first, and the notice shows over the village.</summary>
    public static void GoToQuestLocation(Quest quest)
    {
        // A quest type without a target returns before the screens are closed, so the player stays
        // where they are.
        if (TargetOf(quest) is not var (gate, open))
            return;
        ScreenManager.Instance.CloseAllScreens();
        // With a gate, DoOrShowLocked decides whether the action runs; a null gate opens the
        // screen directly.
        if (gate is { } feature)
            GameModel.Instance.DoOrShowLocked(feature, open);
        else
            open();
    }

    /// <summary>
    /// Returns the opening as an action, so looking up a target has no visible effect. A null gate
    /// means no lock check, while a null result means the quest leads nowhere. Stage, tower and
    /// titan quests share the world map and differ in the last number they pass: 0, 1 or 2. A
    /// purchase quest carries its shop as a number in Parameter, which is cast to ShopType.
    /// </summary>
    static (FeatureUnlock? Gate, Action Open)? TargetOf(Quest quest) =>
        quest.Type switch
        {
            QuestTaskType.CLEAR_STAGE_AMOUNT
            or QuestTaskType.CLEAR_STAGE_SPECIFIC
            or QuestTaskType.CLEAR_DUNGEON
            or QuestTaskType.CONSUME_ENERGY
            or QuestTaskType.FIND_WEAPON_TIER
            or QuestTaskType.COLLECT_CURRENCY
            or QuestTaskType.COLLECT_STARS_REGION
            or QuestTaskType.COLLECT_STARS => (null, () =>
                Open(ScreenType.WorldMap, new WorldMapScreenProps(Area.None, 0))
            ),
            QuestTaskType.WIN_ARENA_FIGHT => (null, () => Open(ScreenType.Arena, new ArenaScreenProps())),
            QuestTaskType.LEVEL_UP_UNIT
            or QuestTaskType.UPGRADE_HERO
            or QuestTaskType.HAVE_UNITS_WITH_LEVEL
            or QuestTaskType.HAVE_UNITS_EQUIPPED => (null, () => Open(ScreenType.Tavern, new TavernScreenProps(-1))),
            QuestTaskType.ENHANCE_ITEM => (FeatureUnlock.SMITH, () =>
                Open(ScreenType.Smith, new SmithScreenProps(null, 0))
            ),
            QuestTaskType.GACHA_DRAWS or QuestTaskType.EVENT_DRAWS or QuestTaskType.HAVE_UNITS => (null, () =>
                Open(ScreenType.Gacha, new GachaScreenProps(-1))
            ),
            QuestTaskType.CLEAR_TOWER => (null, () => Open(ScreenType.WorldMap, new WorldMapScreenProps(Area.None, 1))),
            QuestTaskType.HUNT_TITAN => (FeatureUnlock.TITANS, () =>
                Open(ScreenType.WorldMap, new WorldMapScreenProps(Area.None, 2))
            ),
            QuestTaskType.COMPLETE_GUILD_QUESTS => (FeatureUnlock.GUILDSYSTEM, OpenGuildQuests),
            QuestTaskType.PURCHASE_ITEM => Trader((ShopType)quest.Parameter),
            QuestTaskType.WATCH_ADS => (null, () => Open(ScreenType.AdOffer, new AdOfferScreenProps())),
            _ => null,
        };

    /// <summary>A player without a guild is led to the registry to find one first.</summary>
    static void OpenGuildQuests()
    {
        // Membership is read when the action runs, after the guild feature's lock check, not when
        // the target is looked up.
        if (GameModel.Instance.Players.Own.HasGuild)
            Open(ScreenType.GuildQuest, new GuildQuestScreenProps());
        else
            new OpenGuildAction().Execute();
    }

    /// <summary>
    /// Shops without an arm of their own fall to the default trader's tab 0 behind the daily shop's
    /// lock, so an unexpected quest parameter still leads to a trader. The arena shop shares the
    /// Warmaster trader with the guild shop but has a different gate: ARENA with tab 0, against
    /// GUILDSYSTEM with tab 1.
    /// </summary>
    static (FeatureUnlock?, Action) Trader(ShopType shop) =>
        shop switch
        {
            ShopType.DungeonShop => (FeatureUnlock.DAILYSHOP, () => OpenTrader(TraderType.Default, 1)),
            ShopType.GachaShop => (FeatureUnlock.DAILYSHOP, () => OpenTrader(TraderType.Default, 2)),
            ShopType.ArenaShop => (FeatureUnlock.ARENA, () => OpenTrader(TraderType.Warmaster, 0)),
            ShopType.GuildShop => (FeatureUnlock.GUILDSYSTEM, () => OpenTrader(TraderType.Warmaster, 1)),
            _ => (FeatureUnlock.DAILYSHOP, () => OpenTrader(TraderType.Default, 0)),
        };

    /// <summary>
    /// The tab number picks the place here, so no particular shop is passed along.
    /// </summary>
    static void OpenTrader(TraderType type, int tab) =>
        Open(ScreenType.Trader, new TraderScreenProps(type, tab, ShopType.None));

    static void Open<T>(ScreenType screen, T props)
        where T : IScreenProps => screen.Open(props, singleInstance: true);
}
