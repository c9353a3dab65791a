using System.Collections.Concurrent;

namespace GameEngine;

/// <summary>Hands out the same object for a key as long as anything else keeps it alive. Any thread may ask.</summary>
sealed class WeakCache<T>(Func<string, T> create)
    where T : class
{
    readonly ConcurrentDictionary<string, Slot> slots = [];

    public T Get(string key)
    {
        var slot = slots.GetOrAdd(key, static _ => new());
        lock (slot.Turn)
        {
            if (!slot.Content.TryGetTarget(out var content))
                slot.Content.SetTarget(content = create(key));
            return content;
        }
    }

    public void Clear() => slots.Clear();

    /// <summary>What is still alive, for a look at what holds memory.</summary>
    public IEnumerable<T> Alive() =>
        slots.Values.Select(slot => slot.Content.TryGetTarget(out var content) ? content : null).OfType<T>();

    sealed class Slot
    {
        public Lock Turn { get; } = new();
        public WeakReference<T?> Content { get; } = new(null);
    }
}
