using System.Diagnostics.CodeAnalysis;

namespace VH.Simulation;

/// <summary>Up to eight values on the stack: the targets of a skill, or a choice among a unit's statuses.</summary>
internal struct SmallList<T>
{
    InlineArray8<T> items;

    public int count { get; private set; }

    [UnscopedRef]
    public ref T this[int position] => ref items[position];

    public static SmallList<T> of(T item)
    {
        SmallList<T> list = default;
        list.add(item);
        return list;
    }

    [UnscopedRef]
    public readonly ReadOnlySpan<T>.Enumerator GetEnumerator() => items[..count].GetEnumerator();

    public void add(T item) => items[count++] = item;

    public void swap(int a, int b) => (items[a], items[b]) = (items[b], items[a]);

    public void keep_first(int wanted) => count = Math.Min(count, wanted);
}
