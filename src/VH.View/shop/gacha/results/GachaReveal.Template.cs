/*
 * Builds the layout of the reveal: the hero's header and stars, the marker for a new hero, a row
 * of gains and the hint to continue. All of it lies inside one button, so a tap anywhere on it
 * leads to OnContinueRevealClicked. Build runs in the constructor and fills the fields that the
 * other half of the class switches and writes for each hero.
 */
namespace VH.View;

public sealed partial class GachaReveal
{
    const float GainSize = 104;

    HeroInfoHeader heroInfoHeader = null!;
    StarBar starBar = null!;
    SceneObject newHeroMarker = null!;
    UnitDuplicateCard heroDuplicateCard = null!;
    /// <summary>
    /// Holds the card together with its caption; switching the card alone would leave the caption
    /// standing.
    /// </summary>
    SceneObject duplicateGroup = null!;
    SceneObject repayGroup = null!;
    Image repayIcon = null!;
    TamselText repayAmount = null!;
    SceneObject avatarUnlocked = null!;
    Image newAvatar = null!;
    TamselText continueHint = null!;

    SceneObject Build() =>
        Box(
                heroInfoHeader = HeroHeader().At(0, 660),
                starBar = Stars(size: 68).At(0, 490),
                newHeroMarker = Box(Icon(Art.Ui.BadgeBurst, 220), Heading("gacha_new").Sized(52).MaxWidth(170))
                    .At(380, 330)
                    .Rotated(-12),
                Row(
                        gap: Space.M,
                        duplicateGroup = Gain(heroDuplicateCard = DuplicateCard(GainSize), Number("gacha_duplicate")),
                        repayGroup = Gain(repayIcon = Icon(GainSize), repayAmount = Heading()),
                        avatarUnlocked = Gain(newAvatar = Icon(GainSize), Number("gacha_avatar_unlocked"))
                    )
                    .At(0, -490),
                continueHint = ContinueHint()
            )
            .Configure(whole =>
                whole
                    .As(new TamselButton { Transition = Transition.None, Fx = TamselButtonFx.None })
                    .Clicked(OnContinueRevealClicked)
            );

    /// <summary>
    /// Puts a picture and its caption on a common backing, so that each gain can be shown or hidden
    /// as one.
    /// </summary>
    static SceneObject Gain(SceneElement picture, TamselText text) =>
        Row(gap: Space.M, picture, text)
            .Padding(new Insets(Space.M, Space.S, Space.L + Space.XS, Space.M))
            .Background(Art.Ui.Row);
}
