/*
 * Builds the tree of one result card and keeps hold of the parts that Setup changes later. Build
 * assigns the fields while it composes the card, and the constructor calls it, so they are filled
 * before a Setup can use them. The common card and frame pictures are only a start, as Setup
 * replaces them by those of the hero's rarity.
 */
namespace VH.View;

public sealed partial class GachaResultItem
{
    /// <summary>
    /// Sizes both the card itself and the cells of the results grid, so that the two stay equal.
    /// </summary>
    public static readonly Vector2 Size = new(236, 348);

    const float GainSize = 92;

    TamselButton button = null!;
    StarBar starBar = null!;
    Image backGlow = null!;
    Image rarityBg = null!;
    Image rarityFrame = null!;
    Image elementIcon = null!;
    TamselText nameText = null!;
    Image rarityNameBg = null!;
    TamselText rarityText = null!;
    Image portraitImage = null!;
    /// <summary>
    /// Shares the top right corner with the gains. Setup shows this for a new hero and the token or
    /// repayment for a duplicate, so they do not cover each other.
    /// </summary>
    SceneObject newHeroMarker = null!;
    Image overlay = null!;
    UnitDuplicateCard duplicateTokenCard = null!;
    SceneObject repayContainer = null!;
    Image repayIcon = null!;
    TamselText repayAmount = null!;
    Image repayFrame = null!;

    /// <summary>
    /// Places given by At count from the middle of the card, which is 174 above its lower edge. The
    /// rarity tag at -46 therefore sits at 128, just where the dark panel ends (12 + 116), with the
    /// name and the stars below it on the panel.
    /// </summary>
    TamselButton Build() =>
        button = Tappable(
            Box(
                    backGlow = Picture(Art.Ui.GlowFrame).Stretch(-28),
                    rarityBg = Picture(Art.Ui.CardCommon).Stretch(),
                    portraitImage = Icon(208).Anchor(Anchors.Top, 0, -Space.S),
                    overlay = Fill(Palette.Ink.WithAlpha(0.35f), Space.S).Stretch(Space.S),
                    Fill(Palette.Well, Space.XS).Anchor(Anchors.Bottom, 0, 12).Size(212, 116),
                    rarityFrame = Picture(Art.Ui.FrameCommon).Stretch(),
                    rarityNameBg = RarityTag(rarityText = Number()).Scaled(0.8f).At(0, -46),
                    nameText = Number().Sized(32).Size(196, 44).At(0, -92),
                    starBar = Stars(size: 30).At(0, -134),
                    elementIcon = Icon(64).Anchor(Anchors.TopLeft, -10, 10),
                    newHeroMarker = Tag(Tone.Danger, Number("gacha_new")).Anchor(Anchors.TopRight, 10, 10),
                    Column(
                            duplicateTokenCard = DuplicateCard(GainSize),
                            repayContainer = Box(
                                    Fill(Palette.Well, Space.S).Stretch(4),
                                    repayIcon = Icon(64),
                                    repayFrame = Picture(Art.Ui.FrameWhite).Stretch(),
                                    repayAmount = Number().Sized(TextSize.Small).Anchor(Anchors.Bottom, 0, 2)
                                )
                                .Size(GainSize)
                        )
                        .Anchor(Anchors.TopRight, 10, 10)
                )
                .Stretch()
        );
}
