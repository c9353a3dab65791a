/*
 * Acts out a shop offer that is bought twice, sells out and returns when the timer ends. Play
 * strings the helper steps onto one sequence: spotlight on the stock count, two purchases, the
 * countdown, then the restock. The time left lives in secondsLeft, which ShowTime writes along
 * with the text and Tick lowers by one. As the steps change that field while the sequence plays,
 * their order decides what the timer shows.
 */
using static VH.View.HelpMockups;

namespace VH.View;

/// <summary>An offer is bought until it is sold out; then the timer runs down and the stock returns.</summary>
public sealed class HelpSequenceShopStockRefresh : AHelpSequence
{
    const float CountdownStart = 12345;
    const int LastSeconds = 5;
    const float PunchValue = 0.1f;

    static readonly Color SoldOutColor = new(1, 0, 0);

    readonly TamselText amountText = Figures();
    readonly TamselText timer = Figures();
    readonly SceneObject button = Price(SpriteProvider.ResourceArt(ResType.VC), "800");
    readonly SceneObject soldOutSign = Tag(Tone.Danger, Number("help_sold_out")).Scaled(1.4f).Rotated(12).Hidden();
    /// <summary>
    /// A 200 by 200 hole with a corner radius of 100 is a circle. Spot later widens the same mask
    /// to fit the timer.
    /// </summary>
    readonly CanvasGroup roundMask = Spotlight(200, 200, cornerRadius: 100).Configure(it => it.Alpha = 0.8f).Hidden();
    /// <summary>
    /// Starts fully transparent, so it stays unseen until the restock flashes it up and out.
    /// </summary>
    readonly Image glow = Glow(Color.White.WithAlpha(0), 900).At(0, -80);
    readonly Image amountBox;
    readonly SceneObject itemCard;
    readonly SceneObject timerBox;
    float secondsLeft;

    public HelpSequenceShopStockRefresh() =>
        Mount(
            Stage(
                Art.Backdrops.Forest,
                glow,
                timerBox = Pill(Art.Icons.Clock, timer, 290).At(0, 160),
                Offer(ResType.WeaponDust, 50, Price(SpriteProvider.ResourceArt(ResType.VC), "400")).At(-280, -80),
                itemCard = Offer(ResType.FreeXP, 500, button).Containing(soldOutSign).At(0, -80),
                Offer(ResType.GachaDraw, 1, Price(SpriteProvider.ResourceArt(ResType.RC), "90")).At(280, -80),
                amountBox = Picture(Art.Ui.TagWhite)
                    .Size(104, 60)
                    .Colored(Palette.Other)
                    .Containing(amountText)
                    .At(87, 68),
                roundMask
            )
        );

    protected override void Play()
    {
        Restock();
        var timeline = Loop().Wait(1);
        // The position is that of amountBox, so the two have to be changed together.
        Spot(timeline, new(200), new(87, 68))
            .Scale(amountBox, 1.2f, 0.3f)
            .Wait(1)
            .Scale(amountBox, 1, 0.3f)
            .Hide(roundMask);
        Buy(timeline, left: "1/2");
        // Buy ends on the count's pop, and the Join makes the red tint run alongside that pop.
        Buy(timeline, left: "0/2")
            .Join(amountBox.TweenColor(SoldOutColor, 0.25f))
            .Show(soldOutSign)
            .Append(Tick)
            .Wait(1);
        RunDown(timeline);
        // Restock resets the count and the time in one callback; the colour, the sign and the
        // flashes then follow as steps of their own.
        timeline
            .Append(Restock)
            .Append(amountBox.TweenColor(Palette.Other, 0.25f))
            .Join(glow.TweenAlpha(1, 0.2f))
            .Append(timerBox.Pop(4 * PunchValue, 0.2f))
            .Hide(soldOutSign)
            .Append(itemCard.Pop(PunchValue, 0.2f))
            .Join(glow.TweenAlpha(0, 0.1f))
            .Append(amountBox.Object.PunchRotation(new Vector3(0, 0, 5), 1.5f))
            .Wait(2.5f);
    }

    /// <summary>
    /// Size and place are set in the timeline because the one mask serves two targets. It is shown
    /// last, so it never appears at its former place.
    /// </summary>
    Sequence Spot(Sequence timeline, Vector2 size, Vector2 position) =>
        timeline.Append(() => roundMask.Object.Size = size).Place(roundMask.Object, position).Show(roundMask);

    /// <summary>
    /// Returns the sequence so that the caller can join something to the last pop. The timer ticks
    /// once per purchase, to keep time passing.
    /// </summary>
    Sequence Buy(Sequence timeline, string left) =>
        timeline
            .Wait(0.2f)
            .Append(Tick)
            .Append(button.Pop(PunchValue, 0.25f))
            .Join(itemCard.Pop(PunchValue, 0.25f))
            .Write(amountText, left)
            .Append(amountBox.Pop(PunchValue, 0.25f));

    void RunDown(Sequence timeline)
    {
        // The tween races from 12345 down to 5 within 3 seconds, slow at both ends. The five ticks
        // after it show 4, 3, 2, 1 and 0, one second apart.
        Spot(timeline, new(370, 200), new(0, 136))
            .Wait(1)
            .Append(Tween.Value(CountdownStart, LastSeconds, 3, ShowTime).Ease(Ease.InOutQuad))
            .Hide(roundMask);
        for (var second = 0; second < LastSeconds; second++)
            timeline.Append(Tick).Wait(1);
    }

    void Restock()
    {
        amountText.Text = "2/2";
        ShowTime(CountdownStart);
    }

    /// <summary>
    /// Passed to Append as a method, so secondsLeft is read when the step runs and not when the
    /// timeline is built.
    /// </summary>
    void Tick() => ShowTime(secondsLeft - 1);

    /// <summary>
    /// Stores the value and formats it in one go, so text and field cannot drift apart. 12345
    /// seconds is 3 hours, 25 minutes and 45 seconds.
    /// </summary>
    void ShowTime(float seconds) => timer.Text = TimeSpan.FromSeconds(secondsLeft = seconds).LocalizeDuration();
}
