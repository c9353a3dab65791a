/*
 * Shows that a trader's tabs have different goods and different timers, by letting a hand tap one
 * tab and then the other. Both shelves lie side by side in one container that slides behind the
 * fixed tabs. Select does all that follows a tap: it swaps timer, colours and shelf, and then
 * leads the hand to the timer. Play brings the hand to a tab before calling Select, and ends on
 * the first tab with the hand at the timer, as it began.
 */
using static VH.View.HelpMockups;

namespace VH.View;

/// <summary>Two tabs of the trader, each with its own timer.</summary>
public sealed class HelpSequenceShopTabsAndRefresh : AHelpSequence
{
    /// <summary>
    /// The container's x for the first tab. Its shelf stands at -430 inside, so 430 centres it,
    /// while -430 centres the other shelf.
    /// </summary>
    const float Pos1 = 430;
    const float Pos2 = -430;
    const float ShelvesY = -40;
    const int TimeTab1 = 12345;
    const int TimeTab2 = 6398;
    const float Step = 0.3f;
    const float PunchScale = 0.25f;

    static readonly Vector2 HandTimer = new(133, 114);
    /// <summary>
    /// The hand's points lie 71 right of and 22 above the tabs' centres, as in -134 + 71 = -63.
    /// Moving a tab means moving its point too.
    /// </summary>
    static readonly Vector2 HandBtn1 = new(-63, -223);
    static readonly Vector2 HandBtn2 = new(205, -223);

    /// <summary>On the middle offer's lower edge, under its price, which the hand below leaves readable.</summary>
    static readonly Vector2 HandItem1 = new(0, ShelvesY - OfferHeight / 2 + Space.XS);

    static readonly Vector3 PunchPosition = new(50, 0, 0);

    readonly SceneObject hand = Hand();
    readonly TamselText timer = Figures();
    readonly Image btn1 = Tab(SpriteProvider.ResourceArt(ResType.VC), Palette.Gold).At(-134, -245);
    readonly Image btn2 = Tab(SpriteProvider.ResourceArt(ResType.DungeonShard), Palette.Rim).At(134, -245);
    readonly SceneObject tabsContent = Box(
            Shelf(SpriteProvider.ResourceArt(ResType.VC), "400", ResType.WeaponDust, ResType.FreeXP, ResType.Energy)
                .At(-Pos1, 0),
            Shelf(
                    SpriteProvider.ResourceArt(ResType.DungeonShard),
                    "12",
                    ResType.Key,
                    ResType.Artifact,
                    ResType.GachaDraw
                )
                .At(-Pos2, 0)
        )
        .At(Pos1, ShelvesY);
    readonly SceneObject timerBox;

    public HelpSequenceShopTabsAndRefresh() =>
        Mount(
            Stage(
                Art.Backdrops.Forest,
                tabsContent,
                timerBox = Pill(Art.Icons.Clock, timer, 290).At(0, 150),
                btn1,
                btn2,
                hand
            )
        );

    protected override void Play()
    {
        // The timer's text and the hand's place are set directly, as the first step of the
        // timeline already moves the hand away from here.
        ShowTime(TimeTab1);
        hand.AnchoredPosition = HandTimer;
        var timeline = Loop()
            .Move(hand, HandItem1, Step)
            .Wait(0.5f)
            .Move(hand, HandBtn1, Step)
            .Wait(0.3f)
            .Move(hand, HandBtn2, Step);
        // The second argument is the tab to light and the third the one to dim. The hand passes
        // the goods again on its way back to the first tab.
        Select(timeline, btn2, btn1, Pos2, TimeTab2).Move(hand, HandItem1, Step).Wait(0.5f).Move(hand, HandBtn1, Step);
        Select(timeline, btn1, btn2, Pos1, TimeTab1);
    }

    static Image Tab(AssetReference currency, Color color) =>
        Picture(Art.Ui.TagWhite).Size(250, 92).Colored(color).Containing(Icon(currency, 68));

    static SceneObject Shelf(AssetReference currency, string price, params ResType[] goods) =>
        Row(gap: Space.L, [.. goods.Select(type => Offer(type, 5, Price(currency, price)))]);

    /// <summary>
    /// The callback swaps the time first. The two pops, the colours, the slide and the timer's
    /// growth are joined and start together, so they read as one answer to the tap. Then the hand
    /// shakes beside the timer for 2 seconds.
    /// </summary>
    Sequence Select(Sequence timeline, Image tab, Image other, float contentX, int seconds) =>
        timeline
            .Append(() => ShowTime(seconds))
            .Append(tab.Pop(PunchScale, 0.2f))
            .Join(hand.Pop(PunchScale, 0.2f))
            .Join(other.TweenColor(Palette.Rim, Step))
            .Join(tab.TweenColor(Palette.Gold, Step))
            .Join(tabsContent.TweenAnchoredX(contentX, Step))
            .Join(timerBox.TweenScale(1.1f, Step))
            .Wait(0.5f)
            .Move(hand, HandTimer, Step)
            .Wait(0.2f)
            .Append(hand.PunchPosition(PunchPosition, 2, vibrato: 5))
            .Wait(0.5f);

    void ShowTime(int seconds) => timer.Text = TimeSpan.FromSeconds(seconds).LocalizeDuration();
}
