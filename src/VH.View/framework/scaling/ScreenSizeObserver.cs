using System.Collections;

namespace VH.View;

/// <summary>A component that follows the size of the window. The canvas already has its new size when it is told.</summary>
public abstract class ScreenSizeObserver : Component
{
    /// <summary>Hears of a change one frame later, when layout has settled.</summary>
    public bool UpdateDelayed { get; set; }

    /// <summary>The size is in pixels.</summary>
    protected abstract void OnScreenSizeChanged(int width, int height);

    protected override void OnCreated()
    {
        EventBus.Instance.ScreenSizeChangeEvent += Notify;
        OnScreenSizeChanged(Display.Width, Display.Height);
    }

    protected override void OnDestroyed() => EventBus.Instance.ScreenSizeChangeEvent -= Notify;

    void Notify(int width, int height)
    {
        if (UpdateDelayed && IsActiveAndEnabled)
            StartCoroutine(UpdateChangeDelayed(width, height));
        else
            OnScreenSizeChanged(width, height);
    }

    IEnumerator UpdateChangeDelayed(int width, int height)
    {
        yield return null;
        OnScreenSizeChanged(width, height);
    }
}
