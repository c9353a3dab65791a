namespace VH.View;

/// <summary>Lets an effect's clip hide the scenery.</summary>
public sealed class FightFxEventBackground : Component
{
    public void HideBg() => SetVisible(false);

    public void ShowBg() => SetVisible(true);

    static void SetVisible(bool visible)
    {
        if (Environment.IsInitialized)
            Environment.Instance.SetVisible(visible);
    }
}

/// <summary>Lets an effect's clip fade the fight's interface.</summary>
public sealed class FightFxEventUI : Component
{
    public float FadeDuration { get; init; } = 0.1f;

    public void HideUI() => FightSceneUI.Instance.Fade(0, FadeDuration);

    public void ShowUI() => FightSceneUI.Instance.Fade(1, FadeDuration);
}
