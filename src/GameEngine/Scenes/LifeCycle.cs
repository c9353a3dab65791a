/*
 * Keeps the queues and lists behind the components' start, update and late update callbacks, and
 * the queue of elements to destroy. A component is enlisted when it goes live and dismissed when
 * it stops being so. Update and LateUpdate first start whatever is waiting, then run their own
 * list, while scheduled elements stay until FinishDestruction.
 */
using System.Reflection;

namespace GameEngine;

/// <summary>Drives the per-frame callbacks. A component that does not override one costs nothing in that pass.</summary>
static class LifeCycle
{
    static readonly CallbackList updates = new("OnUpdate", static component => component.RunUpdate());
    static readonly CallbackList lateUpdates = new("OnLateUpdate", static component => component.RunLateUpdate());
    static readonly Queue<Component> unstarted = [];
    static readonly Queue<SceneElement> doomed = [];

    public static void Enlist(Component component, bool needsStart)
    {
        // A component switched off and on before its start is queued twice; Component.Start
        // ignores the second turn, and any component no longer live.
        if (needsStart)
            unstarted.Enqueue(component);
        updates.Add(component);
        lateUpdates.Add(component);
    }

    public static void Dismiss(Component component)
    {
        updates.Remove(component);
        lateUpdates.Remove(component);
    }

    public static void ScheduleDestruction(SceneElement element) => doomed.Enqueue(element);

    public static void StartPending()
    {
        // Lets OnStarted see rectangles that are up to date.
        if (unstarted.Count > 0)
            Layout.UpdateAll();
        // Components enabled by an OnStarted join the queue and start in this same loop.
        while (unstarted.TryDequeue(out var component))
            component.Start();
    }

    public static void Update()
    {
        StartPending();
        updates.Run();
    }

    public static void LateUpdate()
    {
        // Catches components enabled since the last update, which would otherwise be skipped as
        // not started.
        StartPending();
        lateUpdates.Run();
    }

    public static void FinishDestruction()
    {
        while (doomed.TryDequeue(out var element))
            element.DestroyImmediately();
    }

    public static void Reset()
    {
        FinishDestruction();
        // Cleared last, since callbacks during the destruction may have queued more.
        unstarted.Clear();
    }

    /// <summary>The enabled components that override one callback, in the order in which they were enabled.</summary>
    sealed class CallbackList(string methodName, Action<Component> callback)
    {
        readonly Dictionary<Type, bool> overriders = [];
        readonly List<Component?> components = [];

        public void Add(Component component)
        {
            if (IsOverriddenBy(component.GetType()))
                components.Add(component);
        }

        // Leaves a gap, because the list may be in the middle of a run.
        public void Remove(Component component)
        {
            if (IsOverriddenBy(component.GetType()) && components.LastIndexOf(component) is >= 0 and var index)
                components[index] = null;
        }

        public void Run()
        {
            // The count is fixed beforehand: with three entries, one added during the run lands at
            // index 3 and waits for the next run.
            for (int i = 0, count = components.Count; i < count; i++)
                if (components[i] is { } component)
                    Log.Guard(component, callback);
            // Gaps are closed only after the loop, so no index shifts under it.
            components.RemoveAll(static component => component is null);
        }

        bool IsOverriddenBy(Type type)
        {
            if (overriders.TryGetValue(type, out var overrides))
                return overrides;
            // Finds the most derived version, so an override in a base class between Component and
            // this type counts too. The answer is kept, and reflection runs once for a type in
            // each list.
            var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            return overriders[type] = method?.DeclaringType != typeof(Component);
        }
    }
}
