/*
 * Builds the popup of the hero screen: a header, a stage with the hero in its frame above the
 * stars, and the skills below. Build assigns the fields as it creates the tree, so they are null
 * until it has run, and OnOpen relies on them.
 */
namespace VH.View;

public sealed partial class HeroInformationScreen
{
    Image heroFrame = null!;
    Image heroBG = null!;
    HeroInfoHeader heroInfo = null!;
    StarBar starBar = null!;
    SkillBrowser skills = null!;
    UnitRendererImage heroRendererImage = null!;

    protected override SceneObject Build() =>
        Popup(
            width: 1000,
            Column(
                gap: Space.M,
                heroInfo = HeroHeader(),
                Box(
                        Fill(Palette.Well, Space.M).Stretch(4),
                        heroBG = Glow(Palette.Gold, 640),
                        heroFrame = Picture(Art.Ui.FrameWhite).Stretch(),
                        heroRendererImage = HeroStage(900).At(0, 80),
                        starBar = Stars(size: 60).Anchor(Anchors.Bottom, 0, -Space.S)
                    )
                    .Size(880, 640),
                skills = new SkillBrowser(buttonSize: 140, textHeight: 190).StretchX()
            ),
            onClose: Close
        );
}
