/*
 * Lays out the gallery as a veil, a popup with a scrolling grid of four columns, and a large
 * framed avatar. Build fills the fields with which the rest of the class works; the grid stays
 * empty until OnOpen adds the tiles. Tapping the veil or the popup's close control cancels, and
 * the button confirms.
 */
namespace VH.View;

public sealed partial class AvatarGalleryScreen
{
    /// <summary>
    /// Where the flight in MoveFrame ends. The frame is built at height 400, so it rises by 290.
    /// </summary>
    static readonly Vector2 FrameGalleryPosition = new(0, 690);

    Image avatarImage = null!;
    SceneObject frameAvatar = null!;
    SceneObject tiles = null!;

    /// <summary>An avatar, large and in a golden frame.</summary>
    public static SceneObject Framed(Image avatar) =>
        Box(
                Picture(Art.Ui.CardLegendary).Stretch(),
                Box(avatar.Stretch()).Stretch(Space.S).Masked(Space.S),
                Picture(Art.Ui.FrameLegendary).Stretch()
            )
            .Size(380);

    protected override SceneObject Build() =>
        Box(
            Veil(OnCloseClicked),
            PopupFrame(
                    width: 940,
                    Column(
                        gap: Space.L,
                        Box(Scroll(tiles = Grid(4, new(AvatarGalleryItem.Size), Space.M).Padding(Space.M)))
                            .Height(616)
                            .StretchX(),
                        Button(Tone.Go, "avatar_select", OnSelectClicked)
                    ),
                    Title("avatar_gallery_title"),
                    OnCloseClicked
                )
                .At(0, -180),
            frameAvatar = Framed(avatarImage = Icon(0)).At(0, CharacterCreatorScreen.AvatarHeight)
        );
}
