/*
 * Checks how the game server opens its store of characters when the file is damaged and when it is
 * whole. The constructor starts a server on a folder of its own, creates Ada and closes it again,
 * so that each test finds a closed store with one known character. A test then alters the files,
 * starts a second server on the same options and looks at the folder, at the faults collected in
 * reported, and at which names are taken. IsRefused is both the way to create a character and the
 * probe for whether one survived.
 */
namespace VH.LocalServer.Tests;

/// <summary>A characters' file that was cut, zeroed or overwritten with noise while the server was away.</summary>
public sealed class DamagedStoreTests : IDisposable
{
    const string Store = "characters.db";

    readonly List<Exception> reported = [];
    readonly ServerOptions options;

    public DamagedStoreTests()
    {
        // Started only to borrow its options. Both servers are disposed when the constructor ends,
        // the later one first, so the store is closed before a test touches it.
        using var server = new TestServer();
        options = server.Options with
        {
            DataFolder = Directory.CreateTempSubdirectory("vellhold-damaged").FullName,
            ReportFault = reported.Add,
        };
        using var first = GameServer.Start(options);
        Assert.False(IsRefused(first, "Ada"));
    }

    public void Dispose() => Directory.Delete(options.DataFolder, recursive: true);

    public static TheoryData<string> Damages => ["cut", "zeroed", "noise"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_is_set_aside_whole_and_the_server_starts_anew(string damage)
    {
        var path = Path.Combine(options.DataFolder, Store);
        var damaged = Spoil(File.ReadAllBytes(path), damage);
        File.WriteAllBytes(path, damaged);

        using var server = GameServer.Start(options);

        var aside = Assert.Single(Directory.GetFiles(options.DataFolder, Store + ".damaged-*"));
        // The file set aside must hold the damaged bytes unchanged, so that nothing still readable
        // in it is lost. The fault that is reported has to name its path.
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(aside, Assert.Single(reported).Message);
        Assert.False(IsRefused(server, "Bea"));
    }

    /// <summary>Closed as the game closes it, or with its newest character in the log alone, as a game that stopped leaves it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_whole_store_is_kept(bool withLog)
    {
        if (withLog)
            LeaveInLog("Bea");

        using var server = GameServer.Start(options);

        Assert.Empty(reported);
        Assert.Empty(Directory.GetFiles(options.DataFolder, Store + ".damaged-*"));
        // A taken name proves that the store was read. Bea is refused only if the log was read as
        // well; without the log her name is free and this call creates her.
        Assert.True(IsRefused(server, "Ada"));
        Assert.Equal(withLog, IsRefused(server, "Bea"));
    }

    /// <summary>Creates the character, and leaves the store's files as they were before the server folded its log in.</summary>
    void LeaveInLog(string name)
    {
        var path = Path.Combine(options.DataFolder, Store);
        Dictionary<string, byte[]> whileOpen = [];
        using (var server = GameServer.Start(options))
        {
            Assert.False(IsRefused(server, name));
            foreach (var companion in new[] { "", "-wal", "-shm" })
            {
                // The server still has these files open, so the reader must allow others to go on
                // reading and writing, or the open could fail.
                using var file = new FileStream(path + companion, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                using var contents = new MemoryStream();
                file.CopyTo(contents);
                whileOpen[companion] = contents.ToArray();
            }
        }
        // Written back only after the server is closed, because closing folds the log into the
        // main file. The main file returns to its state without the newest character, and the log
        // that holds it lies beside it again.
        foreach (var (companion, contents) in whileOpen)
            File.WriteAllBytes(path + companion, contents);
    }

    /// <summary>
    /// Cutting keeps the first third, so 9000 bytes become 3000, while the other two kinds keep the
    /// length. Noise takes each byte from a generator seeded with its index, so a failing run can
    /// be repeated with the same bytes.
    /// </summary>
    static byte[] Spoil(byte[] whole, string damage) =>
        damage switch
        {
            "cut" => whole[..(whole.Length / 3)],
            "zeroed" => new byte[whole.Length],
            _ => [.. Enumerable.Range(0, whole.Length).Select(index => (byte)new Random(index).Next(256))],
        };

    /// <summary>Creates a character, which is refused when the name is taken.</summary>
    static bool IsRefused(GameServer server, string name)
    {
        Dictionary<string, string> fields = new()
        {
            ["method"] = RequestNames.AccountRequestCreate,
            ["name"] = name,
            ["password"] = Caller.Password,
            ["avatar"] = "1",
            ["language"] = "en",
        };
        return server.Realm.Answer(World.Ordinary, null, new Form(fields)).OfType<ErrorT>().Any();
    }
}
