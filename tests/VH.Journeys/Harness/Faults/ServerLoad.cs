/*
 * Measures a real local server under concurrent summons and checks its ticket bookkeeping
 * afterwards. Runs starts the server on a temporary folder, signs the players up, gives each the
 * same stock of tickets and lets the Plays loops run side by side. Count then compares what each
 * stored character has paid with the draws its client saw confirmed. The stock must be set after
 * the sign-ups and before the first draw, since the reckoning subtracts from it.
 */
using System.Diagnostics;
using World = VH.LocalServer.World;

namespace VH.Journeys;

/// <summary>What the server did under load.</summary>
public sealed record LoadFigures(
    double RequestsPerSecond,
    double P99Milliseconds,
    int Errors,
    int Lost,
    int Doubled,
    int Obeyed
)
{
    /// <summary>
    /// Holds at most five client errors, in client order; exceptions reported by the server raise
    /// Errors but do not appear here.
    /// </summary>
    public IReadOnlyList<string> ErrorSamples { get; init; } = [];
}

/// <summary>
/// Many players at once on the real local server over loopback, each summoning as fast as its answers come, some
/// tapping twice, with forged, replayed and cross-player requests mixed in. Each player stops by itself after its
/// time or its share of requests.
/// </summary>
public static class ServerLoad
{
    const long Tickets = 1_000_000;
    /// <summary>
    /// Caps turns of the loop, not requests: a double tap sends two in one turn, a replay with
    /// nothing confirmed sends none.
    /// </summary>
    const int MostRequestsPerPlayer = 20_000;
    const double P99 = 0.99;

    public static async Task<LoadFigures> Runs(int players, TimeSpan time, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("vellhold-load").FullName;
        var faults = new System.Collections.Concurrent.ConcurrentQueue<Exception>();
        var options = new ServerOptions(folder, Application.ContentPath)
        {
            Port = 0,
            Seed = seed,
            ReportFault = faults.Enqueue,
        };
        try
        {
            // Declared inside the try so that the server is disposed before the finally block
            // deletes its folder.
            using var server = GameServer.Start(options);
            using var http = new HttpClient();
            // Every player calls as the game does, with the key of the server that it started.
            http.DefaultRequestHeaders.Add(GameServer.KeyHeader, server.Key);
            var clients = Enumerable
                .Range(0, players)
                .Select(index => new LoadClient(http, server.Url, $"Load{index}", new(seed + index)))
                .ToList();
            await Task.WhenAll(clients.Select(client => client.SignsUp()));
            foreach (var client in clients)
                server.Realm.Change(World.Ordinary, client.Name, visit =>
                    visit.Character.Resources[ResType.GachaDraw] = Tickets
                );

            var clock = Stopwatch.StartNew();
            // Each player borrows ids from the next, and the last from the first; with three
            // players, index 2 gets neighbour 0.
            await Task.WhenAll(
                clients.Select((client, index) => Plays(client, clients[(index + 1) % players], seed + index, time))
            );
            var seconds = clock.Elapsed.TotalSeconds;

            var figures = Count(server, clients, seconds);
            return figures with { Errors = figures.Errors + faults.Count };
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static async Task Plays(LoadClient client, LoadClient neighbour, int seed, TimeSpan time)
    {
        var dice = new Random(seed);
        var deadline = Stopwatch.StartNew();
        for (var sent = 0; sent < MostRequestsPerPlayer && deadline.Elapsed < time; sent++)
        {
            // Of 100 rolls, 5 forge, 5 replay, 5 borrow, 15 tap twice and 70 summon once.
            var roll = dice.Next(100);
            await (
                roll switch
                {
                    < 5 => client.Forges(),
                    < 10 => client.Replays(),
                    < 15 => client.BorrowsIdOf(neighbour),
                    _ => client.Summons(tapsTwice: roll < 30),
                }
            );
        }
    }

    static LoadFigures Count(GameServer server, List<LoadClient> clients, double seconds)
    {
        var (lost, doubled) = (0, 0);
        foreach (var client in clients)
        {
            // Reckoned per player, so that one's loss cannot cancel another's double payment: 10
            // confirmed and 9 paid is one lost, 11 paid one doubled.
            var paid = (int)(
                Tickets - Read(server, client, visit => visit.Character.Resources.GetValueOrDefault(ResType.GachaDraw))
            );
            lost += Math.Max(0, client.Confirmed.Count - paid);
            doubled += Math.Max(0, paid - client.Confirmed.Count);
        }
        // Sorted for the percentile: 200 times give index 198, while 50 give 49.5, which is held
        // to the last index, 49.
        var times = clients.SelectMany(client => client.Milliseconds).Order().ToList();
        var errors = clients.SelectMany(client => client.Errors).ToList();
        return new(
            times.Count / seconds,
            times.Count == 0 ? 0 : times[(int)Math.Min(times.Count - 1, times.Count * P99)],
            errors.Count,
            lost,
            doubled,
            clients.Sum(client => client.Obeyed)
        )
        {
            ErrorSamples = [.. errors.Take(5)],
        };
    }

    /// <summary>
    /// Relies on Change having run the callback by the time it returns.
    /// </summary>
    static T Read<T>(GameServer server, LoadClient client, Func<Visit, T> read)
    {
        T value = default!;
        server.Realm.Change(World.Ordinary, client.Name, visit => value = read(visit));
        return value;
    }
}
