using static GameEngine.Template;
using static VH.View.Theme;

namespace VH.View.Tests;

public sealed class SliderTests
{
    // A row of settings clips at its own edge, so a knob that sticks out beyond the slider is cut in half.
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(10)]
    public void The_knob_stays_inside_the_slider_at_every_value(float value)
    {
        Engine.Reset();
        Install();
        Display.Resize(1080, 1920);
        var slider = Slider(0, 10).Width(460).Configure(it => it.Value = value);
        Scene.Current.Add(Box(slider).OnCanvas());

        HeadlessHost.Run(1);

        var (track, knob) = (slider.Object.WorldRect, slider.Handle!.WorldRect);
        Assert.True(knob.Width > 0);
        Assert.InRange(knob.Left, track.Left, track.Right);
        Assert.InRange(knob.Right, track.Left, track.Right);
    }
}
