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
            character.Describe(),
            new TutorialT { State = (long)character.Tutorial },
            new ActiveFeatureFlagsT { Featureflags = [.. Features] },
            GachaRequests.Banners(visit),
            TowerRequests.Progress(visit),
            TitanWindows.Active(visit),
            visit.Realm.Push.Invite(character.Id)
        );
        if (character.Dungeon is { } run)
            visit.Report(run);
    }

    public static void Poll(Visit visit, Form form) => RefreshResources(visit, form);

    public static void DescribeWorld(Visit visit, Form form) => visit.Reply(InfoOf(visit.World));

    /// <summary>Always names the timers, since a client whose timer has run out asks until it has a new one.</summary>
    public static void RefreshResources(Visit visit, Form form) => visit.Reply(visit.Wallet.Statement([]));

    /// <summary>Every client asks what is sold for money. Nothing is.</summary>
    public static void ListCatalogue(Visit visit, Form form) =>
        visit.Reply(new ShopCatalogueT { Generated = (uint)visit.Now, LastUpdate = (uint)visit.Now });

    static WorldInfoT InfoOf(World world) => new() { WorldId = world.Name, HasStarted = true };
}
