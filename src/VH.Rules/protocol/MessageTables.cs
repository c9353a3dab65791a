/*
 * Maps each message type to the FlatBuffers table and the object class that carry it, so that
 * callers can open, decode or encode a message without knowing its generic types. One list of
 * kinds feeds two lookups: Open and Unpack go from the message type to the kind, and Pack goes
 * from the object's class to it. The kind's delegates then hand the work to RootTable, which
 * checks a whole buffer as it is opened. For an unlisted type Open answers null without touching
 * the body, while Unpack throws. Bodies carry no frame header; MessageFrames adds it when writing
 * and skips it when splitting.
 */
using System.Collections.Frozen;
using Google.FlatBuffers;

namespace VH.Rules;

/// <summary>Which root table each kind of message carries, for reading and for writing.</summary>
public static class MessageTables
{
    /// <summary>
    /// One row serves reading and writing alike, so a new message needs a row here and nothing else
    /// in this class. The order of rows has no meaning, but a message type and an object class may
    /// each stand in one row only, since both become keys. The compiler checks that the table, the
    /// object and the two delegates fit together, but not that they belong to the message type. The
    /// names are no guide to that: ResourceUpdate travels as Resource, and OrderCreated as
    /// CreatedOrder. This field must stay above the two lookups, because static fields are
    /// initialised in the order of the text.
    /// </summary>
    static readonly Kind[] Kinds =
    [
        Carry<Error, ErrorT>(MessageType.Error, Error.Pack, t => t.UnPack()),
        Carry<Login, LoginT>(MessageType.Login, Login.Pack, t => t.UnPack()),
        Carry<ResourceUpdate, ResourceUpdateT>(MessageType.Resource, ResourceUpdate.Pack, t => t.UnPack()),
        Carry<UnitsUpdate, UnitsUpdateT>(MessageType.Unit, UnitsUpdate.Pack, t => t.UnPack()),
        Carry<AccountCheckName, AccountCheckNameT>(MessageType.AccountCheckName, AccountCheckName.Pack, t =>
            t.UnPack()
        ),
        Carry<SessionData, SessionDataT>(MessageType.Session, SessionData.Pack, t => t.UnPack()),
        Carry<AccountSaved, AccountSavedT>(MessageType.AccountSaved, AccountSaved.Pack, t => t.UnPack()),
        Carry<StageStart, StageStartT>(MessageType.StageStart, StageStart.Pack, t => t.UnPack()),
        Carry<StageFinish, StageFinishT>(MessageType.StageFinish, StageFinish.Pack, t => t.UnPack()),
        Carry<StagesUpdate, StagesUpdateT>(MessageType.Stage, StagesUpdate.Pack, t => t.UnPack()),
        Carry<GachaBannerUpdate, GachaBannerUpdateT>(MessageType.GachaBanner, GachaBannerUpdate.Pack, t => t.UnPack()),
        Carry<GachaDraw, GachaDrawT>(MessageType.GachaDraw, GachaDraw.Pack, t => t.UnPack()),
        Carry<DungeonStart, DungeonStartT>(MessageType.DungeonStart, DungeonStart.Pack, t => t.UnPack()),
        Carry<DungeonEnterEncounter, DungeonEnterEncounterT>(
            MessageType.DungeonEnterEncounter,
            DungeonEnterEncounter.Pack,
            t => t.UnPack()
        ),
        Carry<DungeonFinishEncounter, DungeonFinishEncounterT>(
            MessageType.DungeonFinishEncounter,
            DungeonFinishEncounter.Pack,
            t => t.UnPack()
        ),
        Carry<DungeonInventoryUpdate, DungeonInventoryUpdateT>(
            MessageType.DungeonInventoryUpdate,
            DungeonInventoryUpdate.Pack,
            t => t.UnPack()
        ),
        Carry<DungeonTeamUpdate, DungeonTeamUpdateT>(MessageType.DungeonTeamUpdate, DungeonTeamUpdate.Pack, t =>
            t.UnPack()
        ),
        Carry<DungeonMapUpdate, DungeonMapUpdateT>(MessageType.DungeonMapUpdate, DungeonMapUpdate.Pack, t =>
            t.UnPack()
        ),
        Carry<Chest, ChestT>(MessageType.Chest, Chest.Pack, t => t.UnPack()),
        Carry<ShopUpdate, ShopUpdateT>(MessageType.Shop, ShopUpdate.Pack, t => t.UnPack()),
        Carry<QuestUpdate, QuestUpdateT>(MessageType.Quest, QuestUpdate.Pack, t => t.UnPack()),
        Carry<TowerFloorStart, TowerFloorStartT>(MessageType.TowerFloorStart, TowerFloorStart.Pack, t => t.UnPack()),
        Carry<TowerFloorFinish, TowerFloorFinishT>(MessageType.TowerFloorFinish, TowerFloorFinish.Pack, t =>
            t.UnPack()
        ),
        Carry<TowersUpdate, TowersUpdateT>(MessageType.Tower, TowersUpdate.Pack, t => t.UnPack()),
        Carry<EquipmentsUpdate, EquipmentsUpdateT>(MessageType.Equipment, EquipmentsUpdate.Pack, t => t.UnPack()),
        Carry<Tutorial, TutorialT>(MessageType.Tutorial, Tutorial.Pack, t => t.UnPack()),
        Carry<BattlePassUpdate, BattlePassUpdateT>(MessageType.BattlePassUpdate, BattlePassUpdate.Pack, t =>
            t.UnPack()
        ),
        Carry<ResourcePreview, ResourcePreviewT>(MessageType.ResourcePreview, ResourcePreview.Pack, t => t.UnPack()),
        Carry<CheatApis, CheatApisT>(MessageType.Cheat, CheatApis.Pack, t => t.UnPack()),
        Carry<WorldInfo, WorldInfoT>(MessageType.WorldInfo, WorldInfo.Pack, t => t.UnPack()),
        Carry<ArenaOverview, ArenaOverviewT>(MessageType.ArenaOverview, ArenaOverview.Pack, t => t.UnPack()),
        Carry<ArenaFinishFight, ArenaFinishFightT>(MessageType.ArenaFinishFight, ArenaFinishFight.Pack, t =>
            t.UnPack()
        ),
        Carry<ArenaStartFight, ArenaStartFightT>(MessageType.ArenaStartFight, ArenaStartFight.Pack, t => t.UnPack()),
        Carry<ArenaHistory, ArenaHistoryT>(MessageType.ArenaHistory, ArenaHistory.Pack, t => t.UnPack()),
        Carry<DailyLoginBonus, DailyLoginBonusT>(MessageType.DailyLogin, DailyLoginBonus.Pack, t => t.UnPack()),
        Carry<ShopCatalogue, ShopCatalogueT>(MessageType.ShopCatalogue, ShopCatalogue.Pack, t => t.UnPack()),
        Carry<OrderCreated, OrderCreatedT>(MessageType.CreatedOrder, OrderCreated.Pack, t => t.UnPack()),
        Carry<FinishOrder, FinishOrderT>(MessageType.FinishOrder, FinishOrder.Pack, t => t.UnPack()),
        Carry<ActiveTitans, ActiveTitansT>(MessageType.ActiveTitans, ActiveTitans.Pack, t => t.UnPack()),
        Carry<TitanStartFight, TitanStartFightT>(MessageType.TitanStartFight, TitanStartFight.Pack, t => t.UnPack()),
        Carry<TitanFinishFight, TitanFinishFightT>(MessageType.TitanFinishFight, TitanFinishFight.Pack, t =>
            t.UnPack()
        ),
        Carry<MailboxUpdate, MailboxUpdateT>(MessageType.Mailbox, MailboxUpdate.Pack, t => t.UnPack()),
        Carry<ActiveMapEventsUpdate, ActiveMapEventsUpdateT>(
            MessageType.ActiveMapEvent,
            ActiveMapEventsUpdate.Pack,
            t => t.UnPack()
        ),
        Carry<AchievementUpdate, AchievementUpdateT>(MessageType.AchievementUpdate, AchievementUpdate.Pack, t =>
            t.UnPack()
        ),
        Carry<AchievementUnlock, AchievementUnlockT>(MessageType.AchievementUnlock, AchievementUnlock.Pack, t =>
            t.UnPack()
        ),
        Carry<VideoUpdate, VideoUpdateT>(MessageType.VideoUpdate, VideoUpdate.Pack, t => t.UnPack()),
        Carry<CityOffers, CityOffersT>(MessageType.CityOffers, CityOffers.Pack, t => t.UnPack()),
        Carry<ActiveFeatureFlags, ActiveFeatureFlagsT>(MessageType.FeatureFlags, ActiveFeatureFlags.Pack, t =>
            t.UnPack()
        ),
        Carry<Guild, GuildT>(MessageType.Guild, Guild.Pack, t => t.UnPack()),
        Carry<GuildApplicationPlayer, GuildApplicationPlayerT>(
            MessageType.GuildApplicationPlayer,
            GuildApplicationPlayer.Pack,
            t => t.UnPack()
        ),
        Carry<GuildInvitationPlayer, GuildInvitationPlayerT>(
            MessageType.GuildInvitationPlayer,
            GuildInvitationPlayer.Pack,
            t => t.UnPack()
        ),
        Carry<GuildState, GuildStateT>(MessageType.GuildState, GuildState.Pack, t => t.UnPack()),
        Carry<VideoConfirm, VideoConfirmT>(MessageType.VideoConfirm, VideoConfirm.Pack, t => t.UnPack()),
        Carry<ProfileOptions, ProfileOptionsT>(MessageType.ProfileOptions, ProfileOptions.Pack, t => t.UnPack()),
        Carry<ArenaRanking, ArenaRankingT>(MessageType.ArenaRanking, ArenaRanking.Pack, t => t.UnPack()),
        Carry<CharacterData, CharacterDataT>(MessageType.CharacterData, CharacterData.Pack, t => t.UnPack()),
        Carry<Chat, ChatT>(MessageType.Chat, Chat.Pack, t => t.UnPack()),
        Carry<GuildSearchResult, GuildSearchResultT>(MessageType.GuildSearchResult, GuildSearchResult.Pack, t =>
            t.UnPack()
        ),
        Carry<GroupQuests, GroupQuestsT>(MessageType.GroupQuest, GroupQuests.Pack, t => t.UnPack()),
        Carry<Events, EventsT>(MessageType.Events, Events.Pack, t => t.UnPack()),
        Carry<Maintenances, MaintenancesT>(MessageType.Maintenance, Maintenances.Pack, t => t.UnPack()),
        Carry<GuildRanking, GuildRankingT>(MessageType.GuildRanking, GuildRanking.Pack, t => t.UnPack()),
        Carry<ResourceSpendReward, ResourceSpendRewardT>(MessageType.ResourceSpend, ResourceSpendReward.Pack, t =>
            t.UnPack()
        ),
        Carry<UnitAlignmentUpdate, UnitAlignmentUpdateT>(MessageType.UnitAlignmentUpdate, UnitAlignmentUpdate.Pack, t =>
            t.UnPack()
        ),
        Carry<SubscriptionsUpdate, SubscriptionsUpdateT>(MessageType.Subscription, SubscriptionsUpdate.Pack, t =>
            t.UnPack()
        ),
        Carry<SocketConnectionUpdate, SocketConnectionUpdateT>(
            MessageType.SocketConnectionUpdate,
            SocketConnectionUpdate.Pack,
            t => t.UnPack()
        ),
        Carry<GuildSentinelFinish, GuildSentinelFinishT>(MessageType.GuildSentinelFinish, GuildSentinelFinish.Pack, t =>
            t.UnPack()
        ),
        Carry<GuildSentinelStart, GuildSentinelStartT>(MessageType.GuildSentinelStart, GuildSentinelStart.Pack, t =>
            t.UnPack()
        ),
        Carry<GuildSentinelUpdate, GuildSentinelUpdateT>(MessageType.GuildSentinelUpdate, GuildSentinelUpdate.Pack, t =>
            t.UnPack()
        ),
        Carry<GuildSentinelRanking, GuildSentinelRankingT>(
            MessageType.GuildSentinelRanking,
            GuildSentinelRanking.Pack,
            t => t.UnPack()
        ),
        Carry<GuildSentinelMaxDamageRanking, GuildSentinelMaxDamageRankingT>(
            MessageType.GuildSentinelMaxDamageRanking,
            GuildSentinelMaxDamageRanking.Pack,
            t => t.UnPack()
        ),
    ];

