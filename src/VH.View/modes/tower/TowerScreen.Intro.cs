namespace VH.View;

public sealed partial class TowerScreen
{
    /// <summary>How long the boss is shown, shaking, before the climb back down.</summary>
    const float BossExposureTime = 1.2f;

    /// <summary>How much closer the boss is brought, where the window leaves the roof and the floors room for it.</summary>
    const float BossZoom = 1.2f;

    const float ShakeStrength = 15;
    const float RespawnAfter = 4;

    Sequence? intro;

    /// <summary>The boss at the top, then the whole tower down to the first floor, where the enemies wait.</summary>
    void PlayBossIntro()
    {
        floorList.VerticalNormalizedPosition = 1;
        // The back button waits just outside the window's left edge, as far as it comes in, until the climb down is over.
        backButton.Object.AnchoredPosition = backButton.Object.AnchoredPosition with
        {
            X = -(backButton.Object.Width + Space.Edge),
        };
        SetChrome(visible: false);
        var list = floorList.Object;
        var restX = list.AnchoredPosition.X;
        var (zoom, shift) = BossCloseUp();
        intro?.Kill();
        intro = Tween
            .Sequence()
            .For(this)
            .Wait(1.4f)
            .Append(nameBanner.TweenScale(0.6f, 0.3f).Ease(Ease.OutQuint))
            .Join(list.TweenScale(zoom, 0.3f).Ease(Ease.OutQuint))
            .Join(list.TweenAnchoredX(restX + shift, 0.3f).Ease(Ease.OutQuint))
            .Join(list.TweenAnchoredY(-150, 0.3f).Ease(Ease.OutQuint))
            .Wait(0.3f)
            .Append(
                list.ShakePosition(new(ShakeStrength, ShakeStrength, 0), BossExposureTime, vibrato: 90, randomness: 90)
            )
            .Wait(BossExposureTime)
            .Append(list.TweenScale(1, 0.3f).Ease(Ease.InQuint))
            .Join(list.TweenAnchoredX(restX, 0.3f).Ease(Ease.InQuint))
            .Join(list.TweenAnchoredY(0, 0.3f).Ease(Ease.OutQuint))
            .Append(Tween.To(() => floorList.VerticalNormalizedPosition, ScrollTo, 0, 4).Ease(Ease.OutSine))
            .Append(backButton.Object.TweenAnchoredX(Space.Edge, 0.4f))
            .Append(nameBanner.TweenScale(1, 0.3f).Ease(Ease.OutQuint))
            .Append(() => SetChrome(visible: true));
        intro.Insert(RespawnAfter, () => SpawnEnemies(forceShowBoss: false));
    }

    /// <summary>
    /// The zoom and the sideways step that bring the boss closest while the roof and every floor stay whole in the
    /// window, the floors' number badges and the shake included. The roof is wider than the rooms, and the badges overlap
    /// the rooms' left edge, so the tower steps sideways only as far as those need; the step and the zoom share their
    /// easing, so that no frame between them cuts a part.
    /// </summary>
    (float Zoom, float Shift) BossCloseUp()
    {
        if (rows.Count == 0 || floorList.Object.Parent is not { } stage)
            return (BossZoom, 0);
        Layout.UpdateAll();
        var window = Across(stage, Object.WorldRect);
        var (left, right) = Across(stage, roof.Object.WorldRect);
        foreach (var row in rows)
        {
            var (floor, badge) = (Across(stage, row.Object.WorldRect), Across(stage, row.Badge.WorldRect));
            (left, right) = (
                MathF.Min(left, MathF.Min(floor.Left, badge.Left)),
                MathF.Max(right, MathF.Max(floor.Right, badge.Right))
            );
        }
        var pivot = stage.InverseTransformPoint(floorList.Object.TransformPoint(Vector2.Zero)).X;

        var (least, most) = (window.Left + ShakeStrength, window.Right - ShakeStrength);
        var zoom = Math.Clamp((most - least) / (right - left), 1, BossZoom);
        var (lack, spare) = (least - (pivot + zoom * (left - pivot)), most - (pivot + zoom * (right - pivot)));
        return (zoom, lack <= spare ? Math.Clamp(0, lack, spare) : (lack + spare) / 2);
    }

    /// <summary>The left and right of a rectangle of the world, in the space of <paramref name="stage"/>.</summary>
    static (float Left, float Right) Across(SceneObject stage, Rect world) =>
        (stage.InverseTransformPoint(world.Min).X, stage.InverseTransformPoint(world.Max).X);

    void ScrollTo(float position) => floorList.VerticalNormalizedPosition = position;

    void SetChrome(bool visible)
    {
        sideNavigation.SetActive(visible);
        floorText.SetActive(visible);
        startButton.SetActive(visible && HasCurrentFloor);
        darkening.SetActive(!visible);
        if (visible)
            OnFloorListValueChanged();
    }
}
