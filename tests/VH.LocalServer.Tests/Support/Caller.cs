using System.Text.Json;

namespace VH.LocalServer.Tests;

/// <summary>Speaks the protocol to a <see cref="TestServer"/>, as a client would.</summary>
public sealed class Caller(TestServer server, World world)
{
    public const string Password = "open-sesame-42";

    static readonly HttpClient Http = new();
    static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    public string Name { get; init; } = "";
    public string? Bearer { get; set; }
    public Action<string, (string Key, object Value)[]>? BeforeSending { get; set; }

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

    public string StoredState => JsonSerializer.Serialize(Character, WithFields);

    public void Change(Action<Visit> change) => server.Server.Realm.Change(world, Name, change);

    /// <summary>Grants a full team of a level, and opens a stage.</summary>
    public Caller Veteran(int level, int stage, StageProgress progress = default)
    {
        UnitType[] friends = [UnitType.Monika, UnitType.Robyn, UnitType.WhiteMage, UnitType.Assassin];
        Change(visit =>
        {
            foreach (var friend in friends)
                new Loot(visit).AddHero((int)friend);
            foreach (var hero in visit.Character.Heroes)
                (hero.Level, hero.Upgrade, hero.Xp) = (
                    level,
                    HeroRules.GetUpgradeForLevel(level),
                    visit.GetLevelStartXP(level)
                );
            visit.Character.Stages[stage] = progress;
        });
        return this;
    }

    /// <summary>Sends something that must be refused, and checks that it changed nothing.</summary>
    public ErrorCode IsRefused(Func<Answer> send)
    {
        var before = StoredState;
        var refusal = send().Refusal;
        Assert.Equal(before, StoredState);
        return refusal;
    }

    public Answer Summon(int amount) => Send(RequestNames.GachaSummonHero, ("banner_id", 1), ("amount", amount));

    public Answer LevelUp(OwnedHero hero)
    {
        var costs = hero.LevelUpCosts(server.Rules);
        return Send(
            RequestNames.TavernLevelUp,
            ("unit_id", hero.Id),
            ("vc", costs[0].Value),
            ("free_xp", costs[1].Value)
        );
    }

    public Answer Send(string method, params (string Key, object Value)[] fields)
    {
        BeforeSending?.Invoke(method, fields);
        return Post(
            new FormUrlEncodedContent([
                .. fields.Select(field => KeyValuePair.Create(field.Key, $"{field.Value}")),
                new("method", method),
            ])
        );
    }

    public Answer Post(HttpContent body)
    {
        using var request = server.AsGame(
            new HttpRequestMessage(HttpMethod.Post, $"{server.Server.Url}/req.php") { Content = body }
        );
        request.Headers.Host = world.Host;
        request.Headers.Authorization = Bearer is null ? null : new("Bearer", Bearer);
        using var response = Http.Send(request).EnsureSuccessStatusCode();
        using var bytes = new MemoryStream();
        response.Content.CopyTo(bytes, null, default);
        return new(bytes.ToArray());
    }

    /// <summary>Founds an open guild of that name, with a coat of arms and a tag, as the guild's screen asks for one.</summary>
    public Answer FoundsGuild(string name) =>
        Send(
            RequestNames.GuildCreate,
            [
                ("name", name),
                ("rules", ""),
                ("language", "en"),
                ("invite_type", (int)GuildInviteType.OPEN),
                ("tags[0]", 1),
                .. Enumerable.Range(0, 6).Select(index => ($"coat_of_arms[{index}]", (object)(index + 1))),
            ]
        );
}
