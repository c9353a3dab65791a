/*
 * Checks what the request layer sends and how it treats the answers, against a server that replies
 * from a script and records its calls. A test queues answers, starts the server, sends requests
 * and lets Run move the frames; then it compares the recorded calls with what callbacks and
 * handlers saw. Until Start is called connections are refused, which the tests on retrying and
 * cancelling use on purpose.
 */
namespace VH.Controller.Tests;

public class RequestTests : AScriptedServerTest
{
    /// <summary>
    /// The unit ids 5 and 7 travel in the bodies, while the indices 0 and 1 only number the
    /// entries.
    /// </summary>
    static readonly List<Fighter> Team = [new(0, new() { ID = 5 }), new(1, new() { ID = 7 })];

    /// <summary>
    /// Maps each exact body to a factory, so that a request is built inside its test, after the
    /// model has been set up. The fight actions are escaped twice: byte 0x20 becomes + and then
    /// %2b, and 0xC8 becomes %c3%88 and then %25c3%2588. Flags travel as a signed number, so bit 63
    /// is negative. Empty or null teams and items that are no resource leave no field behind.
    /// </summary>
    static readonly Dictionary<string, Func<ARequest>> Forms = new()
    {
        ["room_id=1&text=x%20y%26z&method=ChatWriteMessage"] = () => new ChatWriteMessageRequest(1, "x y&z"),
        ["fight_id=3&fight_result=0&fight_actions=%2501%2b%25c3%2588&method=StageFinish"] = () =>
            new StageFinishRequest(3, false, [0x01, 0x20, 0xC8]),
        [
            "season_id=4000000000&opponent_id=2&hero_ids%5b0%5d=5&hero_ids%5b1%5d=7&costs%5b2%5d=300&method=ArenaStartFight"
        ] = () => new ArenaStartFightRequest(4_000_000_000, 2, Team, new(ResType.RC, 300)),
        ["sentinel=2&hero_ids_team_3%5b0%5d=5&additional_attempt=1&method=SentinelSkip"] = () =>
            new SentinelSkipRequest(SentinelType.EQUINOX, [], null, Team[..1], true, new()),
        ["hero_id=1&expected_resources%5b14%5d=500&method=ChapelReset"] = () =>
            new ChapelResetHeroRequest(1, new(), [new ResourceItem(ResType.WeaponDust, 500), new AvatarItem(3)]),
        ["state=-9223372036854775808&method=TutorialUpdate"] = () =>
            new TutorialUpdateRequest((TutorialFlags)(1UL << 63)),
        ["hero=unit_slimefire&method=TutorialFinishFirstSession"] = () =>
            new TutorialFinishFirstSessionRequest(UnitType.SlimeFire),
    };

    /// <summary>
    /// Only the bodies serve as theory data, since a string can be shown and serialized by the test
    /// runner and a delegate cannot; the test looks up the factory by its key.
    /// </summary>
    public static TheoryData<string> Bodies => [.. Forms.Keys];

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Requests_travel_as_the_server_expects(string body)
    {
        Server.Start();

        Forms[body]().Execute();
        Run();

        Assert.Equal([("/req.php", body, null)], Server.Received);
    }

    [Fact]
    public void Each_request_carries_an_id_of_its_own()
    {
        Server.Start();

        new TutorialFinishFirstSessionRequest(UnitType.SlimeFire).Execute();
        new TutorialFinishFirstSessionRequest(UnitType.SlimeFire).Execute();
        Run();

        // Two identical requests must still differ in their ids, and an empty id does not count.
        Assert.Equal(2, Server.RequestIds.Distinct().Count(id => id.Length > 0));
    }

    [Fact]
    public void Basic_credentials_travel_until_there_is_a_bearer()
    {
        Server.Start();
        RequestAuthorization.SetCredentials("ann", "pw", save: false);
        foreach (var bearer in new[] { null, "token" })
        {
            // The credentials stay set during both passes, so the second one shows that a bearer
            // takes precedence over them.
            Model.Server.GuestCharJwt = bearer;
            new SettingsSetLanguageRequest("de").Execute();
            Run();
        }
        // The credentials are static state and would otherwise travel with the requests of later
        // tests.
        RequestAuthorization.Clear();

        Assert.Equal(["Basic YW5uOnB3", "Bearer token"], Server.Received.Select(call => call.Authorization));
    }

    [Fact]
    public void A_download_is_a_picture_or_an_error()
    {
        var picture = File.ReadAllBytes(Assets.PathOf("art/portraits/robyn.png"));
        // Twenty bytes end inside the PNG's first chunk, so the second download succeeds as a
        // transfer but yields no picture.
        Server.Answer(picture).Answer(picture[..20]).Start();
        List<string> outcomes = [];

        for (var download = 0; download < 2; download++)
        {
            var url = $"http://{Server.Domain}/robyn.png";
            new CustomRequestSprite("Picture", url, _ => outcomes.Add("picture"), _ => outcomes.Add("error")).Send();
            Run();
        }

        Assert.Equal(["picture", "error"], outcomes);
    }

