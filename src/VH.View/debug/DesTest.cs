/*
 * Shows a resource's icon, name and regeneration once ShowResource is called, above a line of five
 * points. The swing runs apart from that: enabling the component starts an endless tween that
 * moves one point through MovePoint, and disabling it kills the tween.
 */
namespace VH.View;

/// <summary>A designer's test piece: one resource with the way it regenerates, over a line that swings.</summary>
public sealed class DesTest : Component
{
    const int SwingingPoint = 3;
    const float SwingSeconds = 4;
    const int SecondsPerMinute = 60;

    static readonly Vector2 SwingEnd = new(100, 100);

    readonly Image icon = Icon(96);
    readonly TamselText nameText = Heading();
    readonly TamselText regenerationText = Paragraph();
    readonly Vector2[] points = [new(-300, 0), new(-150, 60), new(0, 0), new(150, -60), new(300, 0)];
    readonly Line line = new();
    Tween? swing;

    public DesTest()
    {
        line.Points = points;
        Object.Add(Column(gap: Space.M, icon, nameText, regenerationText, line.Object.Size(600, 240)));
    }

    public void ShowResource(ResType type)
    {
        nameText.Text = type.Localize();
        icon.Sprite = SpriteProvider.GetResourceIcon(type);
        if (GameModel.Instance.StaticData.TryGetStaticResource((int)type, out var resource))
            regenerationText.Text = Describe(resource, GameModel.Instance.Inventory.GetResource(type));
    }

    protected override void OnEnabled()
    {
        Log.Info($"{points[SwingingPoint].X}");
        // Yoyo runs to SwingEnd and back without end, so the tween stops only when OnDisabled
        // kills it.
        swing = Tween
            .To(() => points[SwingingPoint], MovePoint, SwingEnd, SwingSeconds)
            .Ease(Ease.InOutQuad)
            .Loops(Tween.Endless, LoopType.Yoyo);
    }

    protected override void OnDisabled() => swing?.Kill();

    static string Describe(StaticResource resource, long amount)
    {
        var (limit, perStep) = (resource.RegenerationLimit, resource.RegenerationAmount);
        // The cast keeps the fraction for rounding up: limit 100, amount 35 and 10 per step give
        // 6.5, so 7 steps. A resource that gains nothing shows 0 instead of dividing by zero.
        var steps = perStep == 0 ? 0 : (long)Math.Ceiling((double)(limit - amount) / perStep);
        return $"{amount}/{limit} + {perStep}\n(Steps: {steps})\nEvery: {resource.RegenerationInterval / SecondsPerMinute} Min";
    }

    void MovePoint(Vector2 point)
    {
        // The tween's getter reads this array, so the point is stored here as well as passed on to
        // the line.
        points[SwingingPoint] = point;
        line.Points = points;
    }
}
