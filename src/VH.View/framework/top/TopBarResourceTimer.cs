/*
 * Shows two countdowns beneath a resource field for a few seconds. Show places the tooltip, starts
 * the countdowns and schedules the hiding; StartCountdowns takes the next tick from the inventory
 * and has GetFullTime work out the last one. A single instance serves several resources, so every
 * call has to replace what the previous one left.
 */
namespace VH.View;

/// <summary>The tooltip that tells when a resource next grows back, and when it will be full.</summary>
public sealed class TopBarResourceTimer : Component
{
    const float SecondsShown = 3;
    const float TooltipWidth = 340;
    /// <summary>
    /// Used for both the tail's anchor and the tooltip's pivot, so that the tail stays in line with
    /// the position given to Show.
    /// </summary>
    const float TailPlace = 0.64f;
    const string NoTime = "---";

    readonly TimerComponent next;
    readonly TimerComponent full;
    Tween? hiding;

    public TopBarResourceTimer() =>
        Surface(
                Art.Ui.Tooltip,
                Column(Line("resource_timer_next", out next), Line("resource_timer_full", out full)).FillAcross(),
                new(Space.L, Space.M)
            )
            .Containing(
                Picture(Art.Ui.TooltipTail)
                    .Floating()
                    .Anchor(new(TailPlace, 1))
                    .Pivot(0.5f, SpriteOf(Art.Ui.TooltipTail).Pivot.Y)
                    .Rotated(180)
            )
            .Width(TooltipWidth)
            .Pivot(TailPlace, 0.7f)
            .ClickThrough()
            .As(this);

    /// <summary>When the last of the ticks comes that fill a resource up, counted from the next one.</summary>
    public static long GetFullTime(StaticResource resource, long amount, long nextTick)
    {
        var missing = resource.RegenerationLimit - amount;
        // Full already, or not growing at all: there is no later tick to count to, and the second
        // test also prevents a division by zero.
        if (missing <= 0 || resource.RegenerationAmount == 0)
            return nextTick;
        // Whole division counts the ticks after the next one. With limit 10, amount 4, 2 per tick
        // and interval 300, missing is 6 and (6 - 1) / 2 = 2, giving nextTick + 600: 6, 8, then
        // 10.
        return nextTick + (missing - 1) / resource.RegenerationAmount * resource.RegenerationInterval;
    }

    public void Show(ResType type, Vector2 position)
    {
        Object.LocalPosition = position.WithZ(0);
        SetActive(true);
        StartCountdowns(type);
        // Without this, the timer of an earlier tap would close the tooltip before its full time.
        hiding?.Kill();
        hiding = Tween.Sequence().For(this).Wait(SecondsShown).OnComplete(() => SetActive(false));
    }

    public void StartCountdowns(ResType type)
    {
        var model = GameModel.Instance;
        // Both are cleared first because either may get no countdown below: neither without a next
        // tick, and only the first when the resource has no static data.
        next.SetStaticText(NoTime);
        full.SetStaticText(NoTime);
        if (!model.Inventory.TryGetRefreshTimer((int)type, out var nextTick) || nextTick <= 0)
            return;

        next.SetCountdown(nextTick);
        if (model.StaticData.TryGetStaticResource((int)type, out var resource))
            full.SetCountdown(GetFullTime(resource, model.Inventory.GetResource(type), nextTick));
    }

    static SceneObject Line(string key, out TimerComponent timer) =>
        Row(Caption(key).Wrapping(false), Spacer(), timer = Number().As(new TimerComponent())).Height(44);
}
