namespace VH.Controller;

/// <summary>A message replaces a list whole, but screens may hold on to the list itself.</summary>
static class CollectionReplacement
{
    public static void ReplaceWith<T>(this ICollection<T> collection, IEnumerable<T> entries)
    {
        collection.Clear();
        foreach (var entry in entries)
            collection.Add(entry);
    }
}
