using System.Globalization;
using SkiaSharp;

namespace VH.View;

/// <summary>
/// Changes the background behind a running fight: to one of the game's own, or to layers drawn by an artist and lying
/// beside each other on disk as name01.png to name06.png.
/// </summary>
public static class DebugEnvLoader
{
    public const string EnvPath = "dbg_envpath";
    const string Png = ".png";
    const int NumberLength = 2;
    const int MaxLayers = 6;

    const string StructureMessage =
        "File must have this structure:\nname0X.png\nname = any string/name\nX = number from 1 to 6\nexample: layer_01.png";

    public static void PickEnv()
    {
        DebugCtxMenu.Init("Load Environment");
        DebugCtxMenu.Add("From File...", LoadEnvFile);
        foreach (var entry in ReferenceProvider.Envs.GetList())
        {
            DebugCtxMenu.Add(entry.ToString(), () =>
            {
                LoadEnv(entry);
                DebugStatusEffectUtil.AddAll(StatusEffectType.STATUS_EFFECT_INVINCIBILITY);
            });
        }
    }

    public static void LoadEnv(EnvironmentReferenceEntry env)
    {
        Environment.Instance.LoadEnvironment(env.AreaType, OnEnvLoaded);
        DebugView.Instance?.SetOn(false);
    }

    static void OnEnvLoaded()
    {
        ScreenManager.Instance.UpdateAmbience();
        FightCamera.Instance.WalkIn(null, true);
    }

    public static void LoadEnvFile()
    {
        ScreenType.File.Open(
            new FileScreenProps("Load Env", Application.PersistentDataPath, "Load", OnOkay: path =>
                LoadEnv(path, true)
            ),
            singleInstance: true
        );
        DebugView.Instance?.SetOn(false);
    }

    /// <summary>Builds the background from every numbered layer beside the chosen one, in number order.</summary>
    public static void LoadEnv(string path, bool savePath)
    {
        if (FindLayers(path, out var warn) is not { } layers)
            return;
        if (warn)
            DialogScreen.Open("Error", StructureMessage);
        if (savePath)
        {
            Preferences.SetString(EnvPath, path);
            Preferences.Save();
        }
        if (layers.Count > 0 && LoadLayers(layers) is { } textures)
            Environment.Instance.LoadCustom(textures, LayerDistributionMode.FullRange);
    }

    /// <summary>The layer files that exist, or none when the path is no picture; warns of a name not ending in 0X.</summary>
    public static List<string>? FindLayers(string path, out bool warn)
    {
        warn = false;
        var ext = Path.GetExtension(path).ToLowerInvariant();
        if (ext != Png)
        {
            DialogScreen.Open("Error", "Please select a *.png file!");
            return null;
        }
        if (path.Length <= ext.Length + NumberLength)
            return null;
        var stem = path[..^ext.Length];
        warn = stem[^2] != '0' || !char.IsAsciiDigit(stem[^1]);
        var baseName = stem[..^NumberLength];
        return
        [
            .. Enumerable
                .Range(1, MaxLayers)
                .Select(n => baseName + n.ToString("00", CultureInfo.InvariantCulture) + ext)
                .Where(File.Exists),
        ];
    }

    /// <summary>Every layer or none: a layer that cannot be read leaves the background as it was.</summary>
    static List<SKImage>? LoadLayers(List<string> layers)
    {
        List<SKImage> textures = [];
        foreach (var file in layers)
        {
            try
            {
                textures.Add(
                    SKImage.FromEncodedData(File.ReadAllBytes(file)) ?? throw new IOException("not a picture")
                );
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Error($"failed to load {file}: {failure.Message}");
                return null;
            }
        }
        return textures;
    }
}
