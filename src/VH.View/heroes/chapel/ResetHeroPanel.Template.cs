/*
 * Lays out the reset panel: the hero before and after, the refund, the price and the button. The
 * field initialisers make the single pieces and the constructor arranges them, while Show fills
 * them for each preview. CelebrateReset plays the burst of light after a successful reset.
 */
namespace VH.View;

public sealed partial class ResetHeroPanel
{
    /// <summary>
    /// The page's width less a margin of Space.M on either side.
    /// </summary>
    const float PanelWidth = Space.Page - 2 * Space.M;
    const float PortraitSize = 150;
    const float ButtonWidth = 440;
    const float PanelBottom = 170;

    readonly TamselText resetTitleText = Heading().Golden();
    readonly UnitPortrait resetHeroPortraitCurrent = HeroCard(PortraitSize);
    readonly UnitPortrait resetHeroPortraitNew = HeroCard(PortraitSize);
    readonly StarBar resetStarBarCurrent = Stars(size: 32);
    readonly StarBar resetStarBarNew = Stars(size: 32);
    readonly Image arrow = Icon(Art.Ui.ArrowRight, 80);
    /// <summary>
    /// The slots of the refund row, kept so that Show can populate them again for each preview.
    /// </summary>
    readonly List<ItemSlot> resetPreviewList;
    readonly List<ItemSlot> resetCostList;
    readonly TamselButton resetButton;
    /// <summary>
    /// Takes the refund's place when the preview is empty; Show switches it against canReset.
    /// </summary>
    readonly TamselText nothingToRefund = Caption("chapel_nothing_to_refund").Hidden();
    readonly SceneObject resetVfx;

    public ResetHeroPanel()
    {
        // The rows are made first, as the layout below places them while their slots go into the
        // lists.
        var refundRow = ItemRow(out resetPreviewList);
        var costRow = ItemRow(out resetCostList);
        // The burst is raised by HeroLiftOverReset because the hero stands that much higher while
        // this panel is shown.
        Object.Containing(
            resetVfx = Box(
                    Glow(Palette.Other.WithAlpha(0.7f), 1200),
                    Sparkles(Palette.GoldLight, count: 36, speed: 900, size: 64)
                )
                .At(0, AscendHeroPanel.HeroChestY + ChapelScreen.HeroLiftOverReset)
                .Hidden(),
            PictureButton(Art.Ui.Info, OnHelpClicked)
                .Named("ResetHelp")
                .Anchor(Anchors.TopRight, -Space.L, -Space.TopBar - 160),
            // Low enough that the hero, lifted for it, stands clear above it.
            Panel(
                    Column(
                        gap: Space.S,
                        resetTitleText,
                        Row(
                            gap: Space.L,
                            Before(resetHeroPortraitCurrent, resetStarBarCurrent),
                            arrow,
                            Before(resetHeroPortraitNew, resetStarBarNew)
                        ),
                        Divider(),
                        Heading("chapel_refund"),
                        refundRow,
                        nothingToRefund,
                        Row(
                            gap: Space.M,
                            Caption("chapel_reset_cost"),
                            costRow,
                            resetButton = Button(Tone.Danger, "chapel_reset", OnResetClicked)
                                .Named("Reset")
                                .Width(ButtonWidth)
                        )
                    )
                )
                .Named("ResetPanel")
                .Width(PanelWidth)
                .Anchor(Anchors.Bottom, 0, PanelBottom)
        );
    }

    /// <summary>
    /// Stacks a portrait over its stars, the same way for the hero as it is and as it would be, so
    /// that the two sides line up.
    /// </summary>
    static SceneObject Before(UnitPortrait portrait, StarBar stars) =>
        Column(gap: Space.XS, portrait.Object.Size(PortraitSize), stars);

    void CelebrateReset()
    {
        resetVfx.SetActive(false);
        resetVfx.SetActive(true);
        // Without this, the sequence of an earlier reset could hide the new burst before its time.
        resetVfx.KillTweens();
        resetVfx.Scaled(0.5f);
        // Grows from half to full size in 0.4 s, stays for 0.8 s and is hidden after about 1.2 s.
        Tween
            .Sequence()
            .For(resetVfx)
            .Append(resetVfx.TweenScale(1, 0.4f).Ease(Ease.OutBack))
            .Wait(0.8f)
            .Append(() => resetVfx.SetActive(false));
        SoundPlayer.LoadAndPlay(Sounds.Upgrade);
    }
}