    /// <summary>
    /// Serves the reading side, where only the type byte of a frame is known. A type that is cast
    /// from an unknown byte is simply not found here, and Open and Unpack each decide what that
    /// means.
    /// </summary>
    static readonly FrozenDictionary<MessageType, Kind> ByType = Kinds.ToFrozenDictionary(kind => kind.Type);
    /// <summary>
    /// Serves the writing side. The key is the exact runtime class, so Pack finds a LoginT, but
    /// neither a class derived from it nor the Login table struct. One class cannot stand for two
    /// message types, because the object alone must tell Pack which type to write.
    /// </summary>
    static readonly FrozenDictionary<Type, Kind> ByContent = Kinds.ToFrozenDictionary(kind => kind.Content);

    /// <summary>The root table at the buffer's position, or null for a kind that carries none.</summary>
    /// <exception cref="InvalidDataException">The table is damaged.</exception>
    public static IFlatbufferObject? Open(MessageType type, ByteBuffer body) =>
        ByType.GetValueOrDefault(type)?.Open(body);

    /// <summary>Decodes a message into its object, such as a <see cref="LoginT"/>.</summary>
    /// <exception cref="InvalidDataException">The kind carries no table, or the table is damaged.</exception>
    public static object Unpack(MessageType type, ByteBuffer body) =>
        ByType.TryGetValue(type, out var kind)
            ? kind.Unpack(body)
            : throw new InvalidDataException($"No object carries a {type} message.");

