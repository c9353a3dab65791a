/*
 * Checks the account requests and sign-in methods against a scripted account server, from the
 * answer's JSON to the state kept in the current account. Most tests script a path with
 * Server.Always, send a request with the Succeeded and Failed callbacks, let it finish with Settle
 * and then compare the outcomes list, the account and the recorded calls. LogIn gives the tests
 * that need one a logged-in account. Restart drops the running services but keeps what is stored,
 * which shows what survives.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace VH.Controller.Tests;

public class AccountTests : AServiceTest
{
    const string AccessToken = "access-7f3a";
    /// <summary>
    /// A well-formed refusal whose own status is 403. It is also sent with HTTP status 200, to show
    /// that the body alone is enough to refuse.
    /// </summary>
    const string Refusal = """{"success":false,"status":403,"error":{"code":1012,"message":"locked","till":99}}""";

    /// <summary>
    /// Records the callbacks in the order they came, so a test sees a missing, doubled or wrong
    /// answer alike. LogIn adds a "success" of its own.
    /// </summary>
    readonly List<string> outcomes = [];

    /// <summary>
    /// The base constructor has run by now and pointed the account address at the scripted server,
    /// so SetServer picks up that address.
    /// </summary>
    public AccountTests() => SsoManager.SetServer();

    static GPAccount Account => SsoManager.CurrentGPAccount;

    [Fact]
    public void A_login_fills_the_account_survives_a_restart_and_leaves_no_secret_behind()
    {
        LogIn();

        Assert.Equal(["success"], outcomes);
        // The password leaves the device as a hash, and the next call already carries the token
        // from the login's answer.
        Assert.Equal(RequestHelper.HashPassword("Secret123", 0), Calls[0].Form["password"]);
        Assert.Equal($"Bearer {AccessToken}", Calls[1].Authorization);
        // LogIn scripts the characters in the opposite order, "second" with order 1 before "first"
        // with order 0, so this holds only if they are sorted by that field.
        Assert.Equal(["first", "second"], Account.Characters.characters.Select(character => character.id));
        Assert.Equal(
            (GPAccountMailStatus.NotValidatedNewMail, "new@example.org"),
            (Account.MailStatus, Account.NewMail)
        );
        Assert.Contains(SsoAuthenticationMethods.SteamExternal, Account.UsedMethods);

        Account.SetAutologin(true);
        Restart();
        Assert.True(Account.IsLoggedIn && Account.AutoLogin());
        Assert.Equal("Ann Lee", Account.AccountName);
        // Searches the log and the stored files after the account has been saved and read back, so
        // the tokens must be stored in some form other than plain text. The hashed password counts
        // as a secret too.
        AssertNowhereInTheClear(
            AccessToken,
            "refresh-91c2",
            "Secret123",
            Calls[0].Form["password"]!,
            ServiceSettings.Current.AccountClient.Id
        );
    }

    /// <summary>
    /// A body that is not JSON, is empty or lacks usable data ends with code -1. A readable refusal
    /// passes on its own code, 1012, whatever the HTTP status.
    /// </summary>
    [Theory]
    [InlineData(200, "<html>", -1)]
    [InlineData(200, "[1]", -1)]
    [InlineData(200, "", -1)]
    [InlineData(200, """{"success":true,"data":{}}""", -1)]
    [InlineData(200, """{"success":"yes","success":1,"data":7}""", -1)]
    [InlineData(200, Refusal, 1012)]
    [InlineData(403, Refusal, 1012)]
    public void Every_bad_answer_ends_in_the_failure_callback(int status, string body, int code)
    {
        Server.Always("/json/login", body, status);

        GPAccountRequest.LoginWithMail("ann", "pw", "en", false, Succeeded, Failed);
        Settle();

        Assert.Equal(["failure"], outcomes);
        // The counter must be back at zero after a failure as well, or the request would count as
        // running for ever.
        Assert.Equal((code, false, 0), (SsoManager.LastErrorCode, Account.IsLoggedIn, GPAccountRequest.ActiveRequests));
    }

    /// <summary>
    /// A 401 or 403 is the server's word on the login and ends it. A 503, a 502 or no server at all
    /// says nothing about the login, so the account stays.
    /// </summary>
    [Theory]
    [InlineData(401, """{"success":false,"status":401}""", false)]
    [InlineData(403, Refusal, false)]
    [InlineData(503, """{"success":false,"status":503}""", true)]
    [InlineData(502, "Bad gateway", true)]
    [InlineData(0, null, true)]
    public void Only_a_refusal_of_the_login_status_logs_out(int status, string? body, bool staysLoggedIn)
    {
        LogIn();
        // A null body stands for a server that cannot be reached: it is shut down after the login,
        // so the status request finds no one.
        if (body is null)
            Server.Dispose();
        else
            Server.Always("/login-status", body, status);

        GPAccountRequest.GetAccountLoginStatus(Succeeded, Failed);
        Settle();

        // Looks at the last outcome because the login has already put a "success" before it.
        Assert.Equal(("failure", staysLoggedIn), (outcomes[^1], Account.IsLoggedIn));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bearer_follows_neither_a_logout_nor_a_change_of_server(bool logsOut)
    {
        LogIn();
        // Two ways for a token to lose its right to be sent: the account is reset, or the requests
        // go to another account server while the account is still logged in.
        if (logsOut)
            Account.ResetAccount();
        else
            SsoManager.DebugUseTestSso = true;

        GPAccountRequest.ResetPassword("ann@example.org", null, null);
        Settle();

        Assert.EndsWith("/json/reset-password", Calls[^1].Path);
        Assert.Null(Calls[^1].Authorization);
    }

    /// <summary>Each names the game's language, in which the account server writes its letters and pages.</summary>
    [Fact]
    public void Every_request_is_sent_answers_once_names_the_language_and_keeps_its_password_to_itself()
    {
        var spoken = LocaProvider.CurrentLanguage;
        LocaProvider.CurrentLanguage = "pl";
        // Finds the requests by reflection: public static methods whose last parameter is named
        // onResponseFailure. A new request of that shape is covered without a change here, but
        // renaming the parameter takes a method out of the check.
        var requests = typeof(GPAccountRequest)
            .GetMethods()
            .Where(method => method.IsStatic && method.GetParameters() is [.., { Name: "onResponseFailure" }]);

        // Assert.All passes on an empty list, so without this line a selection that finds nothing
        // would look like success.
        Assert.NotEmpty(requests);
        try
        {
            Assert.All(requests, Sends);
        }
        finally
        {
            // The language is static and would otherwise leak into other tests when a request
            // fails its check.
            LocaProvider.CurrentLanguage = spoken;
        }

        void Sends(MethodInfo request)
        {
            // Starts each request from a fresh login, whatever the one before it did to the
            // account.
            LogIn();
            outcomes.Clear();
            var sent = Calls.Count;
            // The first Send shows which path the request uses, so that this path can be scripted
            // to succeed for the second. Two sends with one answer each make the two outcomes
            // expected below.
            Server.Always(Send(request).Path, Success(new { }));
            Send(request);

            Assert.Equal(2, outcomes.Count);
            Assert.All(Calls[sent..], call => Assert.DoesNotContain("Secret123", $"{call.Form}"));
            Assert.All(Server.Languages.Skip(sent), language => Assert.Equal("pl", language));
        }

        // Sends one request with made-up arguments and returns the first call it caused; further
        // calls may follow from its callbacks.
        Call Send(MethodInfo request)
        {
            var sent = Calls.Count;
            request.Invoke(null, Array.ConvertAll(request.GetParameters(), ArgumentFor));
            Settle();
            return Calls[sent];
        }
    }

    /// <summary>
    /// The device signs in without a prompt, and names whom it signed in as: the player's yes holds while the device
    /// signs in as the same player, and a reset forgets both.
    /// </summary>
    [Fact]
    public void Play_games_signs_in_silently_and_names_its_player_until_she_says_it_is_her()
    {
        var playGames = new SsoGooglePlayGames();

        playGames.Init(null);
        playGames.Login(Succeeded, Failed);
        Settle();
        // Read before ConfirmIdentity, which clears the question. The second login of the same
        // player must then not raise it again.
        var named = (playGames.Identity, playGames.AwaitsIdentityConfirmation);
        playGames.ConfirmIdentity();
        playGames.Login(Succeeded, Failed);
        Settle();
        var again = playGames.AwaitsIdentityConfirmation;
        // Taken before Reset, so that the search at the end looks for the token the login gave.
        var token = playGames.Token;
        playGames.Reset();

        Assert.Equal(["success", "success"], outcomes);
        Assert.Equal(("player@this-device", true), named);
        Assert.False(again);
        Assert.Equal(("", false), (playGames.Identity, playGames.AwaitsIdentityConfirmation));
        AssertNowhereInTheClear(token);
    }

    [Fact]
    public void Cancelling_silences_all_but_background_requests()
    {
        Server.Always("/json/check/username", """{"success":true}""");
        GPAccountRequest.IsNameAvailable("ann", Succeeded, Failed);
        GPAccountRequest.ResetPassword("ann@example.org", Succeeded, Failed);
        // Two requests are under way but one counts as active. After CancelAll a single success
        // arrives, that of the scripted name check, while the password reset calls neither
        // callback.
        Assert.Equal(1, GPAccountRequest.ActiveRequests);

        GPAccountRequest.CancelAll();
        Settle();

        Assert.Equal(["success"], outcomes);
    }

    [Fact]
    public void The_device_registers_once_a_day()
    {
        Server.Always("/device", Success(new { device_id = "device-1" }));
        // The delays add up, since Restart counts from the current time. At 86,000 seconds the day
        // of 86,400 is not over and the first call stays the only one; 500 more pass it and bring
        // the second.
        foreach (var (secondsLater, calls) in new[] { (0, 1), (86_000, 1), (500, 2) })
        {
            Restart(secondsLater);
            SsoManager.Initialize();
            Settle();
            Assert.Equal(("device-1", calls), (Account.DeviceID.Id, Calls.Count));
        }
    }

    [Fact]
    public void A_browser_login_escapes_its_id_and_forgets_its_token_at_logout()
    {
        Server.Always("/json/sso/googleauth", Success(new { redirect = "https://example.org/sign-in", id = "../a?b" }));
        // The id "../a?b" must arrive as one escaped path segment. Unescaped, its slash and
        // question mark would change the path and this script would not match.
        Server.Always("/json/sso/googleauth/check/..%2Fa%3Fb", Success(new { id_token = "identity" }));
        var google = new SsoGoogle();

        google.Init(() => google.Login(Succeeded, Failed));
        Settle();
        Assert.True(google.AwaitsRefocus);

        // Stands for the player's return from the browser: the check fetches the token and Resume
        // completes the login that was left waiting.
        GPAccountRequest.CheckExternalLogin(google, google.Resume, Failed);
        Settle();
        google.Logout();
        // No Settle follows, so the failure comes at once: after the logout there is no token left
        // to answer with.
        google.Login(Succeeded, Failed);

        Assert.Equal(["success", "failure"], outcomes);
    }

    [Theory]
    [InlineData(true, "success", SsoFacebookLoginState.LoggedIn)]
    [InlineData(false, "failure", SsoFacebookLoginState.Initialized)]
    public void A_first_social_login_starts_the_sdk_and_answers_once(
        bool confirms,
        string outcome,
        SsoFacebookLoginState state
    )
    {
        LocalPrompt.Presenter = prompt => prompt.Answer(confirms);
        var facebook = new SsoFacebook();

        // Called without Init, so Login itself has to start the SDK first. The presenter answers
        // the prompt the moment it appears.
        facebook.Login(Succeeded, Failed);
        Settle();

        Assert.Equal([outcome], outcomes);
        Assert.Equal((state, confirms), (facebook.LoginState, facebook.IsConnected));
        AssertNowhereInTheClear("local-facebook");
    }

    [Fact]
    public void The_ignore_list_skips_what_it_cannot_read()
    {
        // Of these entries, 12:3 and 45:3 can be read. The empty one, x:1 and the three-part 1:2:3
        // are dropped and are gone from the text after the next write.
        Preferences.SetString(GPAccountIgnoredCharactersList.IgnoreImportListPrefKey, "12:3,,x:1,1:2:3,45:3,");
        Account.OnAuthSucceeded("token", "", SsoAuthenticationMethods.Mail);

        // An id has one entry, so 12:9 takes the place of 12:3 instead of joining it.
        Account.AddCharacterToIgnoreList(12, 9);

        Assert.False(Account.IsCharacterOnIgnoreList(12, 3));
        Assert.Equal("12:9,45:3,", Preferences.GetString(GPAccountIgnoredCharactersList.IgnoreImportListPrefKey));
    }

    /// <summary>
    /// Scripts the login and the character list, then logs in and waits. It leaves one "success" in
    /// outcomes, and in a fresh test the login is Calls[0].
    /// </summary>
    void LogIn()
    {
        Server.Always(
            "/json/login",
            Success(
                new
                {
                    token = new { access_token = AccessToken, refresh_token = "refresh-91c2" },
                    account = new
                    {
                        uuid = "u1",
                        username = "Ann Lee",
                        email = "ann@example.org",
                    },
                    actions = new { TANE = new { email = "new@example.org" } },
                    sso = new[] { "mail", "steam" },
                }
            )
        );
        Server.Always(
            "/json/client/characters",
            Success(new { characters = new[] { new { id = "second", order = 1 }, new { id = "first", order = 0 } } })
        );
        GPAccountRequest.LoginWithMail("ann", "Secret123", "en", true, Succeeded, Failed);
        Settle();
    }

    /// <summary>
    /// Picks an argument by the parameter's name first and its type second. Names that start with
    /// "pw" or contain "password" get the marker that the caller then searches for in the sent
    /// forms, so a password parameter named otherwise would escape the search.
    /// </summary>
    object ArgumentFor(ParameterInfo parameter) =>
        parameter.Name switch
        {
            "onResponseSuccess" => (Action)Succeeded,
            "onResponseFailure" => (Action)Failed,
            "ssoMethod" or "proof" => new SsoGoogle(),
            "usedMethod" => SsoAuthenticationMethods.Mail,
            "orderedIds" => (string[])["second", "first"],
            _ when parameter.ParameterType == typeof(bool) => true,
            var name => Regex.IsMatch(name!, "^pw|[Pp]assword") ? "Secret123" : "text",
        };

    /// <summary>
    /// Wraps the data in the envelope of a successful answer. Property names go into the JSON as
    /// written, which is why the anonymous objects use names such as access_token.
    /// </summary>
    static string Success(object data) => JsonSerializer.Serialize(new { success = true, data });

    void Succeeded() => outcomes.Add("success");

    void Failed() => outcomes.Add("failure");
}
