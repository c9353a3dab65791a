namespace Core;

/// <summary>Marks the root of the client's state.</summary>
public interface IGameModel;

/// <summary>State that can be observed for changes.</summary>
public interface IModel
{
    event Action? ModelChangedEvent;

    /// <summary>Calls the listeners at once, in the order in which they were added.</summary>
    void Changed();

    void UnregisterAll();
}
