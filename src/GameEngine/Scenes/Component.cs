using System.Collections;

namespace GameEngine;

/// <summary>
/// A behaviour on a scene object. One that was never added to an object gets its own on first use, so
/// <c>new Image()</c> can stand in a template as it is.
/// </summary>
public abstract class Component : SceneElement
{
    bool isCreated;
    bool isStarted;

    public sealed override SceneObject Object => Owner ?? new SceneObject(GetType().Name).AddComponent(this).Object;

    public string Name => Object.Name;

    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Refresh();
            if (this is ILayoutElement or ILayoutController)
                MarkLayoutDirty();
        }
    } = true;

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>The scene object, without making one: null until the component has been placed.</summary>
    protected internal SceneObject? Owner { get; internal set; }

    internal bool HasStartedCoroutines { get; set; }

    public Coroutine StartCoroutine(IEnumerator routine) => Coroutine.Start(this, routine);

    public void StopAllCoroutines()
    {
        if (HasStartedCoroutines)
            Coroutine.StopAllOf(this);
        HasStartedCoroutines = false;
    }

    /// <summary>Asks for a new layout, because the size that this component wants has changed.</summary>
    public void MarkLayoutDirty() => Owner?.MarkLayoutDirty();

    public sealed override void DestroyImmediately()
    {
        if (!Exists)
            return;
        Enabled = false;
        StopAllCoroutines();
        if (isCreated)
        {
            isCreated = false;
            Log.Guard(this, static component => component.OnDestroyed());
        }
        Exists = false;
        Owner?.RemoveComponent(this);
    }

    public override string ToString() => $"{Owner?.Name} ({GetType().Name})";

    /// <summary>Runs once, when the object first becomes active in a scene; the template has set every field by then.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs after all updates, coroutines and tweens of the frame, and before layout.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Runs only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The size of the object's rectangle has changed.</summary>
    protected virtual void OnRectChanged() { }

    /// <summary>Catches up with the object's activity. A callback may change that again, hence the fresh tests.</summary>
    internal void Refresh()
    {
        if (!isCreated && Exists && Owner is { ActiveInHierarchy: true })
        {
            isCreated = true;
            Log.Guard(this, static component => component.OnCreated());
        }

        var isLive = Exists && Enabled && Owner is { ActiveInHierarchy: true };
        if (isLive != IsActiveAndEnabled)
        {
            IsActiveAndEnabled = isLive;
            if (isLive)
                Enable();
            else
                Disable();
        }

        if (Owner is not { ActiveInHierarchy: true })
            StopAllCoroutines();
    }

    internal void Start()
    {
        if (isStarted || !IsActiveAndEnabled)
            return;
        isStarted = true;
        Log.Guard(this, static component => component.OnStarted());
    }

    internal void RunUpdate()
    {
        if (isStarted)
            OnUpdate();
    }

    internal void RunLateUpdate()
    {
        if (isStarted)
            OnLateUpdate();
    }

    internal void NotifyRectChanged()
    {
        if (IsActiveAndEnabled)
            Log.Guard(this, static component => component.OnRectChanged());
    }

    void Enable()
    {
        LifeCycle.Enlist(this, needsStart: !isStarted);
        Log.Guard(this, static component => component.OnEnabled());
    }

    void Disable()
    {
        LifeCycle.Dismiss(this);
        Log.Guard(this, static component => component.OnDisabled());
    }
}
