using VH.Model;
using VH.Rules;
using static VH.View.Theme;

namespace VH.View.Tests;

public sealed class TitanSelectionTests : AProvidedTest
{
    const int WindowLeft = 3600;

    [Fact]
    public void Stepping_away_and_back_before_the_figure_arrives_stands_one_figure()
    {
        var end = (int)UnixTimestampExtensions.Now + WindowLeft;
        Model.Titans.LoadTitans([new TitanData(TitanType.Water, 1, end), new TitanData(TitanType.Light, 1, end)]);
        Scene.Current.Add(UILayers.Create(UILayers.Scene, Backdrop(Art.Backdrops.Dusk)));
        Scene.Persistent.Add(new ScreenManager());
        ScreenManager.Instance.OpenScreen(ScreenType.TitanSelection, new TitanSelectionScreenProps(TitanType.Water));
        while (ScreenManager.Instance.CurrentScreen is not TitanSelectionScreen)
            HeadlessHost.Step();

        var screen = (TitanSelectionScreen)ScreenManager.Instance.CurrentScreen;
        screen.OnNextTitanClicked();
        screen.OnPrevTitanClicked();
        HeadlessHost.Run(2);

        Assert.Single(screen.Object.GetComponentsInChildren<Figure>());
    }
}
