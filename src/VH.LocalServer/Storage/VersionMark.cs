using System.Buffers.Binary;
using Microsoft.Data.Sqlite;

namespace VH.LocalServer;

/// <summary>
/// The mark that each version of the server leaves in a store, of the last form in which it wrote it. A store that a
/// later version marked is refused before anything in it changes: this version would read its tables amiss, and would
/// set the mark back to its own, so that the later version converted the store afresh.
/// </summary>
static class VersionMark
{
    const int HeaderLength = 100;
    const int MarkAt = 60;
    const string Log = "-wal";
    const string CopyPrefix = ".mark-";

    /// <summary>
    /// What the database answers for a file that is no store's, or a damaged one: whether it is whole then tells what it
    /// is. Any other failure stops the start.
    /// </summary>
    const int Damaged = 11,
        NotAStore = 26;
    static readonly byte[] StoreHeader = "SQLite format 3\0"u8.ToArray();

    /// <summary>
    /// Reads the mark from the store's files, as the database reads it, yet without opening them: an open connection
    /// may add an index file beside them, and the last one to close folds the log into the store and deletes it.
    /// </summary>
    /// <exception cref="ServerStartException">A later version wrote the store.</exception>
    /// <exception cref="IOException">The store's files cannot be read.</exception>
    public static void RefuseLater(string path, long latest)
    {
        if (Read(path) is not { } mark || mark <= latest)
            return;
        // In lines of their own for a terminal, and for the system's message box where no window opens: neither wraps
        // them, and a path may be long.
        throw new ServerStartException(
            $"The file {path}\nwas written by a later version of the game, which marked it as of version {mark}.\n"
                + $"This version reads it only up to version {latest}, and has left it as it is:\n"
                + "play on with the later version.",
            new InvalidDataException($"{path} is marked as of version {mark}, above {latest}.")
        )
        {
            TitleKey = "start_later_file_title",
            TextKey = "start_later_file_text",
            TextArguments = [path, $"{mark}", $"{latest}"],
        };
    }

    /// <summary>As <see cref="RefuseLater(string, long)"/>, before the store opens; <paramref name="what"/> names what it holds.</summary>
    /// <exception cref="ServerStartException">A later version wrote the store, or its files cannot be read.</exception>
    public static void RefuseLater(string path, long latest, string what)
    {
        try
        {
            RefuseLater(path, latest);
        }
        catch (Exception fault) when (fault is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The {what} in {path} cannot be opened: {fault.Message}", fault);
        }
    }

    /// <returns>
    /// None for a store not yet begun, or whose first page is no store's: whether it is whole tells what it is.
    /// </returns>
    static long? Read(string path)
    {
        RemoveCopy(path);
        return !File.Exists(path) ? null
            : File.Exists(path + Log) ? FromCopy(path)
            : FromHeader(path);
    }

    /// <summary>Without a log, the store's first page is the newest, and the mark is in its header.</summary>
    static long? FromHeader(string path)
    {
        var header = new byte[HeaderLength];
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
            if (file.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) < HeaderLength)
                return null;
        return header.AsSpan(0, StoreHeader.Length).SequenceEqual(StoreHeader)
            ? BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(MarkAt))
            : null;
    }

    /// <summary>
    /// The newest first page may sit in the log alone, after a game that stopped before it folded the log in. A copy
    /// of the store and its log, opened where nothing else is, reads the log as the store itself would, and whatever
    /// the database then writes, it writes to the copy.
    /// </summary>
    static long? FromCopy(string path)
    {
        var folder = CopyFolder(path);
        PrivateFiles.Folder(folder);
        try
        {
            var copy = Path.Combine(folder, Path.GetFileName(path));
            File.Copy(path, copy);
            File.Copy(path + Log, copy + Log);
            using var database = new SqliteConnection(
                new SqliteConnectionStringBuilder { DataSource = copy, Pooling = false }.ToString()
            );
            database.Open();
            using var command = database.CreateCommand();
            command.CommandText = "PRAGMA user_version";
            return (long)command.ExecuteScalar()!;
        }
        catch (SqliteException notAStore) when (notAStore.SqliteErrorCode is Damaged or NotAStore)
        {
            return null;
        }
        finally
        {
            RemoveCopy(path);
        }
    }

    /// <summary>
    /// One folder for each store, under a name that no other file bears: a game that was stopped while it copied
    /// leaves it behind, and the next start, which reads every store's mark, takes it away.
    /// </summary>
    static string CopyFolder(string path) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, CopyPrefix + Path.GetFileName(path));

    static void RemoveCopy(string path)
    {
        var folder = CopyFolder(path);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        else if (File.Exists(folder))
            File.Delete(folder);
    }
}
