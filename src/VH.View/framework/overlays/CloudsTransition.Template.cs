/*
 * Builds the picture that the wipe animates: a click blocker, a haze backdrop and a cover that
 * holds the clouds. Build runs once from the constructor, and Puff records each cloud with its
 * heights in the list that Begin and Drift go through.
 */
namespace VH.View;

public sealed partial class CloudsTransition
{
    const float BigCloud = 1500;
    const float MediumCloud = 1050;
    const float SmallCloud = 700;

    static readonly Color Haze = Color.Hex(0xD9C8F0);

    /// <summary>
    /// Filled by Puff during Build; a cloud that is missing here would be neither reset nor moved
    /// by itself.
    /// </summary>
    readonly List<Cloud> clouds = [];
    SceneObject cover = null!;
    Image backdrop = null!;
    NonDrawingGraphic clickBlocker = null!;

    /// <summary>
    /// The backdrop starts clear, and Drift takes its alpha to 1 and back to 0. The cover's stretch
    /// is only its first placing, since Begin sets its anchors anew for each wipe.
    /// </summary>
    SceneObject Build() =>
        Box(
                clickBlocker = new NonDrawingGraphic().Stretch(),
                backdrop = Fill(Haze).Stretch().Configure(it => it.Alpha = 0),
                cover = Box(
                        Puff(SmallCloud, x: -380, startY: 1500, coveringY: 2000, leavingY: 500),
                        Puff(BigCloud, x: 260, startY: 1300, coveringY: 1600, leavingY: 780),
                        Puff(MediumCloud, x: -340, startY: 900, coveringY: 1200, leavingY: 580),
                        Puff(SmallCloud, x: -420, startY: 500, coveringY: 870, leavingY: 70),
                        Puff(BigCloud, x: 320, startY: 400, coveringY: 800, leavingY: 100),
                        Puff(MediumCloud, x: -200, startY: 300, coveringY: 750, leavingY: -250),
                        Puff(MediumCloud, x: 420, startY: -200, coveringY: 380, leavingY: 1850),
                        Puff(BigCloud, x: -360, startY: -100, coveringY: 360, leavingY: 600),
                        Puff(SmallCloud, x: 60, startY: -400, coveringY: 400, leavingY: 1300),
                        Puff(MediumCloud, x: -380, startY: -500, coveringY: 160, leavingY: 2000),
                        Puff(BigCloud, x: 380, startY: -300, coveringY: 100, leavingY: 420)
                    )
                    .Stretch()
            )
            .Stretch();

    // Heights count from the cover's lower edge.
    Image Puff(float width, float x, float startY, float coveringY, float leavingY)
    {
        // The pivot is the centre, so a height places the middle of the cloud. As it hangs on the
        // cover's lower edge, its own motion adds to that of the cover.
        var picture = Picture(Art.Ui.Cloud).Width(width).Anchor(Anchors.Bottom).Pivot(Anchors.Center);
        clouds.Add(new(picture.Object, new(x, startY), coveringY, leavingY));
        return picture;
    }
}
