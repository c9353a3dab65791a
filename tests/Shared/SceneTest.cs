/*
 * Runs a scene frame by frame for the tests built on it. The input helpers queue an event and then
 * step the engine, so a caller can check the result at once. The constructor turns the log into
 * the Errors list, and Dispose puts the former sink back and demands that the list be empty.
 */
using SkiaSharp;

namespace GameEngine.Tests;

/// <summary>A fresh engine with a pointer to play with. A test fails on any logged error that it has not taken out.</summary>
public abstract class SceneTest : IDisposable
{
    protected const float Frame = 1 / 60f;

    readonly Action<LogEntry>? previousSink = Log.Sink;

    protected SceneTest()
    {
        Engine.Reset();
        Log.Sink = entry => Errors.Add(entry.ToString());
    }

    protected List<string> Errors { get; } = [];

    public virtual void Dispose()
    {
        // The reset comes while the sink still collects, so errors logged during it count too. The
        // assertion comes last because it throws on failure, which would skip the restoring of the
        // sink.
        Engine.Reset();
        Log.Sink = previousSink;
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    protected static T Show<T>(T element)
        where T : SceneElement
    {
        Scene.Current.Add(Template.Box(element).OnCanvas());
        Step();
        return element;
    }

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Engine.Step(Frame);
    }

    protected static void MoveTo(float x, float y)
    {
        Input.SendPointerMove(Display.ToPixels(new(x, y)));
        Step();
    }

    protected static void Hold(bool isDown, PointerButton button = PointerButton.Primary)
    {
        Input.SendPointerButton(button, isDown);
        Step();
    }

    /// <summary>
    /// Moving, pressing and releasing take a frame each, so the pointer has arrived before the
    /// button goes down.
    /// </summary>
    protected static void Click(Vector2 point, PointerButton button = PointerButton.Primary)
    {
        MoveTo(point.X, point.Y);
        Hold(true, button);
        Hold(false, button);
    }

    protected static void Click(SceneElement element) => Click(element.Object.WorldRect.Center);

    /// <summary>Presses and moves over ten frames, without letting go.</summary>
    protected static void Pull(Vector2 from, Vector2 by)
    {
        MoveTo(from.X, from.Y);
        Hold(true);
        // The way is cut into ten equal parts: a pull by 100 moves 10 units a frame.
        for (var i = 1; i <= 10; i++)
            MoveTo(from.X + by.X * i / 10, from.Y + by.Y * i / 10);
    }

    protected static void Press(Key key)
    {
        Input.SendKey(key, isDown: true);
        Step();
        Input.SendKey(key, isDown: false);
        Step();
    }

    protected static SKColor PixelAt(float x, float y)
    {
        using var picture = HeadlessHost.Capture();
        using var pixels = picture.PeekPixels();
        // The casts below drop the fraction, so a point inside a pixel reads that pixel.
        var pixel = Display.ToPixels(new(x, y));
        return pixels.GetPixelColor((int)pixel.X, (int)pixel.Y);
    }
}
