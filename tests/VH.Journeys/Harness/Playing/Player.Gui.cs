namespace VH.Journeys;

/// <summary>The tools drawn above the scene, whose controls are found by their captions as the last frame showed them.</summary>
public sealed partial class Player
{
    public Task HoldsKey(Key key, float seconds)
    {
        watchman.Note($"> holds {key} for {seconds} s");
        Input.SendKey(key, isDown: true);
        Run(seconds);
        Input.SendKey(key, isDown: false);
        Step();
        return Done();
    }

    public bool CanSeeControl(string caption) => Gui.Controls.Any(control => control.Caption == caption);

    public Task SeesControl(string caption, string? picture = null)
    {
        Await($"sees the control \"{caption}\"", () => CanSeeControl(caption), obstacle: ShownControls);
        if (picture is not null)
            SavePicture(picture);
        return Done();
    }

    /// <summary>Taps the middle of an enabled control of that caption, counted from 0 in drawing order.</summary>
    public Task TapsControl(string caption, int nth = 0)
    {
        Await($"taps the control \"{caption}\"", () => Enabled(caption, nth) is not null, obstacle: ShownControls);
        var pixels = Enabled(caption, nth)!.Value.Pixels;
        return Click(Display.ToWorld(new(pixels.MidX, pixels.MidY)), PointerButton.Primary, HeadlessHost.FrameSeconds);
    }

    static GuiControl? Enabled(string caption, int nth) =>
        Gui
            .Controls.Where(control => control.Caption == caption && control.IsEnabled)
            .Select(control => (GuiControl?)control)
            .Skip(nth)
            .FirstOrDefault();

    static string ShownControls() =>
        "Shown: " + string.Join(", ", Gui.Controls.Select(control => $"\"{control.Caption}\"").Take(40));
}
