/*
 * Lays out the hero view: the figure on a swipeable stage, the header and stars above, slots at
 * both sides, arrows, and the stats panel at the bottom with two equipment buttons on its edge.
 * The constructor only builds and wires. OnEnabled later fetches a camera for the stage and
 * decides whether arrows and swipe are available, and UpdateHero fills in the hero's data.
 */
namespace VH.View;

public sealed partial class TavernHeroPanel
{
    const float StageSize = 1160;

    /// <summary>Puts the hero's feet on the rug of the backdrop.</summary>
    const float StageY = 340;
    const int SlotsOnTheLeft = 3;

    readonly HeroInfoHeader heroInfoHeader;
    readonly ScrollView scrollRect;
    readonly UnitRendererImage heroRendererImage;
    readonly TamselButton prevButton;
    readonly TamselButton nextButton;
    readonly TavernEquipmentSlot[] equipment;
    readonly TamselButton unequipButton;
    readonly TamselButton equipBestButton;
    readonly TavernHeroStatsPanel stats;
    readonly LevelAlignmentTargetLevel levelAlignmentTargetLevel;

    public TavernHeroPanel(TavernScreen tavern)
    {
        this.tavern = tavern;
        // Index 0 is the weapon, and the position in the array stays the slot's distance from it.
        equipment = Repeat(UnitData.EquipmentSlots, Slot);
        // Serves for swiping between heroes, not for scrolling, hence no vertical movement and no
        // inertia.
        scrollRect = new ScrollView { Vertical = false, Inertia = false }.Swiped(SwitchHero);
        scrollRect.Mount(Box(heroRendererImage = HeroStage(StageSize)).Size(Space.Page, StageSize));
        // Made here because it stands near the top of the view while the stats panel, which also
        // receives it, lies at the bottom.
        var starBar = Stars(size: 52);
        Object.Containing(
            scrollRect.Size(Space.Page, StageSize).At(0, StageY),
            heroInfoHeader = HeroHeader().Anchor(Anchors.Top, 0, -128),
            PictureButton(Art.Ui.Info, OnHeroInfoClicked).Named("HeroInfo").Anchor(Anchors.Top, 272, -148),
            Stack(starBar).Padding(Space.M, Space.XS).Background(Art.Ui.PlateDark).Anchor(Anchors.Top, 0, -372),
            Box(equipment),
            levelAlignmentTargetLevel = new LevelAlignmentTargetLevel().At(436, 76).Hidden(),
            prevButton = PictureButton(Art.Ui.ArrowLeft, OnPrevClicked).Named("Previous").At(-290, 50),
            nextButton = PictureButton(Art.Ui.ArrowRight, OnNextClicked).Named("Next").At(290, 50),
            stats = new TavernHeroStatsPanel(tavern, starBar)
                .Anchor(Anchors.Bottom, 0, TavernScreen.PanelBottom)
                .Containing(
                    equipBestButton = OnPanel(Button(Tone.Other, "equip_best", OnEquipBestClicked), Anchors.TopLeft),
                    unequipButton = OnPanel(Button(Tone.Violet, "unequip_all", OnUnequipClicked), Anchors.TopRight)
                )
        );
    }

    /// <summary>
    /// The pivot lies on the button's lower edge, so it stands just above the panel, flush with the
    /// given corner.
    /// </summary>
    static TamselButton OnPanel(TamselButton button, Vector2 corner) =>
        button.Width(372).Scaled(0.8f).Floating().Anchor(corner, 0, Space.XS).Pivot(corner.X, 0);

    /// <summary>
    /// Slots 0 to 2 stand at the left at heights 424, 250 and 76; 3 and 4 at the right at 424 and
    /// 250. That leaves the spot at 436, 76 for the level alignment display, so a sixth slot would
    /// cover it.
    /// </summary>
    TavernEquipmentSlot Slot(int index) =>
        new TavernEquipmentSlot(EquipmentType.WEAPON + (byte)index, () => OnEquipmentSlotClicked(index)).At(
            index < SlotsOnTheLeft ? -436 : 436,
            424 - 174 * (index % SlotsOnTheLeft)
        );
}
