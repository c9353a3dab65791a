/*
 * Builds the fixed frame of the map screen: an empty scroll view, the header over it and the
 * buttons at the bottom. Build assigns the fields declared with null! while it composes the tree,
 * so they can be used after it has run. The map itself is added to the scroll content later by
 * ShowMap, once its layout has loaded.
 */
namespace VH.View;

public sealed partial class AreaMapScreen
{
    const float HeaderDepth = 150;

    /// <summary>
    /// Switched off during a glide so that the player cannot drag or tap the map. The header and
    /// the bottom buttons lie outside this group and still respond.
    /// </summary>
    readonly CanvasGroup scrollRectRaycaster = new();
    readonly CanvasGroup endAreaInfobox = new() { Alpha = 0, BlocksRaycasts = false };
    ScrollView scroll = null!;
    TamselText areaName = null!;
    TamselText starCount = null!;
    SceneObject quickAreaNavHolder = null!;
    TamselButton previousAreaButton = null!;
    TamselButton nextAreaButton = null!;
    TamselButton backButton = null!;
    TamselButton gotoCurrentButton = null!;
    TamselButton worldMapButton = null!;

    /// <summary>
    /// The scroll view is not elastic, so dragging stops at the map's ends, the same limits that
    /// OffsetThatCentres keeps.
    /// </summary>
    protected override SceneObject Build() =>
        Box(
            new NonDrawingGraphic().Stretch(),
            scroll = Scroll(Box(), Axis.Vertical).With(scrollRectRaycaster).Configure(it => it.Elastic = false),
            Header(),
            backButton = BackButton(OnReturnClicked),
            Row(
                    gap: Space.S,
                    gotoCurrentButton = SquareButton(Tone.Gold, Art.Map.Arrow, OnGotoCurrentStageClicked)
                        .Named("CurrentStage"),
                    worldMapButton = Button(Tone.Other, "map_world", OnQuickTravelClicked, Art.Menu.Map)
                )
                .Anchor(Anchors.BottomRight, -Space.Edge, Space.Edge)
        );

    /// <summary>
    /// The arrows sit in a holder of their own, which Greet hides as a whole while UpdateNavigation
    /// switches them singly.
    /// </summary>
    SceneObject Header() =>
        Box(
                Row(gap: Space.XS, Icon(Art.Ui.Star, 52), starCount = Heading())
                    .Padding(Space.XL, 0)
                    .Height(84)
                    .Background(Art.Ui.Plaque)
                    .At(0, -84),
                Ribbon(areaName = Title(), width: 740),
                quickAreaNavHolder = Box(
                    previousAreaButton = PictureButton(Art.Ui.ArrowLeft, () => OnChangeAreaClicked(-1))
                        .Named("PreviousArea")
                        .At(-445, 0),
                    nextAreaButton = PictureButton(Art.Ui.ArrowRight, () => OnChangeAreaClicked(1))
                        .Named("NextArea")
                        .At(445, 0)
                ),
                Tooltip(Paragraph("map_area_locked")).Width(760).At(0, -220).With(endAreaInfobox).Hidden()
            )
            .Size(Space.Page, 172)
            .Anchor(Anchors.Top, 0, -HeaderDepth);
}
