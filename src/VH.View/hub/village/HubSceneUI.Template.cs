/*
 * Lays out the village as two pages on a strip of land that scrolls sideways, with the arrows and
 * the adventure button fixed above it. The constructor calls Build, which fills the fields that
 * the rest of the class relies on: Setup updates the buildings, FadeSections drives the page
 * fades, and the tutorial points at some of the buttons. When the scroll view snaps to a page,
 * OnChangeVillageSection shows or hides the arrows to match.
 */
using static VH.View.VillageLife;

namespace VH.View;

public sealed partial class HubSceneUI
{
    /// <summary>
    /// Sizes the fade array and the land and tells which page is the last. It must equal the number
    /// of pages that Build passes to Land, because FadeSections reads one snap point for each fade.
    /// </summary>
    const int Sections = 2;

    // The land reaches this far beyond the outer sections, for the widest window.
    const float Outskirts = 180;

    /// <summary>Where a building stands whose widest name plate ends just right of the event menu's column.</summary>
    const float ClearOfEventMenu = -235;

    /// <summary>
    /// Filled by Section while Build runs, one for each page index. FadeSections sets their alpha
    /// and lets only a fully opaque page take taps.
    /// </summary>
    readonly CanvasGroup[] sectionFades = new CanvasGroup[Sections];
    /// <summary>
    /// Its Horizontal flag serves as the tutorial's scroll lock, and its snap points are the page
    /// middles.
    /// </summary>
    CustomScrollSnap scrollSnap = null!;
    TamselButton adventureButton = null!;
    TamselButton previousSection = null!;
    TamselButton nextSection = null!;
    /// <summary>
    /// A new building needs a field here, a place in one of the towns and an entry in Setup.
    /// Without the last, its lock, alert mark and highlight would stay as they were built.
    /// </summary>
    HubBuilding gacha = null!;
    HubBuilding quest = null!;
    HubBuilding tavern = null!;
    HubBuilding trader = null!;
    HubBuilding events = null!;
    HubBuilding arena = null!;
    HubBuilding smith = null!;
    HubBuilding friends = null!;
    HubBuilding portal = null!;
    HubBuilding chapel = null!;
    HubBuilding eventTrader = null!;
    HubBuilding idle = null!;
    HubBuilding paymentshop = null!;
    HubBuilding halloffame = null!;
    HubBuilding guild = null!;
    HubBuilding warmaster = null!;

    /// <summary>
    /// Sections are created before Land, which reads their positions. The back arrow starts hidden
    /// and the forward arrow visible, which fits page 0 until the first snap reports its index.
    /// Both arrows and the adventure button are siblings of the land, so they keep their place
    /// while it scrolls.
    /// </summary>
    SceneObject Build() =>
        Box(
            scrollSnap = Land(Section(0, OldTown()), Section(1, NewTown())),
            previousSection = PictureButton(Art.Ui.ArrowLeft, () => TurnSection(-1))
                .Named("Previous")
                .Sounding(TamselButtonFx.Swipe)
                .Anchor(Anchors.BottomLeft, Space.Edge, Space.XXL)
                .Hidden(),
            nextSection = PictureButton(Art.Ui.ArrowRight, () => TurnSection(1))
                .Named("Next")
                .Sounding(TamselButtonFx.Swipe)
                .Anchor(Anchors.BottomRight, -Space.Edge, Space.XXL),
            adventureButton = AdventureButton()
        );

