/*
 * Builds the banner's card: the art area, the texts, three wells for the guarantees, the time left
 * and the help and details buttons. Build leaves the art area empty and keeps it in artContainer,
 * while Artwork makes the matching content for one banner entry from its backdrop and posed
 * heroes. The text fields start without content and are null until Build has run.
 */
namespace VH.View;

public sealed partial class GachaBannerComponent
{
    /// <summary>
    /// Used for both the empty container and the backdrop, so the picture fills its place exactly;
    /// the twinkles keep to 85 percent of it.
    /// </summary>
    static readonly Vector2 ArtSize = new(944, 740);

    TimerComponent bannerTimer = null!;
    TamselText bannerTitleText = null!;
    TamselText bannerSubTitleText = null!;
    TamselText bannerDescriptionText = null!;
    TamselText rareText = null!;
    TamselText epicText = null!;
    TamselText legendaryText = null!;
    SceneObject artContainer = null!;

    SceneObject Build()
    {
        // Created ahead of the tree because the row displays it and the TimerComponent writes to
        // it.
        var timeLeft = Number();
        return Column(
                gap: Space.XS,
                artContainer = Box().Size(ArtSize.X, ArtSize.Y),
                bannerSubTitleText = Heading().Golden().Size(880, 64),
                bannerDescriptionText = Paragraph().Sized(30).Size(880, 80),
                Row(
                    gap: Space.S,
                    Pity(rareText = Paragraph()),
                    Pity(epicText = Paragraph()),
                    Pity(legendaryText = Paragraph())
                ),
                Ribbon(bannerTitleText = Title(), width: 820).Floating().Anchor(Anchors.Top, 0, 76),
                bannerTimer = Row(gap: Space.XS, Icon(Art.Icons.Clock, 52), timeLeft)
                    .Floating()
                    .Anchor(Anchors.TopLeft, Space.XL, -110)
                    .As(new TimerComponent { Text = timeLeft }),
                RoundButton(Tone.Other, Art.Menu.Help, OnHelpClicked)
                    .Named("Help")
                    .Floating()
                    .Anchor(Anchors.TopLeft, 44, -640),
                RoundButton(Tone.Other, Art.Menu.Search, OnBannerDetailsClicked)
                    .Named("Details")
                    .Floating()
                    .Anchor(Anchors.TopRight, -44, -640)
            )
            .Padding(new Insets(28, 28, 28, 48))
            .Background(Art.Ui.Popup);
    }

    /// <summary>
    /// The fixed size keeps the three wells equal however long their texts are; together they take
    /// 864 of the art's 944 in width, which leaves room for the gaps.
    /// </summary>
    static SceneObject Pity(TamselText text) =>
        Box(text.Sized(TextSize.Small).Stretch(Space.XS)).Size(288, 152).Background(Art.Ui.Well);

    /// <summary>
    /// Listed from back to front: the backdrop, then the heroes in the entry's order, then the
    /// twinkles over them.
    /// </summary>
    static SceneObject Artwork(GachaBannerReferenceEntry entry) =>
        Box([
            Picture(entry.Backdrop).Size(ArtSize.X, ArtSize.Y),
            .. entry.Figures.Select(Posed),
            Twinkles(Palette.GoldLight, ArtSize * 0.85f, rate: 5),
        ]);

    /// <summary>
    /// Loads the hero's assets while the figure is being built, so each hero on a banner adds to
    /// the memory in use; GachaScreen.OnClose unloads the units. Position and scale come from the
    /// banner's entry, and the idle animation loops.
    /// </summary>
    static SceneElement Posed(BannerFigure figure) =>
        new Figure(Assets.Load<UnitAssets>(ReferenceProvider.Units.Get(figure.Hero).AssetReference).SkeletonDataAsset)
            .At(figure.X, figure.Y)
            .Scaled(figure.Scale)
            .Configure(hero => hero.SetAnimation(UnitInstance.IdleAnimation, loop: true));
}
