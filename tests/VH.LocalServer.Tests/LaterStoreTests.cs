using System.Buffers.Binary;
using Microsoft.Data.Sqlite;

namespace VH.LocalServer.Tests;

/// <summary>
/// A store that a later version of the game wrote, which this version must not read, nor mark as its own, nor take for
/// damaged: the later version would then convert it afresh, or find it set aside and begun anew.
/// </summary>
public sealed class LaterStoreTests
{
    const string LaterOrder = "LATER_ORDER";
    static readonly string[] Companions = ["", "-wal", "-shm"];

    /// <summary>
    /// The book and the characters, each a version past the one that this server writes: marked in the file, or in
    /// the log alone, as a game that stopped before it folded the log in leaves them; the characters also with an index
    /// in an order that only the later version defines, which this version cannot check. Beside a later book, the
    /// characters may be of an earlier version, which this one would bring up to its own were they opened first.
    /// </summary>
    [Theory]
    [InlineData("accounts.db", 4, false, false, null)]
    [InlineData("accounts.db", 4, true, false, null)]
    [InlineData("accounts.db", 4, false, false, 0)]
    [InlineData("accounts.db", 4, true, false, 0)]
    [InlineData("characters.db", 3, false, false, null)]
    [InlineData("characters.db", 3, true, false, null)]
    [InlineData("characters.db", 3, false, true, null)]
    [InlineData("characters.db", 3, true, true, null)]
    public async Task A_store_of_a_later_version_stops_the_start_by_its_file_and_version_and_is_left_as_it_was(
        string file,
        int version,
        bool inLogAlone,
        bool inLaterOrder,
        int? charactersBeside
    )
    {
        using var server = new TestServer();
        await new AccountSite(server).LoggedIn();
        server.Adventurer("Ada");
        var path = Path.Combine(server.Options.DataFolder, file);
        server.Server.Dispose();
        if (charactersBeside is { } earlier)
            SetVersion(Path.Combine(server.Options.DataFolder, "characters.db"), earlier);
        WriteAsLater(path, version, inLogAlone, inLaterOrder);
        var written = StoreFiles(server.Options.DataFolder).Select(Contents).ToList();
        var entries = Entries(server.Options.DataFolder);

        var refusal = Assert.Throws<ServerStartException>(() => GameServer.Start(server.Options));

        Assert.Contains($"The file {path}\nwas written by a later version of the game", refusal.Message);
        Assert.Contains($"as of version {version}.", refusal.Message);
        Assert.Equal(written, StoreFiles(server.Options.DataFolder).Select(Contents));
        Assert.Equal(entries, Entries(server.Options.DataFolder));
    }

    /// <summary>
    /// A start that was stopped while it read a mark from a copy leaves the copy behind; the next start takes it away,
    /// and nothing else whose name is like it.
    /// </summary>
    [Fact]
    public async Task A_copy_left_by_a_stopped_start_is_taken_away_at_the_next_and_nothing_beside_it()
    {
        using var server = new TestServer();
        await new AccountSite(server).LoggedIn();
        var folder = server.Options.DataFolder;
        server.Server.Dispose();
        foreach (var store in new[] { "characters.db", "accounts.db" })
        {
            Directory.CreateDirectory(Path.Combine(folder, $".mark-{store}"));
            File.WriteAllBytes(Path.Combine(folder, $".mark-{store}", store), [1, 2, 3]);
        }
        string[] others = [".mark-notes", ".mark-characters.db.old", ".mark-accounts"];
        foreach (var other in others)
            Directory.CreateDirectory(Path.Combine(folder, other));
        File.WriteAllBytes(Path.Combine(folder, ".mark-characters.db.txt"), [4]);

        using (GameServer.Start(server.Options)) { }

        Assert.False(Directory.Exists(Path.Combine(folder, ".mark-characters.db")));
        Assert.False(Directory.Exists(Path.Combine(folder, ".mark-accounts.db")));
        Assert.All(others, other => Assert.True(Directory.Exists(Path.Combine(folder, other))));
        Assert.Equal([4], File.ReadAllBytes(Path.Combine(folder, ".mark-characters.db.txt")));
    }

    static IEnumerable<string> StoreFiles(string folder) =>
        from store in new[] { "accounts.db", "characters.db" }
        from companion in Companions
        select Path.Combine(folder, store + companion);

    static string[] Entries(string folder) => Directory.GetFileSystemEntries(folder).Order().ToArray();

    static void SetVersion(string path, int version)
    {
        using var database = new SqliteConnection($"Data Source={path};Pooling=False");
        database.Open();
        Execute(database, $"PRAGMA user_version = {version}");
    }

    static void WriteAsLater(string path, int version, bool inLogAlone, bool inLaterOrder)
    {
        var whileOpen = new Dictionary<string, byte[]>();
        using (var database = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            database.Open();
            Execute(database, "PRAGMA wal_autocheckpoint = 0");
            if (inLaterOrder)
            {
                database.CreateCollation(LaterOrder, string.CompareOrdinal);
                Execute(database, $"CREATE INDEX in_later_order ON characters (name_key COLLATE {LaterOrder})");
            }
            Execute(database, $"PRAGMA user_version = {version}");
            if (inLogAlone)
                foreach (var companion in Companions)
                    whileOpen[companion] = Contents(path + companion)!;
        }
        // Closing folded the log in and deleted it: the files as they were while the store was open are those of a game
        // that stopped before it could.
        foreach (var (companion, contents) in whileOpen)
            File.WriteAllBytes(path + companion, contents);
        var markInFile = BinaryPrimitives.ReadInt32BigEndian(File.ReadAllBytes(path).AsSpan(60, 4));
        Assert.Equal(inLogAlone ? version - 1 : version, markInFile);
    }

    static byte[]? Contents(string path)
    {
        if (!File.Exists(path))
            return null;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var contents = new MemoryStream();
        file.CopyTo(contents);
        return contents.ToArray();
    }

    static void Execute(SqliteConnection database, string sql)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