    /// <summary>
    /// The first page, at index 0. The well and the tavern must stay on it, because the tutorial
    /// scrolls to page 0 before it points at them. Each position is a doorstep, and the size is the
    /// part above it: the chapel at (-240, 1265) with size (280, 330) takes taps from -380 to -100
    /// across and from 1177 to 1595 upwards. Effects are placed from the building's own doorstep.
    /// </summary>
    SceneElement[] OldTown() =>
        [
            Cloud(-380, 1540, drift: 140),
            Cloud(60, 1556, drift: -110),
            chapel = new HubBuilding(FeatureUnlock.CHAPEL, "chapel", Art.Village.Chapel, new(280, 330), OnChapelClicked)
                .At(-240, 1265)
                .Enlivened(Flicker(-14, 150, 160), Glitter(-108, 398)),
            arena = new HubBuilding(FeatureUnlock.ARENA, "arena", Art.Village.Arena, new(330, 230), OnArenaClicked)
                .At(255, 1208)
                .Enlivened(Embers(-72, 56), Embers(72, 56)),
            trader = new HubBuilding(
                FeatureUnlock.DAILYSHOP,
                "shop",
                Art.Village.Trader,
                new(270, 240),
                OnTraderClicked
            )
                // Clear of the event menu's column, which runs down the left edge.
                .At(-250, 900)
                .Enlivened(Flicker(131, 126, 150)),
            tavern = new HubBuilding(FeatureUnlock.TAVERN, "tavern", Art.Village.Tavern, new(400, 390), OnTavernClicked)
                .At(-228, 350)
                // Its chimney stands right below the names of the trader and the well, which smoke would cover in
                // every language; the smith's and the wagon's chimneys smoke instead.
                .Enlivened(Flicker(-50, 50, 220)),
            smith = new HubBuilding(FeatureUnlock.SMITH, "smith", Art.Village.Smith, new(270, 230), OnSmithClicked)
                .At(352, 724)
                .Enlivened(Smoke(80, 280), Flicker(-36, 40, 240), Embers(-36, 50), Embers(-116, 44)),
            gacha = new HubBuilding(FeatureUnlock.GACHA, "gacha", Art.Village.Well, new(240, 240), OnGachaClicked)
                .At(50, 850)
                .Enlivened(Motes(0, 80, Color.Hex(0xC8FFFF)), Floating(Art.Village.Crystal, 0, 160)),
            quest = new HubBuilding(
                FeatureUnlock.QUESTS,
                "quests",
                Art.Village.QuestBoard,
                new(240, 230),
                OnQuestsClicked
            )
                .At(340, 308)
                .Enlivened(Flicker(-40, 120, 200)),
            Somewhere(Standing(Art.Village.Cat), new(-12, 314), new(130, 400), new(-130, 1150)),
            Hen(72, 256, pause: 2.2f),
            Hen(134, 284, pause: 3.1f).Configure(hen => hen.LocalScale = new(-1, 1, 1)),
            Fireflies(),
        ];

    /// <summary>
    /// The second page, at index 1. The guild alone carries a feature flag, set in the initializer
    /// because the property is init-only; Setup takes the building away while that flag is off. The
    /// mill and the portal have no click action, so a tap on them opens nothing, though Setup can
    /// still attach the handler that marks them as seen.
    /// </summary>
    SceneElement[] NewTown() =>
        [
            Cloud(40, 1600, drift: 160),
            halloffame = new HubBuilding(
                FeatureUnlock.ACHIEVEMENTS,
                "halloffame",
                Art.Village.HallOfFame,
                new(300, 300),
                OnHallOfFameClicked
            )
                // The names of this side stay clear of the event menu's column, which may reach down to the tents.
                .At(ClearOfEventMenu, 1240)
                .Enlivened(Glitter(0, 316), Flicker(0, 70, 200)),
            idle = new HubBuilding(FeatureUnlock.IDLESYSTEM, "idle", Art.Village.Mill, new(200, 280), null).At(
                365,
                1220
            ),
            guild = new HubBuilding(
                FeatureUnlock.GUILDSYSTEM,
                "guild",
                Art.Village.Guild,
                new(310, 320),
                OnGuildClicked
            )
            {
                FeatureFlag = FeatureFlagType.GUILD,
            }
                .At(90, 1220)
                .Enlivened(Flicker(-62, 70, 120), Flicker(62, 70, 120)),
            warmaster = new HubBuilding(
                FeatureUnlock.WARMASTER,
                "warmaster",
                Art.Village.WarTent,
                new(280, 230),
                OnWarmasterClicked
            )
                .At(ClearOfEventMenu, 835)
                .Enlivened(Flicker(0, 40, 200)),
            portal = new HubBuilding(FeatureUnlock.EVENTPORTAL, "eventportal", Art.Village.Portal, new(230, 240), null)
                .At(55, 835)
                .Enlivened(Motes(0, 80, Color.Hex(0xFFC8F8))),
            friends = new HubBuilding(
                FeatureUnlock.FRIENDS,
                "friends",
                Art.Village.Dovecote,
                new(280, 250),
                OnFriendsClicked
            )
                .At(355, 760)
                .Enlivened(Flicker(10, 68, 150)),
            paymentshop = new HubBuilding(
                FeatureUnlock.NONE,
                "hub_shop",
                Art.Village.Jeweller,
                new(300, 310),
                OnPaymentShopClicked
            )
                .At(-320, 340)
                .Enlivened(Glitter(-4, 230), Glitter(-132, 24)),
            events = new HubBuilding(FeatureUnlock.NONE, "hub_events", Art.Village.Fair, new(240, 240), OnEventClicked)
                .At(35, 350)
                .Enlivened(Glitter(0, 70)),
            eventTrader = new HubBuilding(
                FeatureUnlock.EVENTSHOP,
                "eventshop",
                Art.Village.Wagon,
                new(260, 230),
                OnEventTraderClicked
            )
                .At(365, 320)
                // The dovecote's name hangs just above its chimney: a short-lived smoke fades out below it.
                .Enlivened(Smoke(66, 250, lifetime: 1.2f), Flicker(-132, 138, 140)),
            Hen(-130, 236, pause: 2.7f),
            Fireflies(),
        ];

