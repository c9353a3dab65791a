/*
 * Turns SQL and positional values into commands on one shared connection, through Run for a single
 * value or a write and Rows for lists.
 */
using Microsoft.Data.Sqlite;

namespace VH.LocalServer;

/// <summary>Runs the shared world's statements on the characters' connection. Values are always parameters.</summary>
sealed class WorldTables(SqliteConnection database)
{
    /// <summary>
    /// Gives the first column of the first row, or null if the statement returns no row.
    /// </summary>
    public object? Run(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar();
    }

    /// <summary>
    /// The reader is drained and closed before returning, so callers can run further statements
    /// while looping over the list.
    /// </summary>
    public List<T> Rows<T>(Func<SqliteDataReader, T> read, string sql, params object[] values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    SqliteCommand Command(string sql, object[] values)
    {
        var command = database.CreateCommand();
        command.CommandText = sql;
        // Index counts from 0 and placeholders from 1, so the first value binds to $1.
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value);
        return command;
    }
}
