using static VH.View.Theme;

namespace VH.View.Tests;

public sealed class TowerScreenTests : AProvidedTest
{
    /// <summary>A tower that has no look of its own says so, and the player can still use the screen.</summary>
    [Fact]
    public void A_tower_without_a_skin_is_logged_and_leaves_the_screen_usable()
    {
        const int Unskinned = 3;
        Assert.Null(ReferenceProvider.Towers.Get(Unskinned));
        Scene.Current.Add(UILayers.Create(UILayers.Scene, Backdrop(Art.Backdrops.Dusk)));
        Scene.Persistent.Add(new ScreenManager());
        ScreenManager.Instance.OpenScreen(ScreenType.Tower, new TowerScreenProps(Unskinned));
        while (ScreenManager.Instance.CurrentScreen is not TowerScreen)
            HeadlessHost.Step();
        var screen = (TowerScreen)ScreenManager.Instance.CurrentScreen;
        HeadlessHost.Run(1);

        Assert.Contains(Logged, entry => entry.Message.Contains($"no skin for tower {Unskinned}"));
        var back = screen.Object.GetComponentsInChildren<TamselButton>().Single(button => button.Object.Name == "Back");
        Click(back.Object.WorldRect.Center);
        HeadlessHost.Run(1);
        Assert.IsNotType<TowerScreen>(ScreenManager.Instance.CurrentScreen);
    }
}
