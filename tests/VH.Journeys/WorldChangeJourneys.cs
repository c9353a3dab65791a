/*
 * Makes the login to another world fail with a server error, then checks that the player is told,
 * can back out of the world list and still plays the old character in the old world.
 */
using System.Net;

namespace VH.Journeys;

/// <summary>Changing the world from the settings.</summary>
public class WorldChangeJourneys
{
    static GameModel Model => GameModel.Instance;

    [Journey]
    public async Task A_failed_world_change_from_the_settings_lets_the_old_world_play_on(Player player)
    {
        await player.ArrivesInVillage();
        // Taken before the account steps, so the comparison at the end covers them as well as the
        // failed change.
        var (name, domain) = (Model.Players.Own.Name, Model.Server.CurrentServerDomain);
        await AccountJourneys.LogsIntoNewAccount(player);
        await DeletionJourneys.SavesAnotherCharacter(player);
        player.ExpectsError("500");
        // Only the SsoLogin request fails; null lets the others through, so the world list itself
        // still loads.
        player.Game.Outage = method => method == RequestNames.SsoLogin ? HttpStatusCode.InternalServerError : null;

        await player.Tap(Named("Avatar"));
        await player.Tap("Change world");
        await player.Sees<ServerSelectScreen>(picture: "worlds");
        await player.ScrollTo(Containing("Brin"));
        await player.Tap(Containing("Brin"));
        await player.Sees<DialogScreen>(picture: "failed");
        await player.Tap("OK");
        await player.Sees<ServerSelectScreen>();
        await player.Tap(Named("Close"));

        await player.SeesNo<ServerSelectScreen>();
        Assert.Equal((name, domain), (Model.Players.Own.Name, Model.Server.CurrentServerDomain));
        Assert.NotEqual(ScreenType.Start, ScreenManager.Instance.CurrentScreenType);
        // Lifted before play goes on, so the last steps run against a working server.
        player.Game.Outage = null;
        await player.Tap(Named("Back"));
        await player.WaitsUntil(() => player.CanTap("Adventure"));
    }
}