    /// <summary>
    /// One page of the village. What stands in it is placed from the middle of its bottom edge. It fades as it leaves
    /// the middle of the view, so that a wide window shows the land beside a page, not a piece of the next one.
    /// </summary>
    SceneObject Section(int index, SceneElement[] things) =>
        Box(things)
            .Anchor(Anchors.BottomLeft, Outskirts + Space.Page * (index + 0.5f), 0)
            .With(sectionFades[index] = new CanvasGroup());

    /// <summary>
    /// Puts the pages on one wide picture and makes it scroll from page to page. The order of the
    /// arguments gives the snap index, so it has to agree with the index that each Section was
    /// given.
    /// </summary>
    CustomScrollSnap Land(params SceneElement[] sections)
    {
        // With a page width P, the land is 360 + 2P wide and the page middles lie at 180 + P/2 and
        // 180 + 3P/2, which leaves the same margin on both sides.
        var land = Box([Picture(Art.Village.Land).Anchor(Anchors.Bottom), .. sections])
            .Width(2 * Outskirts + Sections * Space.Page)
            .StretchY();
        // Pages are anchored to the land's left edge, so their anchored X can serve directly as
        // snap points. FadeSections converts the view's middle to the same units before it
        // compares the two.
        return Scroll(land, Axis.Horizontal)
            .Configure(view => (view.Inertia, view.Elastic) = (false, false))
            .As(
                new CustomScrollSnap
                {
                    SnapOnStart = true,
                    SnapPoints = [.. sections.Select(section => section.Object.AnchoredPosition.X)],
                }
            )
            .Configure(snap => snap.OnSnap.AddFromTemplate(OnChangeVillageSection));
    }

    /// <summary>
    /// Anchored to the bottom middle of the view. Whether it shows is up to OnScreenChanged, which
    /// needs adventureButtonActive to be set and no screen to be open.
    /// </summary>
    static TamselButton AdventureButton() =>
        Tappable(
                Picture(Art.Village.AdventureButton)
                    .Size(660, 184)
                    .Containing(
                        Row(gap: Space.M, Icon(Art.Icons.Swords, 100), Title("hub_adventure").Sized(80).MaxWidth(440))
                            .At(0, 12),
                        Glitter(280, 70)
                    ),
                OnFightClicked
            )
            .Named("Adventure")
            .Sounding(TamselButtonFx.Confirm)
            .At(0, 122)
            .Configure(button => button.Object.SetAnchors(Anchors.Bottom, Anchors.Bottom));
}
