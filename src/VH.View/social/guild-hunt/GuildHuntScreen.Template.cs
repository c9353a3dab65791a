/*
 * Builds the layout of the guild hunt screen and holds the elements that the rest of the class
 * drives. Build creates the tab bar, the treasure counter and the backdrop glow, then places them
 * on one page with the panels. OnOpen, OnTabSwitched and UpdateTreasureAmount later switch or fill
 * these elements, so Build has to run before them.
 */
namespace VH.View;

public sealed partial class GuildHuntScreen
{
    // The tabs span the page, and reach under the title ribbon's tails: they start below the whole ribbon.
    const float PanelTop = Space.TopBar + 175;

    readonly GuildHuntPanel huntPanel = new();
    readonly GuildHuntLogPanel logPanel = new();
    readonly GuildHuntTreasureRoomPanel treasurePanel = new();
    readonly GuildHuntHistoryPanel historyPanel = new();
    readonly GuildHuntRewardInfoPanel rewardInfoPanel = new();
    readonly TamselText treasureAmount = Number();
    CanvasGroup treasureBackground = null!;
    SceneObject treasureBox = null!;
    TamselTabBar tabBar = null!;

    protected override SceneObject Build()
    {
        // The order must match TabGuildHunt to TabTreasureRoom, 0 to 3: OnTabSwitched compares the
        // tab's number with those constants, and a swapped entry would show the wrong panel.
        tabBar = Tabs(
            ("guild_hunt_tab_hunt", null),
            ("guild_hunt_tab_log", null),
            ("guild_hunt_tab_rank", null),
            ("guild_hunt_tab_treasure", null)
        );
        treasureBox = Box(treasureAmount)
            .Size(84, 60)
            .Background(Art.Ui.Pill)
            .Anchor(Anchors.TopRight, -Space.L, -PanelTop + Space.S);
        // The hunt, log and treasure panels share one box, as only one of them shows at a time;
        // the rank tab opens another screen instead. The history and reward sheets stretch over
        // the whole page.
        return Page(
            Art.Backdrops.Dusk,
            treasureBackground = Glow(Palette.Gold, 1400).As(new CanvasGroup()),
            PageTitle(Title("guild_hunt_title")),
            tabBar.Anchor(Anchors.Top, 0, -PanelTop).StretchX(Space.M, Space.M),
            treasureBox,
            Box(huntPanel.Stretch(), logPanel.Stretch(), treasurePanel.Stretch())
                .StretchX(Space.M, Space.M)
                .StretchY(top: PanelTop + 110, bottom: Space.BottomBar),
            BackButton(ReturnToGuild),
            historyPanel.Stretch(),
            rewardInfoPanel.Stretch()
        );
    }

    /// <summary>A tall sheet over the hunt, under its heading, that the cross in its corner closes.</summary>
    internal static SceneObject Sheet(string titleId, Action onClose, params ReadOnlySpan<SceneElement?> content) =>
        Box(
                Veil(),
                Box(Section(Heading(titleId)).Anchor(Anchors.Top, 0, -Space.L).StretchX(Space.XL, Space.XL))
                    .Containing(content)
                    .Containing(CloseButton(onClose).Anchor(Anchors.TopRight, Space.S, Space.S))
                    .Size(1000, 1400)
                    .Background(Art.Ui.Panel)
            )
            .Stretch();
}
