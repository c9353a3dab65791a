using System.Collections;

namespace Core;

/// <summary>
/// Runs an action once a condition holds, for code that has no component of its own to wait on. Conditions are
/// checked inside the call and then once a frame.
/// </summary>
public sealed class When : SingletonBehaviour<When>
{
    static When Host =>
        IsInitialized ? instance : Scene.Persistent.Add(new SceneObject("When-Behavior")).AddComponent<When>();

    public static void IsTrue(Func<bool> condition, Action action, Func<bool>? cancelCondition = null) =>
        Host.StartCoroutine(WaitFor(condition, action, cancelCondition));

    /// <summary>Waits until the condition has held for <paramref name="duration"/> unscaled seconds on end.</summary>
    public static void IsTrueForDuration(
        Func<bool> condition,
        float duration,
        Action action,
        Func<bool>? cancelCondition = null
    ) => Host.StartCoroutine(WaitForDuration(condition, duration, action, cancelCondition));

    /// <summary>Ends every wait without calling its action.</summary>
    public static void Clear()
    {
        if (IsInitialized)
            instance.StopAllCoroutines();
    }

    internal static IEnumerator WaitFor(Func<bool> condition, Action action, Func<bool>? cancelCondition)
    {
        while (!condition())
        {
            if (cancelCondition?.Invoke() == true)
                yield break;
            yield return null;
        }

        if (cancelCondition?.Invoke() != true)
            action();
    }

    internal static IEnumerator WaitForDuration(
        Func<bool> condition,
        float duration,
        Action action,
        Func<bool>? cancelCondition
    )
    {
        var held = 0f;
        while (cancelCondition?.Invoke() != true)
        {
            var holds = condition();
            held = holds ? held + Time.UnscaledDelta : 0;
            if (holds && held >= duration)
            {
                action();
                yield break;
            }
            yield return null;
        }
    }
}