    [Fact]
    public void The_bearer_goes_only_where_it_belongs_and_no_secret_is_logged()
    {
        TamselLog.LogFlags = (LogFlags)~0;
        Model.Server.GuestCharJwt = "secret-bearer";
        // Both answers contain the word as well, so the log is checked for what comes in and not
        // just for what is sent.
        Server
            .Answer(MessageFrames.Write(new LoginT { Jwt = "secret-answer" }))
            .Answer([99, 6, 0, 0, 0, .. "secret"u8])
            .Start();

        ARequest[] requests =
        [
            new AccountCreateRequest("Wren", "secret", 1),
            new AccountLoginRequest("Wren", "secret"),
            new SsoAddCharacterRequest("id", "secret"),
        ];
        foreach (var request in requests)
        {
            request.Execute();
            Run();
        }

        // Creating an account sends no bearer even though one is set. The later calls still carry
        // the old one, so the token in the login answer has not replaced it.
        Assert.Equal(
            [null, "Bearer secret-bearer", "Bearer secret-bearer"],
            Server.Received.Select(r => r.Authorization)
        );
        // Finding the name proves that these requests are logged at all; without it the next check
        // would pass on an empty log.
        Assert.Contains(Logged, entry => entry.Message.Contains("Wren"));
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("secret"));
    }

    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 0)]
    public void The_callback_sees_the_updated_model_unless_it_asks_to_go_first(bool delay, long seen)
    {
        LoadRules(new());
        Server.Answer(MessageFrames.Write(Amount(ResType.VC, 50))).Start();
        List<long> amounts = [];

        // Without the delay the callback already reads 50. With it the callback runs first and
        // reads 0, and the model is updated afterwards.
        new ResourceUpdateRequest { DelayModelUpdate = delay }.Send(_ =>
            amounts.Add(Model.Inventory.GetResource(ResType.VC))
        );
        Run();

        Assert.Equal([seen], amounts);
        Assert.Equal(50, Model.Inventory.GetResource(ResType.VC));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void An_error_reaches_its_handler_unless_the_callback_has_dealt_with_it(bool dealtWith, int calls)
    {
        Server.Answer(MessageFrames.Write(new ErrorT { Code = ErrorCode.SESSION_ENDED })).Start();
        var handled = 0;
        Model.ErrorHandlers.Register(ErrorCode.SESSION_ENDED, (_, _, _) => handled++);

        // The callback runs before the registered handler is considered, so setting ErrorHandled
        // there decides whether the handler is called.
        new DungeonExitRequest().Send(response => response.ErrorHandled = dealtWith);
        Run();

        Assert.Equal(calls, handled);
    }

    [Fact]
    public void A_request_outlasts_a_refused_connection_and_a_403()
    {
        var answers = 0;
        new DungeonExitRequest().Send(_ => answers++);
        Run(4);

        Server.Answer([], 403).Start();
        Run(4);
        // Refused attempts never reach the server, so the 403 is the first call it records, and
        // the callback has not run.
        Assert.Equal((1, 0), (Server.Received.Count, answers));
        // The duration counts from the first sending, across both failures: 4 + 4 seconds.
        Assert.Equal(8, RequestManager.LongestRequestDuration, tolerance: 0.01);

        Run(30);
        // The second recorded call is the retry that succeeds, and it ends the request with
        // exactly one callback.
        Assert.Equal((2, 1, 0), (Server.Received.Count, answers, RequestManager.ActiveRequests));
        Assert.Empty(Failures);
    }

    [Fact]
    public void A_request_cancelled_while_it_waits_is_not_sent_again()
    {
        var request = new DungeonExitRequest();
        request.Execute();
        Run();
        // The connection was refused, but the request still counts as in progress because it is
        // waiting to be sent again.
        Assert.True(RequestManager.IsRequestInProgress(RequestNames.DungeonExit));

        request.Cancel();
        Server.Start();
        // Twenty seconds give a retry ample time to show up if the cancelling had not removed it.
        Run(20);

        Assert.Empty(Server.Received);
        Assert.Equal(0, RequestManager.ActiveRequests);
    }

    [Theory]
    [InlineData(503, "", HttpResult.ProtocolError)]
    [InlineData(200, "<html>Please sign in to this network</html>", HttpResult.DataProcessingError)]
    public void Other_failures_are_reported_once_and_never_to_the_callback(int status, string body, HttpResult result)
    {
        Server.Answer(System.Text.Encoding.UTF8.GetBytes(body), status).Start();
        var answers = 0;

        new DungeonExitRequest().Send(_ => answers++);
        // Unlike a 403, these failures are final: despite the long wait the server sees one call
        // and no request stays active.
        Run(20);

        Assert.Equal(result, Assert.Single(Failures).Result);
        Assert.Equal((1, 0, 0), (Server.Received.Count, answers, RequestManager.ActiveRequests));
    }
}
