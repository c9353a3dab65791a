/*
 * Shows a hand dragging a pair of gacha banners to the left and then back to the right. Both
 * banners sit in one container, and Swipe moves that container together with the hand. The second
 * swipe brings hand and container back to where they began, so the demonstration can repeat
 * without a jump.
 */
using static VH.View.HelpMockups;

namespace VH.View;

/// <summary>A swipe to the second banner, and back.</summary>
public sealed class HelpSequenceGachaBanner : AHelpSequence
{
    /// <summary>
    /// The container's x when the second banner is centred. That banner stands at +870 inside it,
    /// and 870 - 870 = 0.
    /// </summary>
    const float Banner2Pos = -870;
    const float SwipeSpeed = 0.6f;
    const float WaitTime = 1.4f;
    const float SwipeLeftPos = -240;
    const float SwipeRightPos = 240;

    /// <summary>The swipe crosses the heroes, and the hand that hangs from the finger stays above the banner's name.</summary>
    const float SwipeY = 40;

    readonly CanvasGroup hand = Hand().At(SwipeRightPos, SwipeY).As(new CanvasGroup { Alpha = 0 });
    readonly SceneObject bannerArea = Box(
        Banner(
            "help_banner_standard",
            Art.Ui.RibbonBlue,
            Palette.Other,
            UnitType.Robyn,
            UnitType.Duzuver,
            UnitType.Monika
        ),
        Banner("help_banner_event", Art.Ui.RibbonRed, Palette.Gold, UnitType.WhiteMage, UnitType.Assassin)
            .At(-Banner2Pos, 0)
    );

    public HelpSequenceGachaBanner() => Mount(Stage(Art.Backdrops.Violet, bannerArea, hand));

    protected override void Play()
    {
        var timeline = Loop();
        Swipe(timeline, fadeIn: SwipeSpeed, SwipeLeftPos, Banner2Pos);
        // The hand starts from where the first swipe left it, at -240, and only has to fade in
        // again before it moves.
        Swipe(timeline, fadeIn: 0.4f, SwipeRightPos, 0);
    }

    static SceneObject Banner(string key, AssetReference ribbon, Color light, params UnitType[] heroes) =>
        Box(
                Glow(light, 560),
                Row(gap: 230, [.. heroes.Select(hero => Standing(Actor(hero, 0.55f)))]).At(0, -130),
                Ribbon(Heading(key), 700, ribbon).At(0, -215)
            )
            .Size(780, 500)
            .At(0, -Space.XS)
            .Background(Art.Ui.Panel);

    /// <summary>
    /// The hand appears before anything moves. Its fade-out starts 0.3 seconds into the 0.6 second
    /// drag and lasts 0.6 itself, so the finger seems to lift while the banners settle.
    /// </summary>
    void Swipe(Sequence timeline, float fadeIn, float handX, float bannersX) =>
        timeline
            .Append(hand.TweenAlpha(1, fadeIn))
            .Append(hand.Object.TweenAnchoredX(handX, SwipeSpeed))
            .Join(bannerArea.TweenAnchoredX(bannersX, SwipeSpeed))
            .Join(hand.TweenAlpha(0, SwipeSpeed).After(SwipeSpeed / 2))
            .Wait(WaitTime);
}
