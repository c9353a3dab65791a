namespace VH.View;

/// <summary>Opens the player's guild, or the registry for one who has none.</summary>
public sealed class OpenGuildAction : AUIAction
{
    protected override void DoExecute()
    {
        if (!ComingSoon.StandsInFor(ScreenType.GuildRegistry))
            new GuildGetOverviewRequest().Send(OnOverview);
    }

    void OnOverview(Response response)
    {
        if (response.HasError)
            ErrorLocaUtil.Show(response);
        else if (GameModel.Players.Own.HasGuild)
            ScreenType.GuildHub.Open(new GuildHubScreenProps());
        else
            ScreenType.GuildRegistry.Open(new GuildRegistryScreenProps());
    }
}
