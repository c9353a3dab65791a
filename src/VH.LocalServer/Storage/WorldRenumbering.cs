using Microsoft.Data.Sqlite;

namespace VH.LocalServer;

/// <summary>
/// Moves what a store holds for the developer world from its former number to its present one, once, so that its
/// characters, guilds and accounts' entries stay where they were.
/// </summary>
static class WorldRenumbering
{
    /// <summary>The version of a store from which its worlds have their present numbers.</summary>
    public const int Renumbered = 1;

    public static void Run(SqliteConnection database)
    {
        if (Scalar(database, "PRAGMA user_version") >= Renumbered)
            return;

        using var transaction = database.BeginTransaction();
        foreach (var table in Tables(database).Where(table => HasWorldColumn(database, table)))
            Execute(
                database,
                $"UPDATE \"{table}\" SET world = {World.Developer.Id} WHERE world = {World.FormerDeveloperId}"
            );
        Execute(database, $"PRAGMA user_version = {Renumbered}");
        transaction.Commit();
    }

    static List<string> Tables(SqliteConnection database)
    {
        using var command = database.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%'";
        using var row = command.ExecuteReader();
        var names = new List<string>();
        while (row.Read())
            names.Add(row.GetString(0));
        return names;
    }

    static bool HasWorldColumn(SqliteConnection database, string table)
    {
        using var command = database.CreateCommand();
        command.CommandText = "SELECT 1 FROM pragma_table_info($table) WHERE name = 'world'";
        command.Parameters.AddWithValue("$table", table);
        return command.ExecuteScalar() is not null;
    }

    static long Scalar(SqliteConnection database, string sql)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }

    static void Execute(SqliteConnection database, string sql)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
