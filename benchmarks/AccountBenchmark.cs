using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace VH.Benchmarks;

/// <summary>
/// What players of the game feel while others hash passwords on the account server, whether a reset takes longer
/// for an address that somebody has, and whether a claim whose letter waits takes longer while claims of many other
/// mailboxes wait too.
/// </summary>
static partial class AccountBenchmark
{
    const int Hashers = 16;
    const int Samples = 300;
    const string Hashed = "5f4dcc3b5aa765d61d8327deb882cf99aaaaaaaa";
    const string Mail = "ann@example.org";
    const string SpentMail = "bea@example.org";
    const int LettersPerHour = 5;
    const int OtherMailboxes = 10_000;

    public static void Run() => Measure().GetAwaiter().GetResult();

    static async Task Measure()
    {
        var folder = Directory.CreateTempSubdirectory("vellhold-accounts").FullName;
        try
        {
            using var server = GameServer.Start(
                new ServerOptions(folder, Application.ContentPath) { Port = 0, ReportFault = Console.Error.WriteLine }
            );
            using var http = new HttpClient();
            // Called as the game calls, with the key of the server that it started.
            http.DefaultRequestHeaders.Add(GameServer.KeyHeader, server.Key);
            await SignsUp(http, server);

            Report.Figure("game_request_median_ms", await GameRequests(http, server));
            using var stop = new CancellationTokenSource();
            using var started = new CountdownEvent(Hashers);
            var running = Enumerable
                .Range(0, Hashers)
                .Select(_ => Task.Run(() => LogsIn(http, server, started, stop.Token)))
                .ToList();
            started.Wait();
            Report.Figure("game_request_median_ms_beside_hashing", await GameRequests(http, server));
            await stop.CancelAsync();
            await Task.WhenAll(running);

            var (known, unknown) = await Resets(http, server);
            Report.Figure("reset_known_median_ms", known);
            Report.Figure("reset_unknown_median_ms", unknown);

            var (alone, beside) = await WaitingClaims(http, server, folder);
            Report.Figure("claim_waiting_median_ms", alone);
            Report.Figure($"claim_waiting_median_ms_beside_{OtherMailboxes}_waiting", beside);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static async Task SignsUp(HttpClient http, GameServer server)
    {
        await Account(
            http,
            server,
            "/json/signup",
            ("username", "Ann"),
            ("email", Mail),
            ("email_repeat", Mail),
            ("password", Hashed),
            ("password_repeat", Hashed)
        );
        var outbox = await http.GetStringAsync(server.OutboxUrl);
        await http.GetStringAsync(WebUtility.HtmlDecode(Link().Match(outbox).Groups[1].Value));
    }

    /// <summary>A login hashes the password once, as a guess does.</summary>
    /// <param name="started">Told once the first login is through, so that every hasher runs while game requests are timed.</param>
    static async Task LogsIn(HttpClient http, GameServer server, CountdownEvent started, CancellationToken stop)
    {
        await Account(http, server, "/json/login", ("username", "Ann"), ("password", Hashed));
        started.Signal();
        while (!stop.IsCancellationRequested)
            await Account(http, server, "/json/login", ("username", "Ann"), ("password", Hashed));
    }

    static async Task<double> GameRequests(HttpClient http, GameServer server)
    {
        var times = new List<double>();
        for (var sample = 0; sample < Samples; sample++)
        {
            var clock = Stopwatch.StartNew();
            using var answer = await http.PostAsync(
                $"{server.Url}/req.php",
                new FormUrlEncodedContent([new("name", "Somebody"), new("method", "AccountCheckName")])
            );
            await answer.Content.ReadAsByteArrayAsync();
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        return Median(times);
    }

    /// <summary>Taken in turns, so that both meet the same outbox.</summary>
    static async Task<(double Known, double Unknown)> Resets(HttpClient http, GameServer server)
    {
        var (known, unknown) = (new List<double>(), new List<double>());
        for (var sample = 0; sample < Samples; sample++)
        {
            known.Add(await Reset(http, server, Mail));
            unknown.Add(await Reset(http, server, "nobody@example.org"));
        }
        return (Median(known), Median(unknown));
    }

    static async Task<double> Reset(HttpClient http, GameServer server, string mail)
    {
        var clock = Stopwatch.StartNew();
        await Account(http, server, "/json/reset-password", ("email", mail));
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// Bea asks again for the letter of her claim, whose mailbox has been sent its letters of the hour, so that it waits:
    /// first while no other claim waits, then while claims of ten thousand other mailboxes do.
    /// </summary>
    static async Task<(double Alone, double Beside)> WaitingClaims(HttpClient http, GameServer server, string folder)
    {
        await Account(
            http,
            server,
            "/json/signup",
            ("username", "Bea"),
            ("email", SpentMail),
            ("email_repeat", SpentMail),
            ("password", Hashed),
            ("password_repeat", Hashed)
        );
        // The sign-up's letter and these spend the mailbox's hour.
        for (var letter = 1; letter < LettersPerHour; letter++)
            await AskAgain(http, server);
        var alone = await AskingAgain(http, server);
        WaitForOtherMailboxes(folder);
        return (alone, await AskingAgain(http, server));
    }

    static async Task<double> AskingAgain(HttpClient http, GameServer server)
    {
        var times = new List<double>();
        for (var sample = 0; sample < Samples; sample++)
            times.Add(await AskAgain(http, server));
        return Median(times);
    }

    static async Task<double> AskAgain(HttpClient http, GameServer server)
    {
        var clock = Stopwatch.StartNew();
        await Account(http, server, "/json/resend-confirmation", ("username", "Bea"));
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// Written into the running server's book, as though as many accounts had claimed as many mailboxes, each spent for
    /// the hour: their letters go in an hour, long after the benchmark.
    /// </summary>
    static void WaitForOtherMailboxes(string folder)
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(folder, "accounts.db")};Pooling=False");
        database.Open();
        using var transaction = database.BeginTransaction();
        using var command = database.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM waiting";
        if ((long)command.ExecuteScalar()! != 1)
            throw new InvalidOperationException(
                "Bea's letter should wait, and hers alone, before the others are added."
            );
        command.CommandText = $"""
            INSERT INTO accounts (uuid, name_key, username, new_mail_key, new_mail, pending)
                VALUES ($uuid, upper($name), $name, $key, $key, 'TACR');
            INSERT INTO waiting (uuid, mail_key) VALUES ($uuid, $key);
            INSERT INTO confirmations (mail_key, sent)
                {string.Join(" UNION ALL ", Enumerable.Repeat("SELECT $key, $now", LettersPerHour))};
            """;
        var (uuid, name, key) = (
            command.Parameters.Add("$uuid", SqliteType.Text),
            command.Parameters.Add("$name", SqliteType.Text),
            command.Parameters.Add("$key", SqliteType.Blob)
        );
        command.Parameters.AddWithValue("$now", DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        for (var mailbox = 0; mailbox < OtherMailboxes; mailbox++)
        {
            (uuid.Value, name.Value, key.Value) = (
                Guid.NewGuid().ToString(),
                $"Waiting {mailbox}",
                RandomNumberGenerator.GetBytes(32)
            );
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    static async Task Account(HttpClient http, GameServer server, string path, params (string, string)[] fields)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, server.Url + path)
        {
            Content = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Item1, field.Item2))),
        };
        request.Headers.Add("TG-ClientID", "benchmark");
        using var answer = await http.SendAsync(request);
        await answer.Content.ReadAsStringAsync();
    }

    static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);

    [GeneratedRegex("<a href=\"([^\"]+)\"")]
    private static partial Regex Link();
}