    /// <summary>Encodes a message given as an object, such as a <see cref="LoginT"/>.</summary>
    public static (MessageType Type, byte[] Body) Pack(object content) =>
        ByContent.TryGetValue(content.GetType(), out var kind)
            ? (kind.Type, kind.Pack(content))
            : throw new ArgumentException($"No kind of message carries a {content.GetType().Name}.", nameof(content));

    /// <summary>
    /// Builds a kind by closing over the generic types, which are lost once the delegates are
    /// stored as plain functions. For the Login row, Open gives a boxed Login that still reads from
    /// the body, Unpack gives a LoginT, and Pack turns a LoginT into bytes. Open also runs the full
    /// unpack, only to find damage, and drops the object. The body's Position must be at the start
    /// of the FlatBuffers data, past the frame's header, and its bytes must stay unchanged for as
    /// long as the opened table is in use.
    /// </summary>
    static Kind Carry<TTable, TContent>(
        MessageType type,
        Func<FlatBufferBuilder, TContent, Offset<TTable>> pack,
        Func<TTable, TContent> unpack
    )
        where TTable : struct, IFlatbufferObject =>
        new(
            type,
            typeof(TContent),
            body => RootTable.OpenWhole(body, unpack),
            body =>
            {
                // OpenWhole returns the table and discards what its reader produced, so this local
                // is captured by the lambda to bring the decoded object out.
                TContent? content = default;
                // The assignment is also the lambda's result, which gives OpenWhole the reader it
                // expects. Decoding inside that call builds the object once, and puts it under the
                // handler that turns a bad offset or length into an InvalidDataException. Calling
                // unpack separately afterwards would decode the whole message a second time.
                RootTable.OpenWhole<TTable, TContent>(body, table => content = unpack(table));
                // This is reached only when OpenWhole has run the reader to its end, so the object
                // has been assigned by then; damage leaves by the exception instead.
                return content!;
            },
            content => RootTable.Write((TContent)content, pack)
        );

    /// <summary>
    /// One row with its generic types erased, so that rows for different tables fit into a single
    /// array. Type and Content are the two lookup keys. Pack casts its argument to the class in
    /// Content and throws an InvalidCastException for another one; the lookup by exact class keeps
    /// that from happening. Open returns the table struct boxed as its interface, so a caller casts
    /// it back to the table of that message type to read its fields.
    /// </summary>
    sealed record Kind(
        MessageType Type,
        Type Content,
        Func<ByteBuffer, IFlatbufferObject> Open,
        Func<ByteBuffer, object> Unpack,
        Func<object, byte[]> Pack
    );
}
