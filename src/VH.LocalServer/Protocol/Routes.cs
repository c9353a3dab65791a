namespace VH.LocalServer;

/// <summary>Which code answers which request.</summary>
static class Routes
{
    /// <summary>The requests that come before there is a bearer. Each gives its answer's one message.</summary>
    public static readonly Dictionary<string, Func<Registry, Form, object>> Open = new()
    {
        [RequestNames.AccountCheckName] = AccountRequests.CheckName,
        [RequestNames.AccountRequestCreate] = AccountRequests.Create,
        [RequestNames.AccountLogin] = AccountRequests.Login,
    };

    /// <summary>The requests of a signed-in character.</summary>
    public static readonly Dictionary<string, Action<Visit, Form>> SignedIn = new()
    {
        [RequestNames.AccountStartSession] = SessionRequests.Start,
        [RequestNames.Poll] = SessionRequests.Poll,
        [RequestNames.WorldInfo] = SessionRequests.DescribeWorld,
        [RequestNames.ResourceUpdate] = SessionRequests.RefreshResources,
        [RequestNames.ShopGetCatalogue] = SessionRequests.ListCatalogue,

        [RequestNames.SettingsSetLanguage] = SettingsRequests.SetLanguage,
        [RequestNames.SettingsSetAttackingTeam] = SettingsRequests.SetAttackingTeam,
        [RequestNames.SettingsUpdateSettings] = SettingsRequests.Update,

        [RequestNames.TutorialFinishFirstSession] = TutorialRequests.FinishFirstSession,
        [RequestNames.StageStart] = StageRequests.Start,
        [RequestNames.StageFinish] = StageRequests.Finish,
        [RequestNames.StageSkip] = StageRequests.Skip,
        [RequestNames.DungeonStart] = DungeonRequests.Start,
        [RequestNames.DungeonSkip] = DungeonRequests.Skip,
        [RequestNames.DungeonExit] = DungeonRequests.Exit,
        [RequestNames.DungeonReplaceUnit] = DungeonRequests.Replace,
        [RequestNames.DungeonEnterRoom] = RoomRequests.Enter,
        [RequestNames.DungeonFinishInteractable] = RoomRequests.Interact,
        [RequestNames.DungeonFinishEncounter] = EncounterRequests.Finish,
        [RequestNames.TavernLevelUp] = HeroRequests.LevelUp,
        [RequestNames.TavernUpgrade] = HeroRequests.Upgrade,
        [RequestNames.TalentSelect] = HeroRequests.SelectTalent,
        [RequestNames.SetBehaviourPattern] = HeroRequests.SetPattern,
        [RequestNames.TavernDefaultBehaviourPattern] = HeroRequests.ResetPattern,
        [RequestNames.EquipmentSetSlot] = EquipmentRequests.SetSlot,
        [RequestNames.EquipmentEquipAll] = EquipmentRequests.EquipAll,
        [RequestNames.EquipmentUnequipAll] = EquipmentRequests.UnequipAll,
        [RequestNames.GachaRefresh] = GachaRequests.Refresh,
        [RequestNames.GachaSummonHero] = GachaRequests.Summon,
        [RequestNames.GachaFreeSummonHero] = GachaRequests.SummonForFree,
        [RequestNames.TowerStart] = TowerRequests.Start,
        [RequestNames.TowerFinish] = TowerRequests.Finish,
        [RequestNames.TitanUpdate] = TitanRequests.Update,
        [RequestNames.TitanStart] = TitanRequests.Start,
        [RequestNames.TitanFinish] = TitanRequests.Finish,
        [RequestNames.ArenaGetState] = ArenaRequests.GetState,
        [RequestNames.ArenaSetDefense] = ArenaRequests.SetDefense,
        [RequestNames.ArenaRefreshOpponents] = ArenaRequests.RefreshOpponents,
        [RequestNames.ArenaGetHistory] = ArenaRequests.GetHistory,
        [RequestNames.ArenaStartFight] = ArenaFights.Start,
        [RequestNames.ArenaFinishFight] = ArenaFights.Finish,
        [RequestNames.GuildGetOverview] = GuildRequests.GetOverview,
        [RequestNames.GuildGetById] = GuildRequests.GetById,
        [RequestNames.GuildSearchByName] = GuildRequests.SearchByName,
        [RequestNames.GuildGetRanking] = GuildRequests.GetRanking,
        [RequestNames.GuildCreate] = GuildFounding.Create,
        [RequestNames.GuildEdit] = GuildFounding.Edit,
        [RequestNames.GuildJoin] = GuildEntryRequests.Join,
        [RequestNames.GuildSendApplication] = GuildEntryRequests.SendApplication,
        [RequestNames.GuildCancelApplication] = GuildEntryRequests.CancelApplication,
        [RequestNames.GuildAcceptApplication] = GuildEntryRequests.AcceptApplication,
        [RequestNames.GuildDeclineApplication] = GuildEntryRequests.DeclineApplication,
        [RequestNames.GuildSendInvite] = GuildEntryRequests.SendInvite,
        [RequestNames.GuildDeleteInvite] = GuildEntryRequests.DeleteInvite,
        [RequestNames.GuildAcceptInvite] = GuildEntryRequests.AcceptInvite,
        [RequestNames.GuildKick] = GuildRankRequests.Kick,
        [RequestNames.GuildChangeMember] = GuildRankRequests.ChangeMember,
        [RequestNames.GuildLeave] = GuildRankRequests.Leave,
        [RequestNames.SentinelStart] = SentinelRequests.Start,
        [RequestNames.SentinelFinish] = SentinelRequests.Finish,
        [RequestNames.SentinelFlee] = SentinelRequests.Flee,
        [RequestNames.SentinelSkip] = SentinelRequests.Skip,
        [RequestNames.SentinelCollectRewards] = SentinelRequests.CollectRewards,
        [RequestNames.SentinelGetRanking] = HuntRankings.Guilds,
        [RequestNames.SentinelGetMaxDamageRanking] = HuntRankings.Players,
    };
}
