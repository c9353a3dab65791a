/*
 * Keys and searches rows for the static data index: LastBy and FirstBy differ in which row
 * survives a repeated key, while AllBy keeps them all.
 */
namespace VH.Rules;

/// <summary>The ways in which rows are keyed and searched. A key that repeats keeps its first position.</summary>
static class RowExtensions
{
    extension<TRow>(IEnumerable<TRow> rows)
        where TRow : struct
    {
        // Assigning through the indexer lets a later row replace an earlier one: rows (7, a) and
        // (7, b) leave b.
        public Dictionary<TKey, TRow> LastBy<TKey>(Func<TRow, TKey> key, IEqualityComparer<TKey>? comparer = null)
            where TKey : notnull
        {
            Dictionary<TKey, TRow> index = new(comparer);
            foreach (var row in rows)
                index[key(row)] = row;
            return index;
        }

        // TryAdd ignores a key that is already present, so rows (7, a) and (7, b) leave a.
        public Dictionary<TKey, TRow> FirstBy<TKey>(Func<TRow, TKey> key, IEqualityComparer<TKey>? comparer = null)
            where TKey : notnull
        {
            Dictionary<TKey, TRow> index = new(comparer);
            foreach (var row in rows)
                index.TryAdd(key(row), row);
            return index;
        }

        public Dictionary<TKey, List<TRow>> AllBy<TKey>(Func<TRow, TKey> key)
            where TKey : notnull => rows.GroupBy(key).ToDictionary(group => group.Key, group => group.ToList());

        // False comes with a default row, so check the result before reading the row.
        public bool TryFind(Func<TRow, bool> matches, out TRow found)
        {
            foreach (var row in rows)
            {
                if (!matches(row))
                    continue;
                found = row;
                return true;
            }
            found = default;
            return false;
        }
    }

    /// <summary>
    /// Two nulls count as equal.
    /// </summary>
    public static bool IsNamed(this string? id, string? name) =>
        string.Equals(id, name, StringComparison.OrdinalIgnoreCase);
}
