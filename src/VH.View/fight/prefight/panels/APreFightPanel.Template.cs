/*
 * Builds the frame that all modes fill: the window with its picture, the rewards below it, the
 * title and the close button. This constructor runs before those of the subclasses, so they can
 * already add to Ground, Signs and RewardGroup. Screen and Model are still null at that point and
 * arrive only with Setup.
 */
namespace VH.View;

public abstract partial class APreFightPanel
{
    const float WindowHeight = 486;

    readonly Image stagePreviewBgImage;
    readonly TamselButton closeButton;

    protected APreFightPanel()
    {
        // The picture, its tint and Ground lie in the masked box and are cut off at its edge,
        // while the description, the power and Signs lie outside the mask.
        var window = Box(
            Box(
                    stagePreviewBgImage = Picture().Size(960, 1244).Anchor(Anchors.Top, 0, 380),
                    Fill(Palette.Ink.WithAlpha(0.25f)).Stretch(),
                    Ground = Box().Stretch()
                )
                .Stretch()
                .Masked(Space.M),
            Stack(DescriptionText = Paragraph().Sized(TextSize.Small).Size(860, 76))
                .Padding(Space.S, Space.XS)
                .Background(Art.Ui.TagDark)
                .Anchor(Anchors.Top, 0, -Space.XL)
                .Named("Description"),
            PowerIndicator.Anchor(Anchors.BottomRight, -Space.S, Space.S),
            Signs = Box().Stretch()
        );
        // The rewards hang below the window by WindowHeight, so a change of that constant moves
        // them too. They take 280 in height: 56 for the heading and 224 for the items.
        Object
            .Background(Art.Ui.Popup)
            .Containing(
                window.Anchor(Anchors.Top, 0, -Space.L).StretchX(Space.L, Space.L).Height(WindowHeight),
                RewardGroup = Column(
                        gap: 0,
                        Section(Heading("rewards")).Height(56),
                        RewardSpawner.StretchX().Height(224)
                    )
                    .Anchor(Anchors.Top, 0, -WindowHeight - Space.XL)
                    .StretchX(Space.XL, Space.XL)
                    .As(new CanvasGroup()),
                Box(TitleText = Heading().Stretch(new(Space.XXL, 0)))
                    .Size(720, 100)
                    .Background(Art.Ui.Plaque)
                    .Anchor(Anchors.Top, 0, Space.L),
                closeButton = CloseButton(OnCloseClicked)
            );
    }

    protected TamselText TitleText { get; }

    protected TamselText DescriptionText { get; }

    protected PreFightRewardSpawner RewardSpawner { get; } = new();

    /// <summary>In the window and cut off by it: where the opponent stands.</summary>
    protected SceneObject Ground { get; }

    /// <summary>Over the window: for what a mode has to say about its opponent.</summary>
    protected SceneObject Signs { get; }
}
