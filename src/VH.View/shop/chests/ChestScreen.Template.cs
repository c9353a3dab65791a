/*
 * Builds the chest screen's element tree and declares the elements that the reveal and ad logic
 * animate. Build stacks its layers from back to front: two backgrounds, a full-screen tap button,
 * the chest with its effects and card, the content grid, the hint and the ad panel. ResetTween
 * then hides the badge, card, description and grid, and ShowAdOffer switches between hint and
 * panel.
 */
namespace VH.View;

public sealed partial class ChestScreen
{
    const float CardSize = 320;

    /// <summary>
    /// The two backgrounds cross-fade by alpha: in transparent mode the dim one shows until a
    /// visible chest opens, when TakeCentreStage fades this one in.
    /// </summary>
    readonly CanvasGroup background = new();
    readonly CanvasGroup transparentBackground = new();
    readonly TamselText continueHint = ContinueHint().At(0, 340);
    readonly SceneObject chestArea = Box();
    readonly SceneObject chestHolder = Box();

    readonly SceneObject badge = Box();
    /// <summary>
    /// A second, tilted card behind the badge, shown while more than one item is left.
    /// </summary>
    readonly SceneObject badgeBackCard = Picture(Art.Ui.CardResource).Size(112, 136).At(16, 6).Rotated(-14).Object;
    readonly TamselText badgeText = Title();

    readonly CanvasGroup presentation = new();
    readonly SceneObject card = Box();
    readonly ItemSlot itemSlot = ItemCell(CardSize);
    readonly Image cardBack = Picture().Size(CardSize).Configure(it => it.BorderScale = CardSize / CardWidth);
    readonly Image cardBackIcon = Icon(Art.Ui.SignQuestion, CardSize * 0.55f);
    readonly CanvasGroup description = new();
    readonly TamselText nameText = Heading().Sized(52).Golden().Wrapping().Left();
    readonly TamselText typeText = Caption().Left();
    readonly SceneObject totalAmount = Row(gap: Space.XS);
    readonly Image descriptionIcon = Icon(56);
    readonly TamselText totalAmountText = Number();

    readonly CanvasGroup contentGrid = new();
    readonly ListAppearTween gridAppearance = new() { IntervalDelay = 0.1f, ScaleDuration = 0.35f };
    /// <summary>
    /// One hidden cell is there from the start as the grid's first child; ListChestContent passes
    /// the list to Populate to be filled.
    /// </summary>
    readonly List<ItemSlot> gridCells = [ItemCell().Hidden()];

    /// <summary>
    /// The speed of these sparks is negative, so they move inward: a radius of 460 gives -920, and
    /// over a life of 0.4 seconds a spark covers 368, ending short of the centre.
    /// </summary>
    readonly ParticleSystem preOpenFx = Gathering(radius: 460);
    readonly ParticleSystem openingBurst = CoinFountain();
    readonly ParticleSystem itemAppearFx = Sparkles(Palette.GoldLight, count: 14, speed: 700, size: 64);
    readonly ParticleSystem anticipationFx = Gathering(radius: 380);
    /// <summary>
    /// With a count of 0 it gives off nothing by itself; ShowCardFace emits the number that the
    /// item's effects ask for.
    /// </summary>
    readonly ParticleSystem revealSparks = Sparkles(Color.White, count: 0, speed: 1400, size: 96);
    readonly Image revealGlow = Rays(Color.White, 640);
    readonly ParticleSystem rareItemFx = Twinkles(Palette.Gold, new(Space.Page, 1600), rate: 26, size: 88);

    readonly SceneObject adOfferPanel = Column(gap: Space.M);
    readonly TamselButton adWatchButton = Button(Tone.Go, "ad_watch", icon: Art.Menu.Video);
    readonly SceneObject adSpinner = Icon(Art.Ui.Spinner, 72).With(new RotateConstantly(speed: -360)).Object;

