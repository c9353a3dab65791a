namespace VH.Simulation;

/// <summary>A list that allocates once and ignores what does not fit.</summary>
internal sealed class BoundedList<T>(int capacity)
{
    readonly T[] items = new T[capacity];

    public int count { get; private set; }

    public bool is_full => count == items.Length;

    public ReadOnlySpan<T> span => new(items, 0, count);

    public ref readonly T this[int position] => ref items[position];

    public ReadOnlySpan<T>.Enumerator GetEnumerator() => span.GetEnumerator();

    public void add(T item)
    {
        if (!is_full)
            items[count++] = item;
    }

    public void insert(int position, T item)
    {
        if (is_full)
            return;
        // Moved one by one: the lists are short, and a general copy costs more than the few moves it saves.
        for (var later = count++; later > position; later--)
            items[later] = items[later - 1];
        items[position] = item;
    }

    /// <summary>The items, to be rearranged in place before <see cref="truncate"/> drops those past the kept ones.</summary>
    public Span<T> editable => new(items, 0, count);

    public void truncate(int kept) => count = Math.Min(count, kept);

    public void clear() => count = 0;

    public void copy_from(BoundedList<T> other)
    {
        // Most copies are of empty lists, as every slot is cleared before each fight.
        if (other.count != 0)
            other.span.CopyTo(items);
        count = other.count;
    }
}
