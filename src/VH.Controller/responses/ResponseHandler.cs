/*
 * Applies a parsed response to the game model, one message at a time. HandleResponse may first
 * offer a message to ResponsePostponement, which can keep it for later; otherwise Dispatch looks
 * up its type in Receivers and runs the entry found there. Types listed in ForTheCaller pass
 * without action, and a type in neither collection is logged as a warning. When
 * ResponsePostponement releases a held message, it comes back through HandleResponse with
 * postponement switched off.
 */
namespace VH.Controller;

/// <summary>Hands each message of an answer to the receiver of its kind.</summary>
public static class ResponseHandler
{
    /// <summary>
    /// Each entry gets the model as an argument and reads the part it needs only when a message
    /// arrives, so the one static table serves whichever model is passed in. A new message type
    /// belongs either here or in ForTheCaller, or Dispatch warns about it; if it stands in both,
    /// this table wins. Keys must stay unique by hand: with this initializer syntax a repeated key
    /// raises no error, and the later entry silently replaces the earlier one.
    /// </summary>
    static readonly Dictionary<MessageType, Action<GameModel, Message>> Receivers = new()
    {
        [MessageType.Resource] = (model, msg) => ResourceResponseHandler.HandleResources(model.Inventory, msg),
        [MessageType.Unit] = (model, msg) => UnitResponseHandler.Handle(model.Players.Own, msg),
        [MessageType.Session] = (model, msg) => SessionResponseHandler.HandleSessionUpdate(model.Session, msg),
        [MessageType.Stage] = (model, msg) => StageResponseHandler.Handle(model.WorldMapModel, msg),
        [MessageType.GachaBanner] = (model, msg) => GachaResponseHandler.HandleBanner(model.Gacha, msg),
        [MessageType.GachaDraw] = (model, msg) => GachaResponseHandler.HandleDraw(model.Gacha, msg),
        [MessageType.DungeonStart] = (model, msg) => DungeonResponseHandler.HandleStart(model.Dungeon, msg),
        [MessageType.DungeonEnterEncounter] = (model, msg) =>
            DungeonResponseHandler.HandleEnterEncounter(model.Dungeon, msg),
        [MessageType.DungeonFinishEncounter] = (model, msg) =>
            DungeonResponseHandler.HandleFinishEncounter(model.Dungeon, msg),
        [MessageType.DungeonInventoryUpdate] = (model, msg) =>
            DungeonResponseHandler.HandleInventoryUpdate(model.Dungeon, msg),
        [MessageType.DungeonTeamUpdate] = (model, msg) => DungeonResponseHandler.HandleTeamUpdate(model.Dungeon, msg),
        [MessageType.DungeonMapUpdate] = (model, msg) => DungeonResponseHandler.HandleMapUpdate(model.Dungeon, msg),
        [MessageType.Chest] = (model, msg) => ChestResponseHandler.HandleChest(model.Chest, msg),
        [MessageType.Shop] = (model, msg) => ShopResponseHandler.HandleShopsUpdate(model.Trader, msg),
        [MessageType.Quest] = (model, msg) => QuestResponseHandler.HandleQuestUpdate(model.Quests, msg),
        [MessageType.Tower] = (model, msg) => TowerResponseHandler.Handle(model.Towers, msg),
        [MessageType.Equipment] = (model, msg) => EquipmentResponseHandler.HandleEquipment(model.Inventory, msg),
        [MessageType.Tutorial] = (model, msg) => TutorialResponseHandler.HandleTutorial(model.Tutorial, msg),
        [MessageType.BattlePassUpdate] = (model, msg) => model.BattlePasses.HandleBattlePassUpdate(msg),
        [MessageType.Cheat] = (model, msg) => CheatResponseHandler.HandleCheatsUpdate(model.Cheats, msg),
        [MessageType.WorldInfo] = (model, msg) => WorldResponseHandler.HandleWorldUpdate(model.World, msg),
        [MessageType.ArenaOverview] = (model, msg) => ArenaResponseHandler.HandleArenaOverview(model.Arena, msg),
        [MessageType.ArenaHistory] = (model, msg) => ArenaResponseHandler.HandleArenaHistory(model.Arena, msg),
        [MessageType.DailyLogin] = (model, msg) => DailyLoginResponseHandler.HandleDailyLogin(model.DailyLogin, msg),
        [MessageType.ActiveTitans] = (model, msg) => TitanResponseHandler.HandleActiveTitans(model.Titans, msg),
        [MessageType.Mailbox] = (model, msg) => MailboxResponseHandler.HandleMailboxUpdate(model.Mailbox, msg),
        [MessageType.ActiveMapEvent] = (model, msg) =>
            ActiveMapEventsHandler.HandleActiveMapEvents(model.MapEvents, msg),
        [MessageType.AchievementUpdate] = (model, msg) =>
            AchievementResponseHandler.HandleAchievementUpdate(model.Achievements, msg),
        [MessageType.AchievementUnlock] = (model, msg) =>
            AchievementResponseHandler.HandleAchievementUnlock(model.Achievements, msg),
        [MessageType.VideoUpdate] = (model, msg) => model.AdMonetization.HandleVideoUpdate(msg),
        [MessageType.CityOffers] = (model, msg) => model.AdMonetization.HandleCityOffers(msg),
        [MessageType.FeatureFlags] = (model, msg) => model.FeatureFlags.LoadFeatureFlags(msg),
        [MessageType.Guild] = (model, msg) => GuildResponseHandler.HandleGuild(model.Guilds, msg),
        [MessageType.GuildApplicationPlayer] = (model, msg) =>
            UnitResponseHandler.HandleGuildApplicationPlayer(model.Players.Own, msg),
        [MessageType.GuildInvitationPlayer] = (model, msg) =>
            UnitResponseHandler.HandleGuildInvitationPlayer(model.Players.Own, msg),
        [MessageType.GuildState] = (model, msg) => GuildResponseHandler.HandleGuildState(model.Guilds, msg),
        [MessageType.VideoConfirm] = (model, msg) => HandleVideoConfirm(model, msg),
        [MessageType.ProfileOptions] = (model, msg) =>
            ProfileOptionsResponseHandler.HandleProfileOptionsUpdate(model.PlayerProfile, msg),
        [MessageType.ArenaRanking] = (model, msg) => ArenaResponseHandler.HandleArenaRanking(model.Arena, msg),
        [MessageType.CharacterData] = (model, msg) => CharacterResponseHandler.HandleCharacterData(model.Players, msg),
        [MessageType.Chat] = (model, msg) => ChatResponseHandler.HandleChatUpdate(model.Chats, msg),
        [MessageType.GuildSearchResult] = (model, msg) => GuildResponseHandler.HandleGuildSearch(model.Guilds, msg),
        [MessageType.GroupQuest] = (model, msg) => QuestResponseHandler.HandleGroupQuestsUpdate(model.Quests, msg),
        [MessageType.Events] = (model, msg) => model.Events.HandleEvents(msg),
        [MessageType.Maintenance] = (model, msg) => model.Server.HandleMaintenance(msg),
        [MessageType.GuildRanking] = (model, msg) => GuildResponseHandler.HandleGuildRanking(model.Guilds, msg),
        [MessageType.ResourceSpend] = (model, msg) => model.Events.HandleResourceSpendRewards(msg),
        [MessageType.UnitAlignmentUpdate] = (model, msg) => model.UnitAlignmentModel.HandleAlignmentUpdate(msg),
        [MessageType.Subscription] = (model, msg) => model.Subscriptions.HandleSubscriptions(msg),
        [MessageType.SocketConnectionUpdate] = (_, msg) => SocketServerWrapper.HandleSocketConnectionUpdate(msg),
        [MessageType.GuildSentinelUpdate] = (model, msg) => model.GuildHunts.HandleSentinelUpdate(msg),
        [MessageType.GuildSentinelRanking] = (model, msg) => model.GuildHunts.HandleGuildSentinelRanking(msg),
        [MessageType.GuildSentinelMaxDamageRanking] = (model, msg) =>
            model.GuildHunts.HandleGuildSentinelMaxDamageRanking(msg),
    };

