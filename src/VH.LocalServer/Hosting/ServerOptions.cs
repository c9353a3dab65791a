using System.Net;

namespace VH.LocalServer;

/// <param name="DataFolder">Where the characters are kept.</param>
/// <param name="ContentFolder">The baked content: the rules and the language files.</param>
public sealed record ServerOptions(string DataFolder, string ContentFolder)
{
    /// <summary>Clients remember the address of their world, so the port should stay the same from run to run.</summary>
    public const int DefaultPort = 8081;

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; } = DefaultPort;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes every roll repeatable.</summary>
    public int? Seed { get; init; }

    /// <summary>Told of faults in the server itself, from any thread.</summary>
    public Action<Exception> ReportFault { get; init; } = fault => Console.Error.WriteLine(fault);

    /// <summary>Told, from any thread, where the server works otherwise than it would on most machines.</summary>
    public Action<string> ReportNotice { get; init; } = Console.WriteLine;

    /// <summary>What the client adds to a password before it hashes it; the page that resets one needs it too.</summary>
    public string PasswordSalt { get; init; } = "";

    /// <summary>Sees the method of each game request first, and may hold it up or fail it with a status.</summary>
    public Func<string, Task<HttpStatusCode?>>? Outage { get; init; }

    /// <summary>Runs inside each transaction just before it is committed, on the thread that commits it.</summary>
    public Action? BeforeCommit { get; init; }

    /// <summary>Runs just before the server hashes a password, outside the turn of the requests, on the thread that hashes it.</summary>
    public Action? BeforePasswordHashed { get; init; }

    /// <summary>
    /// Opens the outbox, which only the player may see: whoever reads a letter can take the account. The game hands it to
    /// the player alone, in a file that is the player's; a new one is made for each run.
    /// </summary>
    public string PagesKey { get; init; } = Secrets.NewToken();

    /// <summary>
    /// How many accounts the guard against guessing keeps the wrong passwords of before it clears away those that count
    /// no more.
    /// </summary>
    public int GuardedNames { get; init; } = LoginGuard.SweepAt;
}
