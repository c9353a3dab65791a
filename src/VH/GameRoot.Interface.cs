/*
 * Builds the interface that outlives single screens, in two stages. CreateFirstScene runs when the
 * root is created and needs no loaded texts; CreatePermanentInterface runs from StartGame, once
 * the language has arrived. Both put their overlays on numbered layers through Place, which goes
 * through ScreenManager.Instance, so the screen manager must be added before the first overlay.
 */
using static GameEngine.Template;
using static VH.View.Theme;

namespace VH;

public sealed partial class GameRoot
{
    /// <summary>What is there from the first frame: the managers, the frame of the window and the title picture.</summary>
    static void CreateFirstScene()
    {
        StartScreenBG.Prefetch();
        // Sets the default font and the cursors, so it precedes the managers and pictures created
        // below.
        Theme.Install();
        SoundPlayer.Create();
        ProviderContainer.Create();
        Scene.Persistent.Add(new CameraManager());
        Scene.Persistent.Add(new ScreenManager()).ScreenContainer.Add(new StartScreenBG { HasLogo = false });
        Place(UILayers.Covers, new MainFrameScaler());
        Scene.Persistent.Add(new StartSceneErrorDisplay());
        DebugView.Create();
    }

    static void CreatePermanentInterface()
    {
        ScreenManager.Instance.OverlayContainer.Add(new TopUI());
        Place(UILayers.FloatingTexts, new FloatingTextManager());
        Place(UILayers.FloatingTexts, new RefusalHint());
        // A static hook, set once here, through which buttons reach the hint.
        TamselButton.Refused = RefusalHint.Tell;
        Place(UILayers.Tutorial, new TutorialManager());
        Place(UILayers.Talk, new TalkManager());
        Place(UILayers.Maintenance, new MaintenanceOverlay());
        Place(UILayers.Clouds, new CloudsTransition());
        Place(UILayers.Loading, new LoadingOverlay());
        Place(UILayers.Connection, new ConnectionOverlay());
        if (DeviceInfo.IsStandalone)
            Place(UILayers.Quit, new QuitOverlay());
        // The counter is built only where several servers are configured, and is then hidden
        // unless the settings name this a test device.
        if (Config.AvailableServers.Count > 1)
            Place(UILayers.Debug, FrameCounter()).SetActive(GameModel.Settings.IsTestDevice);
        Place(UILayers.Debug, VersionLabel());

        EventBus.Instance.RequestsChanged += ConnectionOverlay.UpdateState;
        EventBus.Instance.LanguageChanged += ScreenManager.Instance.OnLanguageChanged;
        // Reveals the counter when the device becomes a test device during the run. The null check
        // covers the setup with a single server, where no counter was built.
        MailboxResponseHandler.BecameTestDevice += () => FpsCounter.Instance?.SetActive(true);
    }

    /// <summary>
    /// Names the layer after the compile-time type of the argument, so new QuitOverlay() gives a
    /// layer called "QuitOverlay", and returns the component for further calls.
    /// </summary>
    static T Place<T>(int layer, T component)
        where T : Component => ScreenManager.Instance.AddLayer(layer, typeof(T).Name).Add(component);

    static FpsCounter FrameCounter()
    {
        // The same two labels are laid out in the row and handed to the counter.
        var (rate, memory) = (Number().Sized(TextSize.Small), Number().Sized(TextSize.Small));
        return Row(gap: Space.S, rate, memory).Anchor(Anchors.BottomLeft, Space.XS, 0).As(new FpsCounter(rate, memory));
    }

    /// <summary>Lifted off the window's lower edge as far as it is kept from the right one, so that no letter is cut.</summary>
    static VersionDisplay VersionLabel()
    {
        var label = Caption().Sized(TextSize.Least).Anchor(Anchors.BottomRight, -Space.XS, Space.XS).Faded(0.5f);
        return label.As(new VersionDisplay(label));
    }
}
