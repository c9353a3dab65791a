using System.Collections;
using System.Globalization;
using SkiaSharp;

namespace VH.View;

/// <summary>
/// Developer buttons in the fight scene: a background from image files, the window's resolution and the camera's walks
/// and extremes, so that backgrounds and framing can be judged without playing a fight. Only on a world that allows
/// cheats, and only when switched on in the overlay.
/// </summary>
public sealed partial class FightSceneDebugBar : SingletonBehaviour<FightSceneDebugBar>
{
    /// <summary>The debug preference that mounts the bar in the fight scene.</summary>
    public const string ShownKey = "dbg_fightbar";

    public static FightSceneDebugBar? Instance => IsInitialized ? instance : null;

    public static bool IsSwitchedOn
    {
        get => Preferences.GetInt(ShownKey) == 1;
        set
        {
            Preferences.SetInt(ShownKey, value ? 1 : 0);
            Preferences.Save();
            Refresh();
        }
    }

    static bool IsWanted => GameModel.Instance.AllowCheats && IsSwitchedOn;

    public bool IsResolutionBarShown => resBar.ActiveSelf;

    /// <summary>The bar for a fight scene being built, or none.</summary>
    public static FightSceneDebugBar? MountIfWanted() => IsWanted ? new FightSceneDebugBar() : null;

    /// <summary>Mounts or removes the bar in a fight scene that is already open.</summary>
    public static void Refresh()
    {
        if (SceneManager.CurrentType != SceneType.Fight || !FightScene.Instance.IsAlive())
            return;
        if (IsWanted && Instance is null)
            FightScene.Instance.Object.Add(new FightSceneDebugBar().Object);
        else if (!IsWanted && Instance is { } shown)
            shown.Object.Destroy();
    }

    public static void OnLoadEnvClicked()
    {
        var path = Preferences.GetString(DebugEnvLoader.EnvPath, Application.PersistentDataPath);
        ScreenType.File.Open(
            new FileScreenProps("Load Env", path, "Load", OnOkay: chosen => DebugEnvLoader.LoadEnv(chosen, true)),
            singleInstance: true
        );
    }

    public void OnToggleRes() => resBar.SetActive(!resBar.ActiveSelf);

    /// <summary>A label that does not begin with the width, "x" and the height only hides the bar.</summary>
    public void OnResClicked(TamselButton button)
    {
        resBar.SetActive(false);
        if (ParseResolution(button.Text?.Text) is { } pixels)
            Application.Host.SetResolution(pixels, fullScreen: false);
    }

    public static (int Width, int Height)? ParseResolution(string? label)
    {
        if (label is null)
            return null;
        var blank = label.IndexOf(' ', StringComparison.Ordinal);
        var parts = (blank < 0 ? label : label[..blank]).Split('x');
        return
            parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width > 0
            && height > 0
            ? (width, height)
            : null;
    }

    public static void OnWalkInClicked() => FightCamera.Instance.WalkIn(null, true);

    public static void OnWalkOutClicked() => FightCamera.Instance.WalkOut(null, true);

    public static void OnMaxZoomOutClicked() => FightCamera.Instance.StandAtWalkStart();

    public static void OnMaxZoomInClicked() => FightCamera.Instance.StandAtMaxZoomIn();

    /// <summary>
    /// Loads one layer of a custom background. The background is shown once no layer of the list is missing, so only
    /// the load that brings the last one shows it.
    /// </summary>
    public IEnumerator LoadAsset(SKImage?[] textures, int index, string imgPath)
    {
        var load = Task.Run(() =>
            SKImage.FromEncodedData(File.ReadAllBytes(imgPath)) ?? throw new IOException("not a picture")
        );
        yield return Wait.Until(() => load.IsCompleted);
        if (load.IsCompletedSuccessfully)
            textures[index] = load.Result;
        else
            Log.Error($"failed to load {imgPath}: {load.Exception?.InnerException?.Message}");
        if (Array.TrueForAll(textures, texture => texture is not null))
            Environment.Instance.LoadCustom(textures!, LayerDistributionMode.FullRange);
    }
}
