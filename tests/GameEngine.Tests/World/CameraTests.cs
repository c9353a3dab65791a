/*
 * Checks the camera's projection, the order in which things at different depths are drawn and hit,
 * and particles. The constructor resets the engine and sets a camera at RestPosition, from where
 * the plane z = 0 shows at its own scale. Place puts a plain square on the line of sight at a
 * given depth, and tests that draw do so into a bitmap whose pixels they inspect.
 */
using SkiaSharp;

namespace GameEngine.Tests;

public class CameraTests
{
    readonly Camera camera;

    public CameraTests()
    {
        Engine.Reset();
        camera = Scene.Current.Add(new Camera());
        camera.Object.Position = Camera.RestPosition;
    }

    [Fact]
    public void Far_things_shrink_towards_the_middle_and_a_point_can_be_traced_back()
    {
        // This point lies as far beyond the plane z = 0 as the camera stands before it. Twice the
        // distance halves the offset, so 400 becomes 200.
        var far = new Vector3(400, -200, -Camera.RestPosition.Z);

        Assert.Equal(new Vector2(400, -200), camera.Project(far with { Z = 0 }));
        Assert.Equal(new Vector2(200, -100), camera.Project(far));

        camera.Object.Position += new Vector3(50, 20, 300);
        camera.Object.Rotation = new(1, -2, 0);
        Assert.True(Vector3.Distance(far, camera.Unproject(camera.Project(far), far.Z)) < 0.01f);
    }

    [Fact]
    public void The_nearest_picture_is_seen_and_hit_whatever_the_order_of_the_tree()
    {
        var near = Place(Color.Green, z: -100);
        Place(Color.Red, z: 500);
        // This square is behind the camera and must be neither seen nor hit. Green comes first in
        // the tree, so tree order alone would let the later squares cover it.
        Place(Color.Blue, z: 2 * Camera.RestPosition.Z);

        using var screen = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(screen);
        Engine.Draw(canvas);

        Assert.Equal(Color.Green.ToSkia(), screen.GetPixel(Display.Width / 2, Display.Height / 2));
        Assert.Same(near, HitTest.At(Vector2.Zero));
    }

    [Fact]
    public void Particles_report_each_arrival_and_then_their_end()
    {
        using var dot = SKImage.Create(new SKImageInfo(1, 1));
        var style = new ParticleStyle(new(dot)) { Burst = 3, Lifetime = (0.2f, 0.4f) };
        var particles = Scene.Current.Add(new ParticleSystem(style) { Attractor = camera });
        var heard = "";
        particles.Arrived += () => heard += "a";
        particles.Stopped += () => heard += "!";

        // Ten frames of 0.1 make one second, well past the longest lifetime of 0.4, so the burst
        // is over by then.
        for (var frame = 0; frame < 10; frame++)
            Engine.Step(0.1f);

        Assert.Equal("aaa!", heard);
    }

    [Fact]
    public void Particles_of_two_colours_are_each_born_somewhere_between_them()
    {
        using var white = new SKBitmap(1, 1);
        white.Erase(SKColors.White);
        using var dot = SKImage.FromBitmap(white);
        // A white picture shows the tint unchanged, and a long lifetime without fading keeps the
        // particles at full strength when they are drawn.
        var style = new ParticleStyle(new(dot))
        {
            Burst = 300,
            Area = new(600, 600),
            Size = 40,
            Lifetime = 10,
            FadeOut = 0,
        };
        Scene.Current.Add(new ParticleSystem(style) { Color = Color.Red, SecondColor = Color.Blue });
        Engine.Step(0.01f);

        using var screen = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(screen);
        Engine.Draw(canvas);

        var drawn = screen.Pixels.Where(pixel => pixel != SKColors.Black).ToHashSet();
        // A mix of red and blue loses in one channel what it gains in the other, so the sum stays
        // near 255.
        Assert.All(drawn, pixel => Assert.InRange(pixel.Red + pixel.Blue, 250, 260));
        Assert.All(drawn, pixel => Assert.Equal(0, pixel.Green));
        Assert.Contains(Color.Red.ToSkia(), drawn);
        Assert.Contains(Color.Blue.ToSkia(), drawn);
        Assert.True(drawn.Count > 2);
    }

    static SceneObject Place(Color color, float z)
    {
        var square = Scene.Current.Add(new Square { Color = color }).Object;
        (square.Size, square.Position) = (new(200), new(0, 0, z));
        return square;
    }

    sealed class Square : Graphic
    {
        protected override void OnDraw(in DrawContext context) =>
            context.Canvas.DrawRect(context.Bounds, context.Paint(Color));
    }
}
