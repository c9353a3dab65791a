namespace VH.LocalServer;

/// <summary>Opening a game session, and keeping it up to date.</summary>
static class SessionRequests
{
    static readonly FeatureFlagType[] Features =
    [
        FeatureFlagType.GUILD,
        FeatureFlagType.GUILD_HUNTS,
        FeatureFlagType.DUNGEON_PROFICIENCY,
        FeatureFlagType.BEHAVIOUR_EDITOR,
        FeatureFlagType.SOCKET_SERVER,
        FeatureFlagType.UNIT_ALIGNMENT,
        FeatureFlagType.BATTLE_PASS,
        FeatureFlagType.EVENTS,
        FeatureFlagType.VIDEO,
    ];

    public static void Start(Visit visit, Form form)
    {
        var (character, content) = (visit.Character, visit.Realm.Content);
        visit.ReportEverything();
        visit.Reply(
            new SessionDataT
            {
                StaticDataFile = content.Rules.Name,
                NowTs = (int)visit.Now,
                AccountName = character.Name,
                HelpshiftHmac = "",
                FightengineVersion = content.FightEngineHash,
            },
            InfoOf(visit.World),
            AccountLinkRequests.Describe(visit),
            character.DescribeAlignment(),
            new TutorialT { State = (long)character.Tutorial },
            // A VIP may watch videos where no video plays, so the client knows of the pass before it reads the quests.
            OrderRequests.Subscriptions(visit),
            new ActiveFeatureFlagsT { Featureflags = [.. Features] },
            GachaRequests.Banners(visit),
            TowerRequests.Progress(visit),
            TitanWindows.Active(visit),
            QuestBook.Describe(visit),
            GuildQuests.Weekly(visit),
            BattlePassRequests.Describe(visit),
            TraderRequests.Shops(visit),
            CityOffer.Describe(visit),
            CheatApiList.For(visit.World),
            visit.Realm.Push.Invite(character.Id)
        );
        if (character.Dungeon is { } run)
            visit.Report(run);
        if (character.Tutorial.HasFlag(TutorialFlags.FirstSessionFinished))
            DailyLogin.Greet(visit);
        SocialNews(visit);
    }

    /// <summary>Besides the timers, the poll brings the offers, the mailbox, the guild's chat and the achievements.</summary>
    public static void Poll(Visit visit, Form form)
    {
        RefreshResources(visit, form);
        VideoRequests.Confirm(visit);
        visit.Reply(OrderRequests.Subscriptions(visit), CityOffer.Describe(visit));
        SocialNews(visit);
    }

    static void SocialNews(Visit visit)
    {
        visit.Reply(Mailbox.Of(visit), Achievements.Update(visit), GuildQuests.Weekly(visit));
        if (GuildChat.Recent(visit) is { } chat)
            visit.Reply(chat);
    }

    public static void DescribeWorld(Visit visit, Form form) => visit.Reply(InfoOf(visit.World));

    /// <summary>Always names the timers, since a client whose timer has run out asks until it has a new one.</summary>
    public static void RefreshResources(Visit visit, Form form) => visit.Reply(visit.Wallet.Statement([]));

    static WorldInfoT InfoOf(World world) => new() { WorldId = world.Name, HasStarted = true };
}
