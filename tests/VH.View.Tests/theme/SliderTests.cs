/*
 * Lays out a real slider and compares the places of its knob, ticks and fill in world units. Shown
 * builds the scene from nothing for each case and runs it, so the rectangles are final when they
 * are read.
 */
using static GameEngine.Template;
using static VH.View.Theme;

namespace VH.View.Tests;

public sealed class SliderTests
{
    static TamselSlider Shown(float min, float max, float value)
    {
        Engine.Reset();
        Install();
        Display.Resize(1080, 1920);
        // Whole numbers are switched on before the value is set, and the ticks are made once both
        // are known.
        var slider = Slider(min, max).Width(460).Configure(it => (it.WholeNumbers, it.Value) = (true, value));
        slider.UpdateTicks();
        Scene.Current.Add(Box(slider).OnCanvas());
        HeadlessHost.Run(1);
        return slider;
    }

    // A row of settings clips at its own edge, so a knob that sticks out beyond the slider is cut in half.
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(10)]
    public void The_knob_stays_inside_the_slider_at_every_value(float value)
    {
        var slider = Shown(0, 10, value);
        var (track, knob) = (slider.Object.WorldRect, slider.Handle!.WorldRect);
        // A knob without a width would pass the checks below unnoticed.
        Assert.True(knob.Width > 0);
        Assert.InRange(knob.Left, track.Left, track.Right);
        Assert.InRange(knob.Right, track.Left, track.Right);
    }

    [Theory]
    [InlineData(1, 3, 1)]
    [InlineData(1, 3, 2)]
    [InlineData(1, 3, 3)]
    [InlineData(0, 10, 6)]
    public void The_gold_runs_from_the_track_s_start_to_the_knob_which_stands_on_its_tick(
        float min,
        float max,
        float value
    )
    {
        var slider = Shown(min, max, value);
        var (knob, track) = (slider.Handle!.WorldRect.Center.X, slider.Object.WorldRect);
        // The first tick stands for the minimum, so in a range from 1 to 3 the value 3 belongs to
        // the tick with index 2.
        var tick = slider.TickContainer!.Children[(int)(value - min)].WorldRect.Center.X;
        var gold = slider.Fill!.GetComponentsInChildren<Image>().Select(image => image.Object.WorldRect).Single();
        // Positions are compared to one decimal place, which allows for rounding in the layout.
        Assert.Equal(knob, tick, 1);
        Assert.Equal(knob, gold.Right, 1);
        Assert.InRange(gold.Left, track.Left, track.Left + Space.S);
    }
}
