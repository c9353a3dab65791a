using Microsoft.Data.Sqlite;

namespace VH.LocalServer;

/// <summary>
/// The mark that each version of the server leaves in a store, of the last form in which it wrote it. A store that a
/// later version marked is refused before anything in it changes: this version would read its tables amiss, and would
/// set the mark back to its own, so that the later version converted the store afresh.
/// </summary>
static class VersionMark
{
    /// <exception cref="ServerStartException">A later version wrote the store.</exception>
    /// <exception cref="SqliteException">The store cannot be read.</exception>
    public static void RefuseLater(SqliteConnection database, string path, long latest)
    {
        using var command = database.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        var mark = (long)command.ExecuteScalar()!;
        if (mark <= latest)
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
}
