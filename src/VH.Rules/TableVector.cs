namespace VH.Rules;

/// <summary>Reads a vector of tables through its generated length and element accessors.</summary>
public static class TableVector
{
    /// <summary>The entries that are present, in wire order.</summary>
    public static List<T> Read<T>(int length, Func<int, T?> entryAt)
        where T : struct => Read(length, entryAt, static entry => entry);

    /// <summary>The entries that are present, in wire order, each converted.</summary>
    public static List<TResult> Read<T, TResult>(int length, Func<int, T?> entryAt, Func<T, TResult> convert)
        where T : struct
    {
        var entries = new List<TResult>(length);
        for (var index = 0; index < length; index++)
        {
            if (entryAt(index) is { } entry)
                entries.Add(convert(entry));
        }
        return entries;
    }
}
