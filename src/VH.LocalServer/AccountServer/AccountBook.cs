using Microsoft.Data.Sqlite;

namespace VH.LocalServer;

/// <summary>
/// The database of accounts, beside the characters. Passwords and tokens are kept as hashes, mail addresses sealed.
/// </summary>
sealed partial class AccountBook : IDisposable
{
    const string FileName = "accounts.db";
    const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS accounts (
            uuid TEXT PRIMARY KEY,
            name_key TEXT NOT NULL UNIQUE,
            username TEXT NOT NULL,
            password_hash BLOB,
            mail_key BLOB UNIQUE,
            mail BLOB,
            mailbox_key BLOB,
            new_mail_key BLOB,
            new_mail BLOB,
            pending TEXT,
            claim_taken INTEGER NOT NULL DEFAULT 0,
            claim_place INTEGER,
            taken_key BLOB
        );
        CREATE TABLE IF NOT EXISTS name_forms (
            form TEXT NOT NULL,
            uuid TEXT NOT NULL,
            PRIMARY KEY (form, uuid)
        );
        CREATE INDEX IF NOT EXISTS name_forms_of_account ON name_forms (uuid);
        CREATE TABLE IF NOT EXISTS tokens (
            token_hash BLOB PRIMARY KEY,
            uuid TEXT NOT NULL,
            session TEXT NOT NULL,
            kind TEXT NOT NULL,
            expires INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS plays (
            token_hash BLOB PRIMARY KEY,
            uuid TEXT NOT NULL,
            session TEXT NOT NULL,
            expires INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS methods (
            method TEXT NOT NULL,
            subject_key BLOB NOT NULL,
            uuid TEXT NOT NULL,
            PRIMARY KEY (method, subject_key)
        );
        CREATE TABLE IF NOT EXISTS links (
            token_hash BLOB PRIMARY KEY,
            uuid TEXT NOT NULL,
            kind TEXT NOT NULL,
            expires INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS outbox (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            letter BLOB NOT NULL,
            sent INTEGER NOT NULL,
            uuid TEXT NOT NULL DEFAULT '',
            kind TEXT NOT NULL DEFAULT ''
        );
        CREATE TABLE IF NOT EXISTS outbox_accounts (
            letter INTEGER NOT NULL,
            uuid TEXT NOT NULL,
            PRIMARY KEY (letter, uuid)
        );
        CREATE INDEX IF NOT EXISTS outbox_accounts_letters ON outbox_accounts (uuid, letter);
        CREATE TABLE IF NOT EXISTS confirmations (
            mail_key BLOB NOT NULL,
            sent INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS confirmations_of_mailbox ON confirmations (mail_key, sent);
        CREATE TABLE IF NOT EXISTS waiting (
            place INTEGER PRIMARY KEY AUTOINCREMENT,
            uuid TEXT NOT NULL UNIQUE,
            mail_key BLOB NOT NULL
        );
        CREATE INDEX IF NOT EXISTS waiting_for_mailbox ON waiting (mail_key, place);
        CREATE TABLE IF NOT EXISTS account_characters (
            id TEXT PRIMARY KEY,
            uuid TEXT NOT NULL,
            world INTEGER NOT NULL,
            character INTEGER NOT NULL,
            name TEXT NOT NULL,
            sort INTEGER NOT NULL,
            connected_since INTEGER NOT NULL,
            delete_at INTEGER NOT NULL DEFAULT 0,
            UNIQUE (world, character)
        );
        """;

    /// <summary>The version of the book that this server writes, and the latest that it reads.</summary>
    const int Version = KeyedByMailbox;

    const int DiskFull = 13;

    readonly SqliteConnection database;
    SqliteTransaction? held;
    readonly Action<List<byte[]>> endPlay;
    readonly Action<Exception> reportFault;
    readonly string folder;

    /// <param name="endPlay">Ends the game's sessions that were opened with these tokens.</param>
    /// <param name="reportFault">Told of what the book holds and cannot read, which it leaves aside.</param>
    public AccountBook(string folder, Action<List<byte[]>> endPlay, Action<Exception>? reportFault = null)
    {
        this.endPlay = endPlay;
        this.reportFault = reportFault ?? (_ => { });
        this.folder = folder;
        var path = Path.Combine(folder, FileName);
        database = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            PrivateFiles.Folder(folder);
            // The accounts are never begun afresh in place of a damaged book, so it is not checked here.
            StoreOpening.Open(database, path, Version, setAside: null);
            Sealer = new(folder);
            WorldRenumbering.Run(database);
            Run(Schema);
            KeyNamesByLikeness();
            UpgradeOutbox();
            MarkHowMethodsWereTied();
            AddMailboxKeys();
            AddTakenClaims();
            PlaceClaims();
            KeyAddressesByMailbox();
            AddLanguages();
        }
        catch (Exception fault)
            when (fault is SqliteException or IOException or UnauthorizedAccessException or DllNotFoundException)
        {
            database.Dispose();
            throw new ServerStartException($"The accounts in {path} cannot be opened: {fault.Message}", fault);
        }
        catch (ServerStartException)
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>Whether the folder keeps a book already, which opening it would otherwise begin.</summary>
    public static bool IsKept(string folder) => File.Exists(Path.Combine(folder, FileName));

    /// <exception cref="ServerStartException">A later version wrote the book, or its files cannot be read.</exception>
    public static void RefuseLater(string folder) =>
        VersionMark.RefuseLater(Path.Combine(folder, FileName), Version, "accounts");

    public Sealer Sealer { get; } = null!;

    public T InTransaction<T>(Func<T> work)
    {
        if (held is not null)
            return work();
        using var transaction = database.BeginTransaction();
        try
        {
            var result = work();
            transaction.Commit();
            return result;
        }
        catch (AccountRefusal refusal) when (refusal.KeepsChanges)
        {
            transaction.Commit();
            throw;
        }
    }

    /// <summary>
    /// Begins a transaction that outlasts the call: a game request that changes an account keeps the change only with
    /// its own, so that neither database is left with half of it. Calls in the meantime join it.
    /// </summary>
    public void Hold() => held ??= database.BeginTransaction();

    /// <summary>Whether a game request's change waits to be kept.</summary>
    public bool IsHeld => held is not null;

    /// <exception cref="Refusal">The disk is full, and the held change is undone.</exception>
    public void KeepHeld()
    {
        try
        {
            held?.Commit();
        }
        catch (SqliteException full) when (full.SqliteErrorCode == DiskFull)
        {
            throw new Refusal("storage_full");
        }
        finally
        {
            DropHeld();
        }
    }

    /// <summary>Undoes the held change, unless it has been kept.</summary>
    public void DropHeld()
    {
        held?.Dispose();
        held = null;
    }

    public void Dispose() => database.Dispose();

    static string KeyOf(string name) => name.Normalize().ToUpperInvariant();

    /// <summary>
    /// Brings what a clock that ran ahead stored in the column, of the rows that the condition names, down to the
    /// latest that it may be now, as the <see cref="StoredTime"/> tells it. The condition's values follow the latest.
    /// </summary>
    void Bound(string table, string column, long latest, string condition = "TRUE", params object?[] values) =>
        Run($"UPDATE {table} SET {column} = $1 WHERE {column} > $1 AND ({condition})", [latest, .. values]);

    object? Run(string sql, params object?[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar();
    }

    List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read, params object?[] values)
    {
        using var command = Command(sql, values);
        using var row = command.ExecuteReader();
        var rows = new List<T>();
        while (row.Read())
            rows.Add(read(row));
        return rows;
    }

    SqliteCommand Command(string sql, params object?[] values)
    {
        var command = database.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value ?? DBNull.Value);
        return command;
    }
}
