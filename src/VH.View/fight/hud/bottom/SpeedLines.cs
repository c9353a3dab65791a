/*
 * Plays one rush of streaks, about a second long, each time SpeedLinesIn is called. All its steps
 * hang on a single sequence, so killing that ends a rush before the next begins or when the
 * component is disabled.
 */
namespace VH.View;

/// <summary>The streaks that rush past as a unit slides onto the stage.</summary>
sealed class SpeedLines : Component
{
    const float Distance = 800;
    /// <summary>
    /// Seconds from the start of the rush. The alpha is full at 0.4, when the rays are switched on
    /// and begin to move; it falls from 0.5 to 0.7, before their slide ends at 0.9.
    /// </summary>
    const float FadeInAt = 0.3f;
    const float ShowAt = 0.4f;
    const float FadeOutAt = 0.5f;
    const float HideAt = 1;
    const float RayThickening = 1.3f;

    static readonly (float X, float Y, float Length)[] Streaks =
    [
        (-260, 250, 520),
        (-120, 130, 760),
        (-300, 40, 460),
        (-40, -50, 880),
        (-220, -120, 600),
    ];

    readonly CanvasGroup raysGroup = new() { Alpha = 0 };
    readonly SceneObject rays;

    Sequence? rush;

    public SpeedLines() => rays = Object.Add(Box([.. Streaks.Select(Ray)]).With(raysGroup).Hidden());

    /// <param name="facing">1 to rush to the right, -1 to the left.</param>
    public void SpeedLinesIn(int facing)
    {
        rush?.Kill();
        rays.LocalScale = new(facing, 1, 1);
        rays.SetX(-facing * Distance);
        rush = Tween
            .Sequence()
            .For(this)
            .Insert(FadeInAt, raysGroup.TweenAlpha(1, 0.1f))
            .Insert(ShowAt, () => rays.SetActive(true))
            .Insert(ShowAt, rays.TweenAnchoredX(0, 0.5f))
            .Insert(FadeOutAt, raysGroup.TweenAlpha(0, 0.2f))
            .Insert(HideAt, () => rays.SetActive(false));
        foreach (var ray in rays.Children)
        {
            // Each streak starts flat and grows to 1.3 times its height of 8, which makes 10.4.
            ray.LocalScale = new(1, 0, 1);
            rush.Insert(ShowAt, ray.TweenScale(new Vector3(1, RayThickening, 1), 0.3f));
        }
    }

    protected override void OnDisabled() => rush?.Kill();

    static Image Ray((float X, float Y, float Length) streak) =>
        Fill(Palette.GoldLight, cornerRadius: 4).Size(streak.Length, 8).At(streak.X, streak.Y).ClickThrough();
}
