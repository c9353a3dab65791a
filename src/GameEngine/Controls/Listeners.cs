namespace GameEngine;

/// <summary>
/// The listeners of a control's event. Those set by the template run first and survive <see cref="Clear"/>,
/// which removes only those added by code.
/// </summary>
public abstract class ListenerList<TListener>
    where TListener : Delegate
{
    TListener? fromTemplate;
    TListener? fromCode;

    public int TemplateCount => fromTemplate?.GetInvocationList().Length ?? 0;
    public int Count => TemplateCount + (fromCode?.GetInvocationList().Length ?? 0);

    private protected TListener? All { get; private set; }

    public void AddFromTemplate(TListener? listener) => Set(Delegate.Combine(fromTemplate, listener), fromCode);

    public void Add(TListener? listener) => Set(fromTemplate, Delegate.Combine(fromCode, listener));

    public void Remove(TListener? listener) => Set(fromTemplate, Delegate.RemoveAll(fromCode, listener));

    public void Clear() => Set(fromTemplate, null);

    void Set(Delegate? template, Delegate? code) =>
        (fromTemplate, fromCode, All) = (
            (TListener?)template,
            (TListener?)code,
            (TListener?)Delegate.Combine(template, code)
        );
}

/// <inheritdoc/>
public sealed class Listeners : ListenerList<Action>
{
    public void Invoke() => All?.Invoke();
}

/// <inheritdoc/>
public sealed class Listeners<T> : ListenerList<Action<T>>
{
    public void Invoke(T value) => All?.Invoke(value);
}
