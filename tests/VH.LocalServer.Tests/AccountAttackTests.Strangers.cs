using System.Net;
using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>Another program on this machine, which sends the client's header as the game does but holds no key.</summary>
public sealed partial class AccountAttackTests
{
    [Fact]
    public async Task Another_program_cannot_sign_in_under_the_players_identity_to_log_in_as_her_or_delete_her_account()
    {
        await site.Call(
            "/json/signup/sso/googleauth",
            null,
            ("username", "Ann"),
            ("token", await SignOnToken(asGame: true, "ann@google"))
        );

        var stolen = await SignOnToken(asGame: false, "ann@google");
        var login = await site.Send("/json/login/sso/googleauth", null, FromGame, ("token", stolen));
        await site.Send(
            "/json/client/delete",
            login.Data?["token"]?["access_token"]?.GetValue<string>(),
            FromGame,
            ("verifier_type", "googleauth"),
            ("verifier_value", stolen)
        );

        var own = await site.Call(
            "/json/login/sso/googleauth",
            null,
            ("token", await SignOnToken(asGame: true, "ann@google"))
        );

        Assert.Equal((false, true), (login.Success, own.Success));
        Assert.Null(stolen);
    }

    [Fact]
    public async Task Another_program_that_makes_accounts_without_end_leaves_the_player_room_to_save_her_guest()
    {
        var cato = server.Adventurer("Cato");

        for (var number = 0; number < AccountsPerMinute + 5; number++)
        {
            var mail = $"bot{number}@example.org";
            await site.Send(
                "/json/signup",
                null,
                FromGame,
                ("username", $"Bot{number}"),
                ("email", mail),
                ("email_repeat", mail),
                ("password", Hashed),
                ("password_repeat", Hashed)
            );
        }

        cato.Send(RequestNames.AccountCompleteEmail, ("email", CatoMail), ("pass", CatoPassword)).Accepted();
    }

    /// <summary>
    /// Starts a sign-in, names the identity on its page and collects its token: the game by its key, another program
    /// with the headers that anyone may send.
    /// </summary>
    /// <returns>The token, or null where the sign-in was refused.</returns>
    async Task<string?> SignOnToken(bool asGame, string identity)
    {
        var headers = asGame ? site.AsGame : FromGame;
        var start = await site.Send("/json/sso/googleauth", null, headers);
        if (start.Data is not { } data)
            return null;
        var signOn = (Id: data["id"]!.GetValue<string>(), Page: data["redirect"]!.GetValue<string>());
        await AnswerSignOn(signOn, identity);
        var check = await site.Send($"/json/sso/googleauth/check/{signOn.Id}", null, headers);
        return check.Data?["id_token"]?.GetValue<string>();
    }
}
