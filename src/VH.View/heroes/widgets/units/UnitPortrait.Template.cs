/*
 * Builds the layers of the hero card once, in the constructor, and keeps those that the rest of
 * the class changes later. Layers for passing states start hidden, and the state properties and
 * Setup methods only switch them on and off. Later children lie over earlier ones, so the washes
 * cover the portrait while the element icon, added last, stays clear of them.
 */
namespace VH.View;

public sealed partial class UnitPortrait
{
    /// <summary>
    /// Tints the frame of the hero whose turn it is, through IsActive. IsSelected does not use it;
    /// that shows selectedOverlay.
    /// </summary>
    static readonly Color SelectedColor = Color.Hex(0xFFE27A);

    readonly Image bgImg;
    readonly Image portraitImg;
    readonly Image frameImage;
    readonly Image elementImage;
    /// <summary>
    /// Starts with the fully transparent ActiveColor, so a card looks active until IsActive is set
    /// to false.
    /// </summary>
    readonly Image inActiveOverlay;
    readonly Image fxOverlay;
    readonly TamselText levelText;
    /// <summary>
    /// Shares its place with levelText, so Setup hides one when it shows the other.
    /// </summary>
    readonly LevelAlignmentTargetLevel alignedLevel;
    readonly SceneObject statsContainer;
    readonly SceneObject selectedOverlay;
    readonly SceneObject hoverOverlay;
    readonly SceneObject deadOverlay;
    readonly SceneObject freeOverlay;
    readonly SceneObject lockedOverlay;
    /// <summary>
    /// Kept apart from lockedOverlay so that ShakeLock can move the icon while the wash stays
    /// still.
    /// </summary>
    readonly SceneObject lockIcon;

    public UnitPortrait() =>
        CardFace.Mount(
            Object.Size(CardWidth, HeroCardHeight),
            Box(
                bgImg = Picture(RarityArt.Card(Rarity.RARITY_NONE)).Stretch(),
                portraitImg = Icon(156).Anchor(Anchors.Top, 0, -13),
                statsContainer = Box(
                        Picture(Art.Ui.CardFooter).Stretch(),
                        levelText = Number().Sized(32).Stretch(new(4, 6, 4, 2)),
                        alignedLevel = new LevelAlignmentTargetLevel().At(0, -2).Hidden()
                    )
                    .Anchor(Anchors.Bottom, 0, 12)
                    .Size(148, 54),
                frameImage = Picture(RarityArt.Frame(Rarity.RARITY_NONE)).Stretch(),
                inActiveOverlay = CardFace.Wash(ActiveColor).Faded(0.3f),
                deadOverlay = CardFace
                    .Wash(Palette.Ink.WithAlpha(0.5f))
                    .Containing(Icon(Art.Ui.SignCross, 72))
                    .Hidden()
                    .Object,
                freeOverlay = Icon(Art.Ui.SignAdd, 72).Hidden().Object,
                lockedOverlay = CardFace
                    .Wash(Palette.Ink.WithAlpha(0.6f))
                    .Containing(lockIcon = Icon(Art.Ui.Lock, 84).Object)
                    .Hidden()
                    .Object,
                fxOverlay = CardFace.Wash(Color.Clear).Faded(0.6f).Hidden(),
                hoverOverlay = CardFace.Hover(),
                selectedOverlay = CardFace.Selection().Object,
                elementImage = Icon(60).Anchor(Anchors.TopLeft, -8, 10).Hidden()
            )
        );
}
