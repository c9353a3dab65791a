namespace VH.LocalServer.Tests;

/// <summary>Speaks the protocol to a <see cref="TestServer"/>, as a client would.</summary>
public sealed class Caller(TestServer server, World world)
{
    public const string Password = "open-sesame-42";

    static readonly HttpClient Http = new();

    public string Name { get; init; } = "";
    public string? Bearer { get; set; }

    /// <summary>A copy of the character as it is stored.</summary>
    public Character Character
    {
        get
        {
            Character? stored = null;
            Change(visit => stored = visit.Character);
            return stored!;
        }
    }

    public string StoredState => System.Text.Json.JsonSerializer.Serialize(Character);

    public void Change(Action<Visit> change) => server.Server.Realm.Change(world, Name, change);

    public Answer Send(string method, params (string Key, object Value)[] fields) =>
        Post(
            new FormUrlEncodedContent([
                .. fields.Select(field => KeyValuePair.Create(field.Key, $"{field.Value}")),
                new("method", method),
            ])
        );

    public Answer Post(HttpContent body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{server.Server.Url}/req.php") { Content = body };
        request.Headers.Host = world.Host;
        request.Headers.Authorization = Bearer is null ? null : new("Bearer", Bearer);
        using var response = Http.Send(request).EnsureSuccessStatusCode();
        using var bytes = new MemoryStream();
        response.Content.CopyTo(bytes, null, default);
        return new(bytes.ToArray());
    }
}