    /// <summary>The kinds that only the callback of their request reads.</summary>
    static readonly HashSet<MessageType> ForTheCaller =
    [
        MessageType.None,
        MessageType.Error,
        MessageType.Login,
        MessageType.AccountCheckName,
        MessageType.AccountSaved,
        MessageType.StageStart,
        MessageType.StageFinish,
        MessageType.TowerFloorStart,
        MessageType.TowerFloorFinish,
        MessageType.ResourcePreview,
        MessageType.ArenaFinishFight,
        MessageType.ArenaStartFight,
        MessageType.ShopCatalogue,
        MessageType.CreatedOrder,
        MessageType.FinishOrder,
        MessageType.TitanStartFight,
        MessageType.TitanFinishFight,
        MessageType.GuildSentinelFinish,
        MessageType.GuildSentinelStart,
    ];

    /// <summary>A receiver that fails costs only its own message: the fault is logged and the rest is applied.</summary>
    /// <param name="handlePostponement">Whether to hold back the messages that the model cannot take yet.</param>
    public static void HandleResponse(GameModel model, Response response, bool handlePostponement)
    {
        // Messages are applied in the order of the response, so a receiver sees what earlier
        // messages of the same answer have already changed. An empty response changes nothing.
        foreach (var message in response)
        {
            // With handlePostponement true, a message that HandlePostponement queues returns true
            // and is not dispatched now. With false, the queues are not consulted at all, and
            // ResponsePostponement.Release depends on that: it has just taken the message off its
            // list, and a type still marked as postponed would be added again at the end. With one
            // held message the loop would then remove and re-add it without ever finishing. The
            // guard wraps a single dispatch, not the loop, so a failure does not stop the messages
            // behind it.
            if (!(handlePostponement && ResponsePostponement.HandlePostponement(model, message.Type, message.Data)))
                Log.Guard(() => Dispatch(model, message));
        }
    }

    /// <summary>
    /// Tries Receivers first and consults ForTheCaller only when no entry exists. A Stage message,
    /// for example, goes to StageResponseHandler; a Login message has no entry but is listed in
    /// ForTheCaller, so it ends here quietly; a type in neither is logged by name and number and
    /// otherwise dropped. Exceptions from a receiver are left to the guard in HandleResponse.
    /// </summary>
    static void Dispatch(GameModel model, Message message)
    {
        // Logged before the lookup, so that the log already names the message if its receiver then
        // fails.
        TamselLog.Log(LogFlags.Requests, $"Handling {message.Type}");
        if (Receivers.TryGetValue(message.Type, out var receive))
            receive(model, message);
        else if (!ForTheCaller.Contains(message.Type))
            Log.Warning($"Received unhandled message type: {message.Type} ({message.Type:D})");
    }

    /// <summary>
    /// Has a method of its own because a confirmed video touches two places: the ad model and the
    /// static state of PollingSystem, which does not belong to the model passed in.
    /// </summary>
    static void HandleVideoConfirm(GameModel model, Message msg)
    {
        model.AdMonetization.HandleVideoConfirm(msg);
        // Comes second on purpose of order: if the ad model throws, this message ends there and
        // LastAdView keeps its old value.
        PollingSystem.LastAdView = 0;
    }
}
