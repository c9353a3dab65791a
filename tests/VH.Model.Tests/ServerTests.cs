/*
 * Checks how the server configuration is parsed, how a stored address picks the current server,
 * and how the server's clock decides about maintenances. The constructor loads the same two
 * servers before each case, and the tests then ask Config or Model.Server. The server "home"
 * doubles as the fallback for addresses that cannot be used.
 */
namespace VH.Model.Tests;

public class ServerTests : AModelTest
{
    const string Configuration = """
        { "server": {
            "b": { "id": 2, "world_id": "home", "url": "127.0.0.1:9000", "starter_heroes": ["unit_robyn", "Monika", 90, null, "?", 9999, "Robyn,Monika"] },
            "a": { "id": 3, "world_id": "peers", "url": "peer.example.org", "is_peer": true }
        } }
        """;

    public ServerTests() => Config.LoadConfig(ServersData.Parse(Configuration).GetServerConfigs());

    [Fact]
    public void The_configuration_names_servers_and_their_starter_heroes()
    {
        // Each of the seven entries keeps its place, unknown ones as None. The last one matters
        // because .NET's enum parsing accepts comma lists and would merge two heroes into one
        // value.
        Assert.Equal(
            [
                UnitType.Robyn,
                UnitType.Monika,
                UnitType.Duzuver,
                UnitType.None,
                UnitType.None,
                UnitType.None,
                UnitType.None,
            ],
            Config.GetServerConfig("home").StarterHeroes
        );
        // A peer shows no address of its own, but its domain still leads to its id, whatever the
        // case of the letters.
        Assert.Equal("", Config.GetServerConfig("peers").Url);
        Assert.Equal(3, Config.GetServerID("PEER.example.org"));
    }

    [Theory]
    [InlineData("HTTPS://dev.example.org:8443", "https://dev.example.org:8443", true)]
    [InlineData("https://play.example.org:443/", "https://play.example.org", false)]
    [InlineData("http://localhost:8081", "http://localhost:8081", true)]
    [InlineData("", "http://127.0.0.1:9000", false)]
    [InlineData("no address", "http://127.0.0.1:9000", false)]
    public void A_stored_url_chooses_the_server(string stored, string url, bool isDev)
    {
        // The address is normalised: the scheme is lowered, and a default port and closing slash
        // are dropped.
        Model.Server.SetCurrentFromUrl(stored);

        Assert.Equal((url, isDev), (Model.Server.CurrentServerUrl, Model.Server.IsDev));
    }

    [Fact]
    public void A_test_list_adds_the_development_server_without_taking_the_place_of_the_local_developer_world()
    {
        ServerConfig developer = new()
        {
            Id = 4,
            Url = "localhost:9000",
            IsLocal = true,
        };
        Config.LoadConfig([developer]);

        Config.LoadDevConfig([developer]);
        Assert.Equal(["127.0.0.1:9000", "localhost:9000"], Config.AvailableServers.Select(server => server.Url));

        // An empty test list must not remove what was loaded: id 4 keeps its address beside the
        // development server with id 1.
        Config.LoadDevConfig([]);
        Assert.Equal(("localhost:8081", "localhost:9000"), (Config.GetServerDomain(1), Config.GetServerDomain(4)));
    }

    [Theory]
    [InlineData(55, false)]
    [InlineData(90, true)]
    public void Maintenances_go_by_the_servers_clock_once_it_differs_by_a_minute(int serverAhead, bool isOnDisplay)
    {
        var now = (uint)UnixTimestamp.UtcSeconds;
        Model.Server.HandleMaintenance(
            Message.Of(new MaintenancesT { Maintenances_ = [new() { DisplayAt = now + 40, EndsAt = now + 500 }] })
        );

        // A lead of 55 seconds is ignored, though it would already pass DisplayAt at 40. A lead of
        // 90 is applied, also to a maintenance received earlier.
        Model.Server.UpdateTimeDelta(now + serverAhead);

        Assert.Equal(isOnDisplay, Model.Server.TryGetActiveMaintenance(out _));
    }
}
