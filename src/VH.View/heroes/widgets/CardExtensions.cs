namespace VH.View;

/// <summary>The entrance that all cells and cards share.</summary>
public static class CardExtensions
{
    /// <summary>Seconds between the entrances of neighbouring cards.</summary>
    public const float Stagger = 0.03f;

    public static void PopIn(this SceneObject card, float delay)
    {
        card.KillTweens();
        card.LocalScale = Vector3.Zero;
        card.PopTween().After(delay);
    }

    /// <summary>Shows one entry of a pool for each value, adding entries beside the first as needed, and hides the rest.</summary>
    public static void ShowEach<TEntry, TValue>(
        this List<TEntry> pool,
        IReadOnlyList<TValue> values,
        Func<TEntry> create,
        Action<TEntry, TValue> show
    )
        where TEntry : Component
    {
        while (pool.Count < values.Count)
            pool.Add(pool[0].Object.Parent!.Add(create()));
        for (var index = 0; index < pool.Count; index++)
        {
            pool[index].SetActive(index < values.Count);
            if (index < values.Count)
                show(pool[index], values[index]);
        }
    }
}
