/*
 * Stacks the portrait from layers: masked avatar, frame, stars, rank badge and, on top, the click
 * area. Over places a layer by setting its anchors to fractions of the parent, so the portrait
 * scales with the object that holds it. RankBadge places its number the same way and needs no
 * portrait around it.
 */
namespace VH.View;

public sealed partial class CharacterPortrait
{
    // Everything is placed in shares of the portrait's size, which is its parent's.
    const float PictureInset = 0.09f;
    /// <summary>
    /// The frame spans -0.14 to 1.14 of the portrait, 1.28 times its size.
    /// </summary>
    const float FrameOverhang = 0.14f;
    const float StarSize = 0.2f;

    readonly Image avatar = Icon(0);
    readonly TamselText adventureRank;
    readonly SceneObject levelHolder;

    /// <param name="stars">The grade of an arena frame.</param>
    public CharacterPortrait(AssetReference frame, int stars)
    {
        var avatarBackground = Picture(Art.Ui.Circle).Colored(Palette.Rim);
        Object
            .Named("Portrait")
            .Containing(
                Over(
                    Box(avatarBackground.Stretch(), avatar.Stretch()).Masked(float.PositiveInfinity),
                    new(PictureInset),
                    1 - 2 * PictureInset
                ),
                Over(Picture(frame), new(-FrameOverhang), 1 + 2 * FrameOverhang),
                Box(Repeat(stars, index => Star(index, stars))).Stretch(),
                levelHolder = Over(RankBadge(adventureRank = Number()), new(0.62f, -0.1f), 0.48f),
                ClickArea = new ProfileClickArea().Stretch()
            );
    }

    /// <summary>The shield that bears an adventure rank, at whatever size it is given.</summary>
    public static SceneObject RankBadge(TamselText rank)
    {
        (rank.FontSize, rank.MinFontSize) = (TextSize.Title, 14);
        return Box(Picture(Art.Ui.BadgeRank).Stretch(), Over(rank, new(0.27f, 0.3f), 0.46f));
    }

    /// <summary>
    /// Stars are 0.2 wide and stand 0.16 apart, so neighbours overlap by 0.04; the 0.02 centres the
    /// row. Of three, the left edges lie at 0.24, 0.40 and 0.56, and the row ends at 0.76.
    /// </summary>
    static Image Star(int index, int count) =>
        Over(Picture(Art.Ui.Star), new(0.5f + (index - count / 2f) * StarSize * 0.8f - 0.02f, -0.06f), StarSize);

    static T Over<T>(T element, Vector2 corner, float share)
        where T : SceneElement
    {
        element.Stretch();
        (element.Object.AnchorMin, element.Object.AnchorMax) = (corner, corner + new Vector2(share));
        return element;
    }
}
