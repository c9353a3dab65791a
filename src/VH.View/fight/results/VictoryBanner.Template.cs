/*
 * Builds the fixed picture of the crest, and keeps as fields the parts that the animation moves
 * later. The constructor gives each part its resting place, and playing the banner overwrites
 * scale, rotation and height from there. Sword and crown get no place here, because playing sets
 * theirs first.
 */
namespace VH.View;

public sealed partial class VictoryBanner
{
    const float SmallStar = 250;
    const float LargeStar = 320;
    const float MiddleStarLift = 44;
    const float RibbonY = -140;

    readonly SceneObject[] trumpetsBig = Repeat(2, _ => Box(Hung(Art.Results.Trumpet, scale: 1)));
    readonly SceneObject[] trumpetsSmall = Repeat(2, _ => Box(Hung(Art.Results.Trumpet, scale: 0.86f)));
    /// <summary>
    /// Each star sits in a box of fixed size, so a star that grows to the large size does not push
    /// its neighbours apart.
    /// </summary>
    readonly SceneObject[] stars = Repeat(DifficultyLevel.Hard, _ => Icon(Art.Results.Star, SmallStar).Object);
    readonly SceneObject blueBandsTop;
    readonly SceneObject blueBandsBottom;
    readonly SceneObject sword;
    readonly SceneObject crown;
    readonly SceneObject redBanner;
    readonly SceneObject victoryText;

    public VictoryBanner() =>
        Object.Containing(
            blueBandsTop = Box(Hung(Art.Results.Flags, scale: 1)).At(0, RibbonY),
            blueBandsBottom = Box(Hung(Art.Results.Pennants, scale: 1)).At(0, RibbonY),
            Pair(trumpetsSmall, angle: 27),
            Pair(trumpetsBig, angle: 10),
            Picture(Art.Results.Shield).At(0, 110),
            sword = Box().Background(Art.Results.Sword).ClickThrough(),
            crown = Picture(Art.Results.Crown).Object,
            Row([.. stars.Select(star => Box(star).Size(SmallStar + Space.M))]).At(0, 76),
            redBanner = Box(
                    Hung(Art.Ui.RibbonLarge, scale: 1.16f),
                    victoryText = Title("victory").Sized(148).Golden().Size(740, 170).Object
                )
                .At(0, RibbonY),
            Twinkles(Color.White, new(1000, 520), rate: 4, size: 72).At(0, 100)
        );

    /// <summary>A picture whose own pivot lies on its parent's.</summary>
    static Image Hung(AssetReference art, float scale) =>
        Picture(art).Size(SpriteOf(art).Size.X * scale, SpriteOf(art).Size.Y * scale).Pivot(SpriteOf(art).Pivot);

    /// <summary>
    /// The resting angle belongs to the outer box, and the trumpet inside keeps a rotation of its
    /// own. Swinging that one to 0 therefore ends at 27 or 10 degrees, on the left mirrored by the
    /// holder's scale of -1.
    /// </summary>
    static SceneObject Pair(SceneObject[] trumpets, float angle) =>
        Box(
            Box(Box(trumpets[0]).Rotated(angle)).Configure(left => left.LocalScale = new(-1, 1, 1)),
            Box(trumpets[1]).Rotated(angle)
        );
}
