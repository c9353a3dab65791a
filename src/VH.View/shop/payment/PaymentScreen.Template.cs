/*
 * Builds the payment screen's scene and draws the tab that the tab bar has selected. Build creates
 * the objects and fills the fields, and OnCreated then wires the tab events, so it relies on Build
 * having run. A tab switch lowers a shutter over the list, rebuilds the tiles from one of the
 * screen's three lists and pops them in while the shutter rises again. Data refreshes call DrawTab
 * directly and so skip the shutter and the pop.
 */
namespace VH.View;

public sealed partial class PaymentScreen
{
    const float PanelBottom = 168;
    /// <summary>
    /// Sets both the panel's top inset and the dealer's offset (-600 - 230 = -830), so a change
    /// moves the two together.
    /// </summary>
    const float CounterTop = 600;
    const float DealerScale = 1.05f;
    const float DurationUp = 0.1f;
    const float DurationDown = 0.1f;
    const float Wait = 0.05f;

    readonly SceneObject content = Column(gap: Space.S).FillAcross().Padding(0, Space.XS);
    readonly TamselText errorText = Paragraph().Wrapping();
    SceneObject topAreaBackground = null!;
    TamselButton topAreaButton = null!;
    TamselTabBar tabBar = null!;
    ScrollView scroller = null!;
    SceneObject errorOverlay = null!;
    SceneObject errorWell = null!;
    SceneObject characterTransform = null!;
    SceneObject rollerShutter = null!;
    SceneObject paymentOverlay = null!;
    PaymentPackageDialog confirmationDialog = null!;

    protected override SceneObject Build() =>
        Box(
            Page(
                Art.Backdrops.Ember,
                characterTransform = Box().Anchor(Anchors.Top, 250, -CounterTop - 230).Scaled(DealerScale),
                topAreaBackground = Speech(Paragraph("shop_local_store").Wrapping().OnParchment())
                    .Width(520)
                    .Anchor(Anchors.Top, -230, -Space.TopBar - 170),
                Panel(
                        Box(
                                scroller = Scroll(content),
                                rollerShutter = Picture(Art.Ui.Well).Stretch().Pivot(Anchors.Top).Object.ClickThrough()
                            )
                            .Flexible()
                    )
                    .Stretch(new(Space.M, CounterTop, Space.M, PanelBottom + Space.S)),
                PageTitle(Title("hub_shop")),
                Navigation()
            ),
            errorOverlay = Box(Veil(), errorWell = Well(errorText).Width(760)).Stretch().Hidden(),
            paymentOverlay = Box(Veil(OnPaymentOverlayClicked), Spinner(160)).Stretch().Named("Waiting").Hidden(),
            confirmationDialog = new PaymentPackageDialog().Hidden()
        );

    SceneObject Navigation() =>
        Box(
                tabBar = Tabs(("shop_tab_offers", null), ("shop_tab_packs", null), ("shop_tab_resources", null))
                    .Anchor(Anchors.BottomRight)
                    .Width(880),
                BackButton(OnCloseClicked)
            )
            .Stretch();

    protected override void OnCreated()
    {
        topAreaButton = Tappable(topAreaBackground.Children[0], OnTopAreaButtonClicked);
        RaiseShutter();
        // Equals the time the shutter needs to come down, so the delay and the cover stay in step
        // when DurationDown changes.
        tabBar.ContentSwitchDelay = DurationDown;
        tabBar.SetTabSwitchedEvent(OnTabSwitched);
    }

    void SpawnDealer()
    {
        // The figure stays from an earlier opening; without this check, reopening the screen would
        // add a second dealer.
        if (characterTransform.ChildCount > 0)
            return;
        characterTransform
            .Add(new Figure(Assets.Load<UnitAssets>(Dealer).SkeletonDataAsset))
            .SetAnimation(UnitInstance.IdleAnimation, loop: true);
    }

    static void OnTopAreaButtonClicked() { }

    /// <summary>
    /// Hides the waiting overlay and nothing more; the payment's result still arrives through the
    /// success or failure event.
    /// </summary>
    void OnPaymentOverlayClicked() => paymentOverlay.SetActive(false);

    /// <summary>
    /// A new tab's tiles pop in one after another. A redraw of the same tab, as after every purchase, leaves them
    /// standing: popping them again would swell them over each other each time the catalogue answers.
    /// </summary>
    void OnTabSwitched(int tab)
    {
        RollerShutterDown();
        DrawTab();
        // The tile at index 0 pops at once and the one at index 3 after three staggers. It must
        // follow DrawTab, which creates the tiles.
        foreach (var (index, tile) in content.GetComponentsInChildren<PaymentItem>().Index())
            tile.Object.PopIn(index * CardExtensions.Stagger);
    }

    void DrawTab()
    {
        var tab = (PaymentScreenTab)tabBar.Tab;
        content.DestroyAllChildren();
        // Resets the scroll position for the new content. A caller that wants to keep the old
        // position must read it before this call and write it back afterwards, as
        // RefreshDisplayedData does.
        scroller.VerticalNormalizedPosition = 1;
        var list = tab switch
        {
            PaymentScreenTab.Offers => offers,
            PaymentScreenTab.Packages => packages,
            _ => resources,
        };
        new PaymentGridBuilder(tab, this, content, list).BuildGrid();
    }

    // The shutter rolls up towards its top edge, and down over the whole list.
    void RaiseShutter() => RollShutter(0, DurationUp).Ease(Ease.InOutSine);

    /// <summary>
    /// One pass takes 0.1 s down, 0.05 s of waiting and 0.1 s up, 0.25 s in all.
    /// </summary>
    void RollerShutterDown() =>
        RollShutter(1, DurationDown).Ease(Ease.OutQuad).OnComplete(() => Tween.Delay(Wait, RaiseShutter).For(this));

    /// <summary>
    /// Animates the vertical scale alone: cover 1 spans the whole list and 0 flattens the shutter
    /// to nothing.
    /// </summary>
    Tween RollShutter(float cover, float duration) =>
        Tween
            .To(() => rollerShutter.LocalScale, scale => rollerShutter.LocalScale = scale, new(1, cover, 1), duration)
            .For(this);
}
