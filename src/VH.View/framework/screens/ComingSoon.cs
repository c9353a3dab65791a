namespace VH.View;

/// <summary>What the player gets in place of a part of the game that this version does not have.</summary>
public static class ComingSoon
{
    public static void Show() =>
        DialogScreen.Open(LocaProvider.Localize("coming_soon"), LocaProvider.Localize("coming_soon_text"));

    /// <summary>Shows the notice if the screen or the scene is missing, and tells whether it did.</summary>
    public static bool StandsInFor(ScreenType screen, SceneType scene = SceneType.None)
    {
        var hasScreen = screen == ScreenType.None || ScreenManager.Instance.ScreenRefs.GetRef(screen) is not null;
        var hasScene = scene == SceneType.None || SceneManager.SceneRefs.GetRef(scene) is not null;
        if (hasScreen && hasScene)
            return false;

        Log.Warning(
            hasScreen
                ? $"Scene '{scene}' not defined in SceneReferences!"
                : $"Screen '{screen}' not defined in ScreenReferences!"
        );
        Show();
        return true;
    }
}
