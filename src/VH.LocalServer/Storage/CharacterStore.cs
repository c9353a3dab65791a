using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace VH.LocalServer;

/// <summary>The database of characters. It holds passwords and tokens only as hashes.</summary>
sealed class CharacterStore : IDisposable
{
    const string FileName = "characters.db";
    const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS characters (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            world INTEGER NOT NULL,
            name_key TEXT NOT NULL,
            password_hash BLOB NOT NULL,
            token_hash BLOB UNIQUE,
            token_expires INTEGER,
            token_lifetime INTEGER,
            state TEXT NOT NULL,
            UNIQUE (world, name_key)
        );
        CREATE TABLE IF NOT EXISTS name_forms (
            form TEXT NOT NULL,
            id INTEGER NOT NULL,
            PRIMARY KEY (form, id)
        );
        CREATE INDEX IF NOT EXISTS name_forms_of_character ON name_forms (id);
        """;

    static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    /// <summary>
    /// The version of the store that this server writes, and the latest that it reads. A character of this version
    /// may hold the rooms of the first session's cave that it has done, a setting that an earlier version cannot read:
    /// the mark makes that version refuse the store whole, rather than fail on each such character.
    /// </summary>
    const int Version = 2;

    const string DamagedSuffix = ".damaged-";
    const int DiskFull = 13;
    static readonly string[] Companions = ["", "-wal", "-shm"];

    readonly SqliteConnection database;

    readonly Action? beforeCommit;

    /// <param name="report">Told when a damaged store has been set aside.</param>
    /// <param name="beforeCommit">Runs just before each transaction is committed.</param>
    public CharacterStore(string folder, Action<Exception> report, Action? beforeCommit = null)
    {
        this.beforeCommit = beforeCommit;
        var path = Path.Combine(folder, FileName);
        database = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            Directory.CreateDirectory(folder);
            StoreOpening.Open(database, path, Version, setAside: () => report(SetAside(path)));
            WorldRenumbering.Run(database);
            Run(Schema);
            AddTokenLifetimes();
            KeyNamesByLikeness();
            if ((long)Run("PRAGMA user_version")! < Version)
                Run($"PRAGMA user_version = {Version}");
        }
        catch (Exception fault) when (fault is SqliteException or IOException or UnauthorizedAccessException)
        {
            database.Dispose();
            throw new ServerStartException($"The characters in {path} cannot be opened: {fault.Message}", fault);
        }
        catch (ServerStartException)
        {
            database.Dispose();
            throw;
        }
        catch (DllNotFoundException missing)
        {
            database.Dispose();
            throw new ServerStartException($"The characters in {path} cannot be opened: {missing.Message}", missing);
        }
    }

    /// <exception cref="ServerStartException">A later version wrote the store, or its files cannot be read.</exception>
    public static void RefuseLater(string folder) =>
        VersionMark.RefuseLater(Path.Combine(folder, FileName), Version, "characters");

    /// <summary>The shared world keeps its tables here, so that they take part in the same transactions.</summary>
    internal SqliteConnection Connection => database;

    /// <exception cref="Refusal">The disk is full; the request is undone, and what was stored stays as it was.</exception>
    public T InTransaction<T>(Func<T> work)
    {
        try
        {
            using var transaction = database.BeginTransaction();
            var result = work();
            beforeCommit?.Invoke();
            transaction.Commit();
            return result;
        }
        catch (SqliteException full) when (full.SqliteErrorCode == DiskFull)
        {
            throw new Refusal("storage_full");
        }
    }

    public (int Id, byte[] PasswordHash)? Find(World world, string name)
    {
        using var command = Command(
            "SELECT id, password_hash FROM characters WHERE world = $1 AND name_key = $2",
            world.Id,
            KeyOf(name)
        );
        using var row = command.ExecuteReader();
        return row.Read() ? (row.GetInt32(0), (byte[])row[1]) : null;
    }

    /// <summary>
    /// Whether a character of the world bears the name, in another case or normal form, or one that reads as it does by
    /// any of their forms. A character is found by its own name alone, so that two that a store held before they were
    /// told apart by their look sign in each by its own.
    /// </summary>
    public bool IsNameTaken(World world, string name)
    {
        if (Find(world, name) is not null)
            return true;
        var forms = LookAlikes.FormsOf(name);
        var places = string.Join(", ", forms.Select((_, index) => $"${index + 2}"));
        return Run(
            $"""
            SELECT 1 FROM name_forms JOIN characters ON characters.id = name_forms.id
            WHERE characters.world = $1 AND form IN ({places})
            """,
            [world.Id, .. forms]
        )
            is not null;
    }

    public bool Lives(World world, int id) =>
        Run("SELECT 1 FROM characters WHERE world = $1 AND id = $2", world.Id, id) is not null;

    /// <param name="longest">How long a token lasts that was stored before tokens kept their lifetime.</param>
    public int? FindByToken(World world, byte[] tokenHash, long now, long longest)
    {
        if (HeldToken(world, tokenHash) is not var (id, expires, lifetime))
            return null;
        var ends = StoredTime.Until(expires, now, lifetime ?? longest);
        if (ends < expires)
            Run("UPDATE characters SET token_expires = $2 WHERE id = $1", id, ends);
        return ends > now ? id : null;
    }

    (int Id, long Expires, long? Lifetime)? HeldToken(World world, byte[] tokenHash)
    {
        using var command = Command(
            "SELECT id, token_expires, token_lifetime FROM characters WHERE world = $1 AND token_hash = $2",
            world.Id,
            tokenHash
        );
        using var row = command.ExecuteReader();
        return row.Read() && !row.IsDBNull(1)
            ? (row.GetInt32(0), row.GetInt64(1), row.IsDBNull(2) ? null : row.GetInt64(2))
            : null;
    }

    /// <summary>Stores a new character and gives it its id.</summary>
    public void Add(World world, Character character, byte[] passwordHash)
    {
        const string Insert =
            "INSERT INTO characters (world, name_key, password_hash, state) VALUES ($1, $2, $3, '') RETURNING id";
        character.Id = (int)(long)Run(Insert, world.Id, KeyOf(character.Name), passwordHash)!;
        KeepForms(character.Id, LookAlikes.FormsOf(character.Name));
        Save(character);
    }

    void KeepForms(long id, IReadOnlyList<string> forms)
    {
        foreach (var form in forms)
            Run("INSERT OR IGNORE INTO name_forms (form, id) VALUES ($1, $2)", form, id);
    }

    public void SetPassword(int id, byte[] passwordHash) =>
        Run("UPDATE characters SET password_hash = $2 WHERE id = $1", id, passwordHash);

    /// <param name="lifetime">How long the token lasts from when it is given: it never ends later than that from now.</param>
    public void SetToken(int id, byte[] tokenHash, long expires, long lifetime) =>
        Run(
            "UPDATE characters SET token_hash = $2, token_expires = $3, token_lifetime = $4 WHERE id = $1",
            id,
            tokenHash,
            expires,
            lifetime
        );

    /// <summary>A token opens one character at a time.</summary>
    /// <returns>The character that the token opened, if it still did.</returns>
    public int? DropToken(byte[] tokenHash) =>
        (int?)
            (long?)Run(
                "UPDATE characters SET token_hash = NULL, token_expires = NULL WHERE token_hash = $1 RETURNING id",
                tokenHash
            );

    /// <summary>Leaves the character open only to the kept tokens: its password opens it no more.</summary>
    /// <returns>Whether that ended its session.</returns>
    public bool Close(int id, List<byte[]> keptTokens)
    {
        SetPassword(id, Secrets.NoPassword());
        if (Run("SELECT token_hash FROM characters WHERE id = $1", id) is not byte[] token)
            return false;
        if (keptTokens.Any(kept => kept.SequenceEqual(token)))
            return false;
        Run("UPDATE characters SET token_hash = NULL, token_expires = NULL WHERE id = $1", id);
        return true;
    }

    /// <summary>The characters that play with their account's password, by world; none whose state cannot be read.</summary>
    public List<(int World, int Id)> WithAccountPasswords() =>
        Rows(
            """
            SELECT world, id FROM characters
            WHERE CASE WHEN json_valid(state) THEN json_extract(state, '$.HasAccountPassword') END = 1
            """,
            row => (row.GetInt32(0), row.GetInt32(1))
        );

    public void Delete(int id)
    {
        Run("DELETE FROM characters WHERE id = $1", id);
        Run("DELETE FROM name_forms WHERE id = $1", id);
    }

    public Character Load(int id) =>
        JsonSerializer.Deserialize<Character>((string)Run("SELECT state FROM characters WHERE id = $1", id)!, Format)!;

    /// <summary>Leaves the disk alone when nothing changed, as after most polls.</summary>
    public void Save(Character character) =>
        Run(
            "UPDATE characters SET state = $2 WHERE id = $1 AND state <> $2",
            character.Id,
            JsonSerializer.Serialize(character, Format)
        );

    public void Dispose() => database.Dispose();

    /// <summary>A store written before its tokens kept their lifetime gains the column, empty.</summary>
    void AddTokenLifetimes()
    {
        if (Run("SELECT 1 FROM pragma_table_info('characters') WHERE name = 'token_lifetime'") is null)
            Run("ALTER TABLE characters ADD COLUMN token_lifetime INTEGER");
    }

    /// <summary>
    /// A store from before names were told by their look gains the forms of its characters' names, as do characters
    /// that a version before them made: a name is written once, in the character's state, and its forms with it.
    /// </summary>
    void KeyNamesByLikeness()
    {
        LookAlikes.Require();
        var unkeyed = Rows("SELECT id, state FROM characters WHERE id NOT IN (SELECT id FROM name_forms)", row =>
            (Id: row.GetInt64(0), Name: NameIn(row.GetString(1)))
        );
        if (unkeyed.Count == 0)
            return;
        using var transaction = database.BeginTransaction();
        foreach (var (id, name) in unkeyed)
            if (name is not null)
                KeepForms(id, LookAlikes.FormsOf(name));
        transaction.Commit();
    }

    /// <summary>The name in a character's state; none in a state that cannot be read, which keeps its name to itself.</summary>
    static string? NameIn(string state)
    {
        try
        {
            using var json = JsonDocument.Parse(state);
            return
                json.RootElement.TryGetProperty(nameof(Character.Name), out var name)
                && name.ValueKind == JsonValueKind.String
                ? name.GetString()
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Keeps the damaged files beside the new store, for whoever may still save something from them.</summary>
    StoreSetAsideException SetAside(string path)
    {
        database.Close();
        var aside = path + DamagedSuffix + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
        foreach (var companion in Companions.Where(companion => File.Exists(path + companion)))
            File.Move(path + companion, aside + companion);
        database.Open();
        return new(
            path,
            $"The characters in {path} were damaged. They have been set aside as {aside}, and a new store begins."
        );
    }

    static string KeyOf(string name) => name.Normalize().ToUpperInvariant();

    object? Run(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar();
    }

    List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read)
    {
        using var command = Command(sql);
        using var row = command.ExecuteReader();
        var rows = new List<T>();
        while (row.Read())
            rows.Add(read(row));
        return rows;
    }

    SqliteCommand Command(string sql, params object[] values)
    {
        var command = database.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value);
        return command;
    }
}

/// <summary>A damaged store was moved out of the way and a new one begun.</summary>
public sealed class StoreSetAsideException(string path, string message) : IOException(message)
{
    /// <summary>Where the damaged store was.</summary>
    public string StorePath { get; } = path;
}
