namespace Core;

/// <summary>A part of the client's state under the root <typeparamref name="T"/>.</summary>
public abstract class AModel<T> : IModel
    where T : IGameModel
{
    static int instanceCounter;

    protected AModel(T root)
    {
        Root = root;
        InstanceID = ++instanceCounter;
    }

    public event Action? ModelChangedEvent;

    public int InstanceID { get; }

    public T Root { get; private set; }

    public void SetRoot(T root) => Root = root;

    public void Changed() => ModelChangedEvent?.Invoke();

    public void UnregisterAll() => ModelChangedEvent = null;

    /// <summary>Returns to the state after construction. Listeners stay registered.</summary>
    public abstract void ResetModel();

    public override int GetHashCode() => InstanceID;
}
