using System.Net;

namespace GameEngine;

/// <summary>
/// The key that the server which the game started on this machine asks of every caller. It goes in a header with each
/// request and socket to that server's names and port alone: never in an address, never to another port of this
/// machine, and never to a server elsewhere.
/// </summary>
public static class ServerKey
{
    /// <summary>The loopback address that the server holds wherever it runs; the other one, not every machine has.</summary>
    static readonly IPAddress ServerAddress = IPAddress.Loopback;

    static volatile Holder? held;

    /// <param name="header">The header that carries it.</param>
    /// <param name="hosts">The names under which the server answers.</param>
    /// <param name="key">Known once the server runs: a request sent before then waits for it.</param>
    public static void Use(string header, IEnumerable<string> hosts, int port, Task<string> key) =>
        held = new(header, new(hosts, StringComparer.OrdinalIgnoreCase), port, key);

    /// <summary>Sends the key nowhere.</summary>
    public static void Forget() => held = null;

    /// <returns>The header and the key for a request to this address, or null when it goes to no server of ours.</returns>
    internal static async Task<(string Header, string Key)?> For(Uri? address, CancellationToken abort)
    {
        if (held is not { } holder || address is null || !holder.Serves(address))
            return null;
        return (holder.Header, await holder.Key.WaitAsync(abort));
    }

    /// <returns>Where a connection to this name and port goes, or null when it goes to no server of ours.</returns>
    internal static IPAddress? AddressOf(string host, int port) =>
        held is { } holder && holder.Port == port && holder.Hosts.Contains(host) ? ServerAddress : null;

    sealed record Holder(string Header, HashSet<string> Hosts, int Port, Task<string> Key)
    {
        public bool Serves(Uri address) =>
            address.IsLoopback
            && address.Port == Port
            && Hosts.Contains(address.Host)
            && address.Scheme is "http" or "ws";
    }
}
