using Microsoft.Data.Sqlite;

namespace VH.LocalServer;

/// <summary>
/// How every store is opened. Its version mark is read first, from its files, before anything could write to them,
/// fold their log in or set them aside; only a store of this version or an earlier one is then checked, since this
/// version cannot check what it does not know, such as an index in an order that only a later version defines. What
/// brings an earlier store up to this version comes after both, with the store open.
/// </summary>
static class StoreOpening
{
    /// <param name="setAside">
    /// Moves a damaged store out of the way and opens a new one in its place; a store that cannot be begun afresh
    /// passes none and is not checked.
    /// </param>
    /// <exception cref="ServerStartException">A later version wrote the store.</exception>
    public static void Open(SqliteConnection database, string path, long latest, Action? setAside)
    {
        VersionMark.RefuseLater(path, latest);
        database.Open();
        if (setAside is not null && !IsWhole(database))
            setAside();
    }

    static bool IsWhole(SqliteConnection database)
    {
        try
        {
            using var command = database.CreateCommand();
            command.CommandText = "PRAGMA quick_check";
            return command.ExecuteScalar() is "ok";
        }
        catch (SqliteException)
        {
            return false;
        }
    }
}
