/*
 * Builds the tavern's object tree and fills the fields that hold its parts. Build lays the hero
 * list, the hero panel, the skills, the talents and the navigation into one page, and puts the two
 * dialogs beside that page. Of these, the hero list alone is not hidden at the start. PanelBottom
 * also sets where the smith's inventory panel stands, so a change to it moves both screens.
 */
namespace VH.View;

public sealed partial class TavernScreen
{
    /// <summary>Where the panels of the tabs end, above the row of tabs.</summary>
    internal const float PanelBottom = 168;

    /// <summary>The skills and the talents lie between the hero's name and the tabs.</summary>
    static readonly Insets TabArea = new(Space.M, 444, Space.M, PanelBottom);

    /// <summary>
    /// Null until Build has run, whatever the types say, as are the fields below.
    /// </summary>
    SceneObject navigation = null!;
    SceneObject heroSelectorPanel = null!;
    TamselTabBar tabBar = null!;
    /// <summary>
    /// Calls this screen's own OnBackClicked, whereas the back button in the hero list calls the
    /// selector's.
    /// </summary>
    TamselButton backButtonHero = null!;
    HeroSelector heroSelector = null!;
    TavernHeroPanel heroPanel = null!;
    TavernSkillsPanel skills = null!;
    TalentsPanel talents = null!;
    TavernEquipmentDialog equipment = null!;
    TavernStatsInfoDialog statsInfo = null!;

    /// <summary>
    /// Arguments are evaluated in order, so skills and talents exist when Navigation hands them to
    /// the tab bar; placed ahead of them, it would pass null.
    /// </summary>
    protected override SceneObject Build() =>
        Box(
            Page(
                Art.Backdrops.Tavern,
                heroSelectorPanel = HeroListView(),
                heroPanel = new TavernHeroPanel(this).Stretch().Hidden(),
                skills = new TavernSkillsPanel(this).Stretch(TabArea).Hidden(),
                talents = new TalentsPanel(this).Stretch(TabArea).Hidden(),
                navigation = Navigation().Hidden()
            ),
            equipment = new TavernEquipmentDialog(this).Hidden(),
            statsInfo = new TavernStatsInfoDialog().Hidden()
        );

    /// <summary>The tavern itself stands lit in the panel, behind the heroes, so that a short list is no empty room.</summary>
    SceneObject HeroListView() =>
        Box(
                Box(
                        Glow(Palette.Gold.WithAlpha(0.3f), 640).Anchor(Anchors.Bottom, 0, 420),
                        Picture(Art.Village.Tavern).Size(560, 530).Faded(0.35f).Anchor(Anchors.Bottom, 0, 200),
                        Box(heroSelector = HeroList(showUpgradeState: true))
                            .Stretch(new(Space.L, 72, Space.L, Space.XL))
                    )
                    .Stretch(new(Space.M, 270, Space.M, PanelBottom + Space.S))
                    .Background(Art.Ui.Panel),
                PageTitle(Title("tavern")),
                BackButton(heroSelector.OnBackClicked)
            )
            .Stretch();

    /// <summary>
    /// The hero tab is paired with null: the bar is not given heroPanel.
    /// </summary>
    SceneObject Navigation() =>
        Box(
                tabBar = Tabs(("tavern_tab_hero", null), ("tavern_tab_skills", skills), ("tavern_tab_talents", talents))
                    .Anchor(Anchors.BottomRight)
                    .Width(880),
                backButtonHero = BackButton(OnBackClicked)
            )
            .Stretch();
}
