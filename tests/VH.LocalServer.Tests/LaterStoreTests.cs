using Microsoft.Data.Sqlite;

namespace VH.LocalServer.Tests;

/// <summary>
/// A store that a later version of the game wrote, which this version must not read, nor mark as its own: the later
/// version would then convert it afresh.
/// </summary>
public sealed class LaterStoreTests
{
    /// <summary>The book and the characters, each a version past the one that this server writes.</summary>
    [Theory]
    [InlineData("accounts.db", 4)]
    [InlineData("characters.db", 2)]
    public async Task A_store_of_a_later_version_stops_the_start_by_its_file_and_version_and_is_left_as_it_was(
        string file,
        int version
    )
    {
        using var server = new TestServer();
        await new AccountSite(server).LoggedIn();
        server.Adventurer("Ada");
        var path = Path.Combine(server.Options.DataFolder, file);
        server.Server.Dispose();
        MarkAsOf(path, version);
        var written = File.ReadAllBytes(path);
        var files = Directory.GetFiles(server.Options.DataFolder).Order().ToArray();

        var refusal = Assert.Throws<ServerStartException>(() => GameServer.Start(server.Options));

        Assert.Contains($"The file {path}\nwas written by a later version of the game", refusal.Message);
        Assert.Contains($"as of version {version}.", refusal.Message);
        Assert.Equal(written, File.ReadAllBytes(path));
        Assert.Equal(files, Directory.GetFiles(server.Options.DataFolder).Order().ToArray());
    }

    static void MarkAsOf(string path, int version)
    {
        using var database = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
        );
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = $"PRAGMA user_version = {version}";
        command.ExecuteNonQuery();
    }
}
