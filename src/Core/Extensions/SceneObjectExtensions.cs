/*
 * Finds, recolours, shows and restarts elements of the scene tree. The methods that accept a null
 * element or sequence treat it as nothing to do. PlayVfx hides the effect at once but shows it
 * from a delayed callback, so it returns while the effect is still hidden.
 */
namespace Core;

/// <summary>Searches and bulk changes below a scene object, hidden descendants included.</summary>
public static class SceneObjectExtensions
{
    const float RestartDelay = 0.01f;

    public static T? FindInParents<T>(this SceneElement? element)
        where T : class => element?.GetComponentInParents<T>();

    /// <summary>The first component below the object, never one of its own.</summary>
    public static T? GetComponentInChildrenOnly<T>(this SceneElement element, bool includeInactive = false)
        where T : Component =>
        element.GetComponentsInChildren<T>(includeInactive).Find(found => found.Object != element.Object);

    /// <summary>
    /// Unlike GetComponentInChildrenOnly, this does not filter out a component on the element
    /// itself.
    /// </summary>
    public static void SetColorOfChildren(this SceneElement element, Color color) =>
        element.GetComponentsInChildren<Image>(includeInactive: true).ForEach(image => image.Color = color);

    public static void SetBrightnessOfChildren(this SceneElement element, float brightness) =>
        element.SetColorOfChildren(new(brightness, brightness, brightness));

    public static void SetAllActive(this IEnumerable<SceneElement?>? elements, bool visible)
    {
        // A null sequence counts as empty, and dead entries are passed over without ending the
        // loop.
        foreach (var element in elements ?? [])
            if (element.IsAlive())
                element.SetActive(visible);
    }

    /// <summary>Starts an effect again by hiding it for a moment.</summary>
    public static void PlayVfx(this SceneElement? effect, Action<SceneObject>? enableAction = null)
    {
        if (!effect.IsAlive())
            return;
        effect.SetActive(false);
        Tween.Delay(RestartDelay, Show);

        void Show()
        {
            // The effect may have been destroyed during the delay.
            if (!effect.Exists)
                return;
            // Runs while the effect is still hidden, so its changes are in place before the effect
            // shows.
            enableAction?.Invoke(effect.Object);
            effect.SetActive(true);
        }
    }

    public static void PlayVfx(this IEnumerable<SceneElement?>? effects)
    {
        foreach (var effect in effects ?? [])
            effect.PlayVfx();
    }
}