    /// <summary>
    /// Order matters for taps too. The invisible button covers the screen below the chest area,
    /// which is click-through, so a tap on the chest still reaches OnScreenClicked, while the ad
    /// panel comes last and lies over the button.
    /// </summary>
    protected override SceneObject Build() =>
        Box(
            Box(Fill(Palette.Ink.WithAlpha(0.4f)).Stretch()).Stretch().With(transparentBackground),
            Box(Backdrop(Art.Backdrops.Violet)).Stretch().With(background),
            Box()
                .Stretch()
                .As(new TamselButton { Transition = Transition.None, Fx = TamselButtonFx.None })
                .Clicked(OnScreenClicked),
            rareItemFx,
            chestArea
                .ClickThrough()
                .Containing(
                    Picture(Art.Ui.GlowWarm).Size(1200),
                    chestHolder,
                    preOpenFx,
                    openingBurst,
                    itemAppearFx.At(0, CardRestHeight),
                    badge
                        .At(330, -190)
                        .Containing(badgeBackCard, Picture(Art.Ui.CardResource).Size(112, 136), badgeText),
                    Presentation()
                ),
            Box(CardGrid(columns: 5).Containing(gridCells[0]).With(gridAppearance).Pivot(Anchors.Top).At(0, 140))
                .With(contentGrid),
            continueHint,
            AdOffer()
        );

    /// <summary>
    /// The description comes before the card and starts Space.L inside its right edge, at half of
    /// 320. It therefore seems to unfold from behind the card when ShowNextItem scales its width up
    /// from 0 about the left pivot.
    /// </summary>
    SceneObject Presentation() =>
        Box(
                revealGlow,
                anticipationFx,
                revealSparks,
                Surface(
                        Art.Ui.Tooltip,
                        Column(
                                gap: Space.XS,
                                nameText,
                                typeText,
                                totalAmount
                                    .Align(Anchors.Left)
                                    .Containing(Caption("chest_total"), descriptionIcon, totalAmountText)
                            )
                            .FillAcross(),
                        new(Space.XXL, Space.L, Space.L, Space.L)
                    )
                    .Width(540)
                    .Pivot(Anchors.Left)
                    .At(CardSize / 2 - Space.L, 0)
                    .With(description),
                card.Containing(itemSlot, cardBack.Containing(cardBackIcon))
            )
            .With(presentation);

    SceneObject AdOffer() =>
        adOfferPanel
            .Anchor(Anchors.Bottom, 0, 200)
            .Width(900)
            .Padding(Space.XL)
            .Background(Art.Ui.Popup)
            .Containing(
                Row(gap: Space.S, Heading("chest_ad_title").Golden(), PictureButton(Art.Ui.Info, OnAdChestInfoClicked)),
                Paragraph("chest_ad_text"),
                Row(
                    gap: Space.M,
                    Button(Tone.Other, "chest_ad_skip", OnAdSkipClicked),
                    adWatchButton.Clicked(OnAdWatchClicked).Containing(adSpinner.Floating())
                )
            );

    /// <summary>Sparks that are drawn in from all sides, while something is about to happen.</summary>
    static ParticleSystem Gathering(float radius) =>
        new(
            new(SpriteOf(Art.Ui.Sparkle))
            {
                Loop = true,
                Rate = 50,
                Radius = radius,
                Speed = -2 * radius,
                Lifetime = 0.4f,
                Size = (32, 72),
                FadeIn = 0.4f,
            }
        )
        {
            Color = Palette.GoldLight,
            PlayOnEnable = true,
        };

    /// <summary>
    /// Coins fly up within 35 degrees of the vertical and fall back: one leaving straight up at
    /// 1700 peaks after 1700 / 3200, about 0.53 seconds, and drops for the rest of its 0.8 to 1.2
    /// second life.
    /// </summary>
    static ParticleSystem CoinFountain() =>
        new(
            new(SpriteOf(SpriteProvider.ResourceArt(ResType.VC)))
            {
                Burst = 22,
                Area = new(300, 0),
                Direction = (55, 125),
                Speed = (900, 1700),
                Gravity = 3200,
                Lifetime = (0.8f, 1.2f),
                Size = (48, 84),
                Spin = (-300, 300),
                FadeOut = 0.2f,
            }
        )
        {
            // Switching the screen on must not fire the coins; PlayOpening calls Play when the lid
            // lifts.
            PlayOnEnable = false,
        };
}
