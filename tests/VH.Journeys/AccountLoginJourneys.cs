using System.Net;
using System.Text.Json;
using VH.Controller;
using VH.Controller.Tests;
using VH.Generated;
using VH.Model;
using VH.Rules;
using VH.View;

namespace VH.Journeys;

/// <summary>The login flows that need answers which the local server never gives.</summary>
public class AccountLoginJourneys
{
    const int ScriptedWorld = 77;
    const string Renewal = "/json/oauth/v2/authorize";

    static GameModel Model => GameModel.Instance;

    [Journey]
    public async Task A_token_that_stays_expired_is_renewed_three_times_and_then_reported(Player player)
    {
        await player.Launches();
        await player.Sees("Play as guest");
        using var server = await LogsIntoAccount(player);
        PlayOn(server);
        server.Always(
            RequestNames.SsoLogin,
            new ErrorT { Code = ErrorCode.LOGIN_SSO_EXPIRED_TOKEN, Message = "expired" }
        );
        player.ExpectsError("LOGIN_SSO_EXPIRED_TOKEN");

        new GPAccountPostLoginAction().Execute();

        await player.Sees<DialogScreen>();
        Assert.Equal(3, server.Received.Count(request => request.Path == Renewal));
        Assert.Equal(4, server.Received.Count(request => request.Body.Contains(RequestNames.SsoLogin)));
    }

    [Journey]
    public async Task A_guest_joins_the_account_only_when_the_server_agrees(Player player)
    {
        await player.ArrivesInVillage();
        using var server = await LogsIntoAccount(player);
        var name = Model.Players.Own.Name;
        List<string?> connected = [];
        void Connect() => new GPAccountTryConnectCharacterAction((character, _) => connected.Add(character)).Execute();

        player.ExpectsError("500");
        player.Game.Outage = method =>
            method == RequestNames.SsoAddCharacter ? HttpStatusCode.InternalServerError : null;
        Connect();
        await player.WaitsUntil(() => connected.Count == 1);

        PlayOn(server);
        player.ExpectsError("LOGIN_SSO_MULIACCOUNT");
        server.Always(
            RequestNames.SsoAddCharacter,
            new ErrorT { Code = ErrorCode.LOGIN_SSO_MULIACCOUNT, Message = "taken" }
        );
        Connect();
        await player.Sees(Containing(name!).In(The<DialogScreen>()), picture: "taken");
        await player.Tap("OK");
        Assert.Equal(name, Model.Settings.GuestCharName);

        server.Always(RequestNames.SsoAddCharacter, new ResourceUpdateT());
        Connect();
        await player.WaitsUntil(() => connected.Count == 3);
        Assert.Equal([null, null, name], connected);
        Assert.Equal(("", ""), (Model.Settings.GuestCharName, Model.Settings.GuestCharPw));
    }

    [Journey]
    public async Task An_account_that_the_server_has_forgotten_is_logged_out(Player player)
    {
        await player.ArrivesInVillage();
        using var server = await LogsIntoAccount(player);
        server.Always("/login-status", """{"success":false,"status":401,"message":"gone"}""", status: 401);
        player.ExpectsError("401");

        new GPAccountCheckStatusAction(fullAccountCheck: false, null, null).Execute();

        await player.Sees(LocaProvider.Localize("error_forced_logout_title"));
        await player.Tap("OK");
        await player.WaitsUntil(() => player.CanTap("Play as guest"));
        Assert.False(SsoManager.CurrentGPAccount.IsLoggedIn);
    }

    [Journey]
    public async Task A_video_that_cannot_be_skipped_leaves_no_waiting_mark(Player player)
    {
        await player.ArrivesInVillage();
        using var server = new ScriptedServer().Start();
        PlayOn(server);
        server.Always(RequestNames.VideoStart, new ResourceUpdateT());
        server.Always(RequestNames.VideoSkip, new ErrorT { Message = "No skip available" });
        player.ExpectsError("No skip available");

        new StartShowAdAction(VideoFeatureId.QUEST, id: 1, "quest", null).Execute();

        await player.Sees(LocaProvider.Localize("error_no_skip_available"));
        Assert.False(Model.AdMonetization.IsWaitingForRewards(VideoFeatureId.QUEST));
    }

    static void PlayOn(ScriptedServer server)
    {
        Config.LoadConfig([
            new()
            {
                Id = ScriptedWorld,
                WorldId = "w77",
                Url = server.Domain,
                IsLocal = true,
            },
        ]);
        Model.Server.CurrentServerDomain = server.Domain;
    }

    static async Task<ScriptedServer> LogsIntoAccount(Player player)
    {
        var server = new ScriptedServer().Start();
        var session = Success(
            new
            {
                token = new { access_token = "access", refresh_token = "refresh" },
                account = new { uuid = "u1", username = "Ann" },
            }
        );
        server.Always("/json/login", session);
        server.Always(Renewal, session);
        server.Always(
            "/json/client/characters",
            Success(
                new
                {
                    characters = new[]
                    {
                        new
                        {
                            id = "c1",
                            name = "Brin",
                            server_id = ScriptedWorld,
                        },
                    },
                }
            )
        );
        GPAccountRequest.Init($"http://{server.Domain}");

        var isLoggedIn = false;
        new GPAccountLoginAction("Ann", "secret", stayLoggedIn: true, () => isLoggedIn = true, null).Execute();
        await player.WaitsUntil(() => isLoggedIn);
        return server;
    }

    static string Success(object data) => JsonSerializer.Serialize(new { success = true, data });
}
