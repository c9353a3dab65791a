using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace VH.LocalServer;

/// <summary>Everything that the server answers over HTTP.</summary>
/// <param name="key">What the game that started the server sends with every call.</param>
sealed class Endpoints(ServerOptions options, ServedContent content, Realm realm, string key)
{
    const string Binary = "application/octet-stream";
    const string BearerPrefix = "Bearer ";
    const string UserIdField = "user_id";
    const int MaxUserIdLength = 256;

    readonly byte[] keyHash = SHA256.HashData(Encoding.UTF8.GetBytes(key));

    public Task Serve(HttpContext http)
    {
        // A web page can reach loopback under a name of its own; only our two names are answered.
        if (World.At(http.Request.Host.Host) is not { } world)
            return Refuse(http, StatusCodes.Status421MisdirectedRequest);

        var path = http.Request.Path.Value?.Split('/', StringSplitOptions.RemoveEmptyEntries) ?? [];
        // The browser holds no key: each of its pages opens by a secret of its own, which the page checks.
        if (LocalPages.Serves(path))
            return new LocalPages(
                realm.Accounts,
                options.PasswordSalt,
                options.PagesKey,
                options.ReportFault,
                options.BeforePasswordHashed
            ).Serve(http, path);
        if (!IsFromOwnGame(http))
            return AccountServer.Serves(path)
                ? AccountServer.RefuseStranger(http)
                : Refuse(http, StatusCodes.Status403Forbidden);
        if (AccountServer.Serves(path))
            return realm.Accounts.Serve(http, path, BearerOf(http.Request));

        return (http.Request.Method, path) switch
        {
            // A plain form of another site reaches the game as well, and would count wrong passwords for its lock.
            ("POST", ["req.php"]) when !IsOwnOrigin(http) => Refuse(http, StatusCodes.Status403Forbidden),
            ("POST", ["req.php"]) => Play(http, world),
            ("POST", ["device"] or ["test", "device"]) => RegisterDevice(http),
            ("POST", ["ad-reward"]) => ReportVideoView(http, world),
            ("GET", []) when http.WebSockets.IsWebSocketRequest => realm.Push.Serve(http),
            // The list names the port that the client reached, which a relay on the way may have changed.
            ("GET", ["config", "live" or "test", "config.json"]) => http.Response.WriteAsJsonAsync(
                World.Configuration(http.Request.Host.Port ?? http.Connection.LocalPort)
            ),
            ("GET", ["res", "vh", "lang", _, var name]) when content.LanguageFile(name) is { } file => Send(
                http,
                File.ReadAllBytes(file)
            ),
            ("GET", ["res", "vh", "news", var name]) when content.NewsImage(name) is { } file => Send(
                http,
                File.ReadAllBytes(file)
            ),
            ("GET", [var name]) when name == content.Rules.Name => Send(http, content.Rules.Bytes),
            _ => Refuse(http, StatusCodes.Status404NotFound),
        };
    }

    /// <summary>
    /// A page that the browser shows on another site names it in the origin. The game sends none, and our own pages
    /// name this server.
    /// </summary>
    public static bool IsOwnOrigin(HttpContext http)
    {
        var origin = http.Request.Headers.Origin.ToString();
        return origin.Length == 0
            || World.All.Any(world => origin == $"http://{world.Host}:{http.Connection.LocalPort}");
    }

    /// <summary>Compared in constant time, by hashes of one length, so that the answer's time tells nothing of the key.</summary>
    bool IsFromOwnGame(HttpContext http) =>
        CryptographicOperations.FixedTimeEquals(
            SHA256.HashData(Encoding.UTF8.GetBytes(http.Request.Headers[GameServer.KeyHeader].ToString())),
            keyHash
        );

    async Task Play(HttpContext http, World world)
    {
        var form = await ReadForm(http.Request);
        if (options.Outage is { } outage && await outage(form.Method) is { } status)
            await Refuse(http, (int)status);
        else
            await Send(http, MessageFrames.Write(realm.Answer(world, BearerOf(http.Request), form)));
    }

    /// <summary>
    /// The local video stand-in names the viewer as the store does, by player first; the address names the world. It can
    /// only mark a video that the player has announced himself, and so does no more than the skip that every player has.
    /// </summary>
    async Task ReportVideoView(HttpContext http, World world)
    {
        var form = await ReadForm(http.Request);
        var viewer =
            form.Has(UserIdField) && form.Text(UserIdField) is { Length: <= MaxUserIdLength } id ? id.Split('_') : [];
        var isKnown =
            viewer is [var player, ..]
            && int.TryParse(player, NumberStyles.None, CultureInfo.InvariantCulture, out var characterId)
            && realm.ReportVideoView(world, characterId);
        http.Response.StatusCode = isKnown ? StatusCodes.Status200OK : StatusCodes.Status404NotFound;
    }

    static Task RegisterDevice(HttpContext http) =>
        http.Response.WriteAsJsonAsync(
            new
            {
                success = true,
                status = StatusCodes.Status200OK,
                data = new { device_id = Guid.NewGuid().ToString("N") },
            }
        );

    /// <summary>A body that is no form has no method either, and is refused for that.</summary>
    static async Task<Form> ReadForm(HttpRequest request)
    {
        try
        {
            var fields = await request.ReadFormAsync();
            return new(fields.ToDictionary(field => field.Key, field => field.Value[^1] ?? ""));
        }
        catch (Exception malformed) when (malformed is InvalidDataException or InvalidOperationException or IOException)
        {
            return new(new Dictionary<string, string>());
        }
    }

    static string? BearerOf(HttpRequest request) =>
        request
            .Headers.Authorization.FirstOrDefault(value => value?.StartsWith(BearerPrefix) == true)
            ?[BearerPrefix.Length..];

    static Task Send(HttpContext http, ReadOnlyMemory<byte> body)
    {
        http.Response.ContentType = Binary;
        http.Response.ContentLength = body.Length;
        return http.Response.Body.WriteAsync(body).AsTask();
    }

    static Task Refuse(HttpContext http, int status)
    {
        http.Response.StatusCode = status;
        return Task.CompletedTask;
    }
}
