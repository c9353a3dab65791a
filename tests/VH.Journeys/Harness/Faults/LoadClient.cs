using System.Diagnostics;
using System.Net.Http.Headers;

namespace VH.Journeys;

/// <summary>One simulated player of the load run: a character of its own, speaking the protocol over loopback.</summary>
sealed class LoadClient(HttpClient http, string url, string name, Random dice)
{
    const string Password = "load-password";

    /// <summary>As many as a client could have in flight, retried or doubled on the way.</summary>
    const int RecentDraws = 8;

    readonly List<string> confirmed = [];
    string bearer = "";

    public string Name => name;

    /// <summary>Draws whose answer arrived, by request id; each must be paid exactly once.</summary>
    public IReadOnlyList<string> Confirmed => confirmed;

    public List<double> Milliseconds { get; } = [];

    /// <summary>Error answers that this player would not have got alone.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Forged requests that the server acted on.</summary>
    public int Obeyed { get; private set; }

    public async Task SignsUp()
    {
        var created = await Send(
            RequestNames.AccountRequestCreate,
            ("name", name),
            ("password", Password),
            ("avatar", "1"),
            ("language", "en")
        );
        created.TryGetFlatBuffer<Login>(MessageType.Login, out var login);
        bearer = login.Jwt;
        Expect(
            await Send(RequestNames.TutorialFinishFirstSession, ("hero", LocalServer.World.UnitId(UnitType.Duzuver)))
        );
    }

    /// <summary>A summon; a player who taps twice sends the same request twice at once.</summary>
    public async Task Summons(bool tapsTwice)
    {
        var id = Guid.NewGuid().ToString("N");
        (string, string)[] fields = [("banner_id", "1"), ("amount", "1"), (RequestFields.RequestId, id)];
        var answers = await Task.WhenAll(
            Enumerable.Range(0, tapsTwice ? 2 : 1).Select(_ => Send(RequestNames.GachaSummonHero, fields))
        );
        if (answers.All(Expect))
            confirmed.Add(id);
    }

    /// <summary>One of the last draws sent again after its answer: the server must answer it as before and take nothing.</summary>
    public async Task Replays()
    {
        if (confirmed.Count == 0)
            return;
        var id = confirmed[^(1 + dice.Next(Math.Min(confirmed.Count, RecentDraws)))];
        Expect(
            await Send(RequestNames.GachaSummonHero, ("banner_id", "1"), ("amount", "1"), (RequestFields.RequestId, id))
        );
    }

    /// <summary>A draw with a bearer that no one was given.</summary>
    public async Task Forges()
    {
        var forged = await Send(
            RequestNames.GachaSummonHero,
            Convert.ToHexString(Guid.NewGuid().ToByteArray()),
            ("banner_id", "1"),
            ("amount", "1")
        );
        if (!forged.HasError)
            Obeyed++;
    }

    /// <summary>
    /// A draw under the id of another player's draw. It is this player's own request: it pays here, and the other's
    /// answer is none of its business.
    /// </summary>
    public async Task BorrowsIdOf(LoadClient other)
    {
        var id = other.confirmed.LastOrDefault() ?? Guid.NewGuid().ToString("N");
        if (confirmed.Contains(id))
            return;
        var answer = await Send(
            RequestNames.GachaSummonHero,
            ("banner_id", "1"),
            ("amount", "1"),
            (RequestFields.RequestId, id)
        );
        if (Expect(answer))
            confirmed.Add(id);
    }

    bool Expect(Response answer)
    {
        if (answer.TryGetFirstError(out var error))
            Errors.Add($"{name}: {error.Code} {error.Message}");
        return !answer.HasError;
    }

    Task<Response> Send(string method, params (string Key, string Value)[] fields) => Send(method, bearer, fields);

    async Task<Response> Send(string method, string token, params (string Key, string Value)[] fields)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{url}/req.php")
        {
            Content = new FormUrlEncodedContent([
                .. fields.Select(field => KeyValuePair.Create(field.Key, field.Value)),
                new("method", method),
            ]),
        };
        if (token.Length > 0)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        var clock = Stopwatch.StartNew();
        using var answer = await http.SendAsync(request);
        var body = await answer.Content.ReadAsByteArrayAsync();
        lock (Milliseconds)
            Milliseconds.Add(clock.Elapsed.TotalMilliseconds);
        if (!answer.IsSuccessStatusCode)
        {
            Errors.Add($"{name}: HTTP {(int)answer.StatusCode} for {method}");
            return new([], hasError: true);
        }
        return ResponseParser.Parse(body);
    }
}
