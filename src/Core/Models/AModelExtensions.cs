namespace Core;

/// <summary>Listening to a model that may be absent.</summary>
public static class AModelExtensions
{
    /// <summary>Makes <paramref name="action"/> the model's last listener; it is never registered twice.</summary>
    public static void Register(this IModel? model, Action action)
    {
        model?.ModelChangedEvent -= action;
        model?.ModelChangedEvent += action;
    }

    public static void Unregister(this IModel? model, Action action) => model?.ModelChangedEvent -= action;

    public static void UnregisterAll(IModel? model) => model?.UnregisterAll();
}
