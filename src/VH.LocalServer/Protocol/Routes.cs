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
    };
}
