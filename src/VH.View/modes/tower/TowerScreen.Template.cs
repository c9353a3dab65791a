/*
 * Lays out the tower screen: its widgets are fields, the constructor joins those that depend on
 * others or on click handlers, and Build stacks them, later children lying over earlier ones. The
 * rest of the class drives these fields: opening skins them and fills floorColumn with rows, and
 * the intro moves floorList, nameBanner and backButton. The screen opens under fadeCover, which is
 * then faded out and deactivated.
 */
namespace VH.View;

public sealed partial class TowerScreen
{
    const float ListTop = Space.TopBar + 190;

    readonly Image skyGradient = Fill(Color.White).Stretch().With(new GradientEffect());
    readonly Image groundGradient = Fill(Color.White).Size(2400, 420).With(new GradientEffect());
    readonly Image fadeCover = Fill(Palette.Ink).Stretch().Configure(it => it.RaycastTarget = true);
    readonly Image darkening = Fill(Palette.Ink.WithAlpha(0.55f)).Stretch().Hidden();
    readonly TamselText nameText = Title();
    readonly TamselText floorText = Heading();
    readonly Image roof = Picture(Art.Tower.Roof).Size(980, 510);
    readonly Image ground = Picture(Art.Tower.Ground).Size(1080, 290);
    readonly SceneObject floorColumn = Column(gap: 0);
    readonly ScrollView floorList;
    readonly SceneObject nameBanner;
    readonly SceneObject sideNavigation;
    readonly TamselButton startButton;
    readonly TamselButton bossButton;
    readonly TamselButton currentFloorButton;
    readonly TamselButton backButton;

    /// <summary>The tower's top, above the boss's floor.</summary>
    public SceneObject Roof => roof.Object;

    public TowerScreen()
    {
        // RowTop counts the roof's height and this Space.L of padding above the first row, so a
        // change to the order, gap or padding here must be made there too.
        floorList = Scroll(Column(gap: 0, roof, floorColumn, ground).Padding(0, Space.L), Axis.Vertical);
        // floorText is a child of the banner, so the intro's scaling of the banner carries it
        // along, while SetChrome still hides it on its own.
        nameBanner = Box(Ribbon(nameText, NameRibbonWidth, Art.Ui.RibbonViolet), floorText.At(0, -120));
        startButton = Button(Tone.Go, "fight", OnStartClicked).Width(420);
        bossButton = RoundButton(Tone.Danger, Art.Menu.Boss, OnBossButtonClicked).Named("Boss");
        currentFloorButton = RoundButton(Tone.Other, Art.Menu.Pin, OnCurrentFloorButtonClicked).Named("Current floor");
        sideNavigation = Column(gap: Space.M, bossButton, currentFloorButton);
        backButton = BackButton(Close);
    }

    protected override SceneObject Build() =>
        Box(
            skyGradient,
            groundGradient.Anchor(Anchors.Bottom, 0, 0),
            Box(floorList.Stretch()).Width(Space.Page).StretchY(top: ListTop),
            darkening,
            nameBanner.Anchor(Anchors.Top, 0, -Space.TopBar - Space.XL),
            sideNavigation.Anchor(Anchors.Right, -Space.Edge, 0),
            startButton.Anchor(Anchors.Bottom, 0, Space.Edge + Space.S),
            backButton,
            fadeCover
        );
}
