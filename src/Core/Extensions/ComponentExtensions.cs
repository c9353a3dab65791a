using System.Collections;

namespace Core;

/// <summary>Actions that wait on a component, and are dropped when its object is hidden or destroyed.</summary>
public static class ComponentExtensions
{
    extension(Component component)
    {
        public Coroutine DoAtEndOfFrame(Action? action) => component.StartCoroutine(After(Wait.EndOfFrame, action));

        /// <summary>The delay is in real time.</summary>
        public Coroutine DoDelayed(float delay, Action? action) =>
            component.StartCoroutine(After(Wait.RealSeconds(delay), action));

        /// <summary>Checks inside the call, and then once a frame.</summary>
        public Coroutine DoWhenTrue(Func<bool> condition, Action? action, Func<bool>? cancelCondition = null) =>
            component.StartCoroutine(When.WaitFor(condition, () => action?.Invoke(), cancelCondition));

        public Coroutine DoWhenTrueForDuration(
            Func<bool> condition,
            float duration,
            Action? action,
            Func<bool>? cancelCondition = null
        ) =>
            component.StartCoroutine(
                When.WaitForDuration(condition, duration, () => action?.Invoke(), cancelCondition)
            );
    }

    static IEnumerator After(object wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }
}
