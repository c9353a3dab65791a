/*
 * Builds the register entry's card in its constructor, catching each nested part in a field as it
 * is created. OnStarted and the IsLocked setter then decide which parts show and how they are
 * tinted, and a tap anywhere on the card plays ListItemFeedback.
 */
namespace VH.View;

public sealed partial class AdventureRegisterListItem
{
    readonly Image environmentBG;
    readonly Image bossImage;
    readonly Image titleBanner;
    /// <summary>
    /// Assigned inside the call that builds titleBanner, which wraps it.
    /// </summary>
    readonly TamselText environmentName;
    readonly Image elementIcon;
    readonly SceneObject encountersLeftHolder;
    readonly SceneObject lockedOverlay;
    readonly SceneObject lockIcon;
    /// <summary>
    /// Shares the bottom left corner with progressionText; OnStarted shows exactly one of the two.
    /// </summary>
    readonly StarBar starBar;
    readonly TamselText progressionText;

    public AdventureRegisterListItem() =>
        Tappable(
                Box(
                    environmentBG = Picture(Art.Ui.Row).Stretch(),
                    bossImage = Icon(Art.Menu.Boss, 180).Anchor(Anchors.Right, -Space.L, 0),
                    lockedOverlay = CardFace
                        .Wash(Palette.Ink.WithAlpha(0.4f))
                        .Containing(lockIcon = Icon(Art.Ui.Lock, 96).Object)
                        .Object,
                    titleBanner = RarityTag(environmentName = Number()).Anchor(Anchors.TopLeft, BannerRestX, -Space.M),
                    elementIcon = Icon(Art.Elements.Nature, 72).Anchor(Anchors.TopRight),
                    encountersLeftHolder = Tag(Tone.Violet, EncountersLeftText)
                        .Anchor(Anchors.BottomRight, -Space.M, Space.M),
                    starBar = Stars(count: 3).Anchor(Anchors.BottomLeft, Space.L, Space.L),
                    progressionText = Number().Anchor(Anchors.BottomLeft, Space.L, Space.L)
                ),
                ListItemFeedback
            )
            .Size(960, 240)
            .With(this);

    /// <summary>
    /// Its initialiser runs before the constructor's body, which already needs it for the violet
    /// tag.
    /// </summary>
    public TamselText EncountersLeftText { get; } = Number();
}
