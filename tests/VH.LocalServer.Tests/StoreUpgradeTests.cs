/*
 * Checks that a starting server moves characters from the developer world's former number to its
 * present one, and when it does not. Each test creates characters on a first server, disposes it,
 * edits the database through Rewrite and starts a second server on the same folder. IsTaken then
 * finds a character by trying to create its namesake.
 */
using Microsoft.Data.Sqlite;

namespace VH.LocalServer.Tests;

/// <summary>A store written while the developer world still had its former number.</summary>
public sealed class StoreUpgradeTests : IDisposable
{
    readonly ServerOptions options;

    public StoreUpgradeTests()
    {
        // Started only for its options, which the tests' own servers use with a fresh folder.
        using var server = new TestServer();
        options = server.Options with { DataFolder = Directory.CreateTempSubdirectory("vellhold-upgrade").FullName };
    }

    public void Dispose() => Directory.Delete(options.DataFolder, recursive: true);

    [Fact]
    public void The_developer_worlds_characters_are_found_under_its_new_number_and_the_other_worlds_stay()
    {
        using (var first = GameServer.Start(options))
        {
            first.Realm.Answer(World.Developer, null, Creation("Ada"));
            first.Realm.Answer(World.Ordinary, null, Creation("Bea"));
        }
        // The user_version of 0 is what makes the next start renumber the rows.
        Rewrite(
            "UPDATE characters SET world = $1 WHERE world = $2; PRAGMA user_version = 0;",
            World.FormerDeveloperId,
            World.Developer.Id
        );

        using var server = GameServer.Start(options);

        Assert.Equal((true, false), (IsTaken(server, World.Developer, "Ada"), IsTaken(server, World.Ordinary, "Ada")));
        Assert.True(IsTaken(server, World.Ordinary, "Bea"));
    }

    [Fact]
    public void The_renumbering_runs_once()
    {
        using (var first = GameServer.Start(options))
            first.Realm.Answer(World.Developer, null, Creation("Ada"));
        // Leaves user_version as the first server wrote it, so the next start does not move the
        // row back.
        Rewrite("UPDATE characters SET world = $1", World.FormerDeveloperId);

        using var server = GameServer.Start(options);

        Assert.False(IsTaken(server, World.Developer, "Ada"));
    }

    void Rewrite(string sql, params object[] values)
    {
        // Without pooling, disposing the connection closes the file, which Dispose later deletes.
        using var database = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(options.DataFolder, "characters.db"),
                Pooling = false,
            }.ToString()
        );
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value);
        command.ExecuteNonQuery();
    }

    static Form Creation(string name) =>
        new(
            new Dictionary<string, string>
            {
                ["method"] = RequestNames.AccountRequestCreate,
                ["name"] = name,
                ["password"] = Caller.Password,
                ["avatar"] = "1",
                ["language"] = "en",
            }
        );

    /// <summary>
    /// Asks by creating: any error counts as taken, and a free name is used up by the call, so ask
    /// once for each.
    /// </summary>
    static bool IsTaken(GameServer server, World world, string name) =>
        server.Realm.Answer(world, null, Creation(name)).OfType<ErrorT>().Any();
}
