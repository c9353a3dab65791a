/*
 * Plays sign-in and video flows against a ScriptedServer whose answers are fixed before the action
 * under test runs. PlayOn points the game's world at that server, while LogsIntoAccount points the
 * account requests at it and returns it running, for the journey to dispose. The journeys then
 * check what the player sees, and the login one also counts the requests that the server received.
 */
using System.Net;
using System.Text.Json;
using VH.Controller.Tests;

namespace VH.Journeys;

/// <summary>
/// The flows that need answers which the local server never gives: a token that stays expired however often it is
/// renewed, and a skip refused for a video that the server has announced.
/// </summary>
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
        // Only the game's sign-in fails. Renewal keeps the success scripted in LogsIntoAccount, so
        // the retries cannot end through a refused renewal.
        server.Always(
            RequestNames.SsoLogin,
            new ErrorT { Code = ErrorCode.LOGIN_SSO_EXPIRED_TOKEN, Message = "expired" }
        );
        player.ExpectsError("LOGIN_SSO_EXPIRED_TOKEN");

        new GPAccountPostLoginAction().Execute();

        await player.Sees<DialogScreen>();
        Assert.Equal(3, server.Received.Count(request => request.Path == Renewal));
        // The first sign-in and one after each of the three renewals make 1 + 3 = 4. These are
        // told apart by the name in their body, renewals by their path.
        Assert.Equal(4, server.Received.Count(request => request.Body.Contains(RequestNames.SsoLogin)));
    }

    [Journey]
    public async Task A_video_that_cannot_be_skipped_leaves_no_waiting_mark(Player player)
    {
        await player.ArrivesInVillage();
        using var server = new ScriptedServer().Start();
        PlayOn(server);
        // The start has to succeed, so that the refusal comes from the skip alone.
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
                // Matches the server_id of the character that LogsIntoAccount scripts.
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
        // Login and renewal share this answer, so a renewal hands out the same tokens again.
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
        // Has to come before the login below, which would otherwise not reach the scripted
        // answers. Unlike PlayOn's bare domain, this address carries its scheme.
        GPAccountRequest.Init($"http://{server.Domain}");

        var isLoggedIn = false;
        new GPAccountLoginAction("Ann", "secret", stayLoggedIn: true, () => isLoggedIn = true, null).Execute();
        await player.WaitsUntil(() => isLoggedIn);
        return server;
    }

    /// <summary>
    /// The serializer keeps property names as written, so the anonymous objects above must spell
    /// them as the JSON does.
    /// </summary>
    static string Success(object data) => JsonSerializer.Serialize(new { success = true, data });
}
