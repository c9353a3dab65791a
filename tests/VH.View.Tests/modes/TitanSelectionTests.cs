/*
 * Drives the titan selection screen through quick steps between titans, a resting titan and
 * several window sizes. Open loads three titans, sets up the screen manager on its first use and
 * returns the newly opened screen. The tests then run frames so that figures and layout can
 * settle, and inspect the components under the screen's object. Language, rank and window size are
 * set before Open, so the screen is built with them.
 */
using static VH.View.Theme;

namespace VH.View.Tests;

public sealed class TitanSelectionTests : AProvidedTest
{
    /// <summary>
    /// In seconds, added to the current Unix time, so the loaded titans stay open for another hour.
    /// </summary>
    const int WindowLeft = 3600;

    [Fact]
    public void Stepping_away_and_back_before_the_figure_arrives_stands_one_figure()
    {
        var screen = Open(TitanType.Water);
        // No frame is run between the two steps, so the second comes before the first has had time
        // to bring its figure.
        screen.OnNextTitanClicked();
        screen.OnPrevTitanClicked();
        HeadlessHost.Run(2);

        Assert.Single(screen.Object.GetComponentsInChildren<Figure>());
    }

    /// <summary>The figure that stands is that of the titan whose name is shown, not of one stepped past.</summary>
    [Fact]
    public void Two_quick_steps_stand_the_second_titans_figure()
    {
        // Opened alone first, to learn which figure data belongs to the dark titan. The quick
        // steps below must end on that same object.
        var alone = Open(TitanType.Dark);
        HeadlessHost.Run(2);
        var darkFigure = Assert.Single(alone.Object.GetComponentsInChildren<Figure>()).Data;
        alone.Close();
        HeadlessHost.Run(1);

        var screen = Open(TitanType.Water);
        // Open loads Water, Light and Dark in this order, so two steps from Water pass Light and
        // end on Dark.
        screen.OnNextTitanClicked();
        screen.OnNextTitanClicked();
        HeadlessHost.Run(2);

        Assert.Same(darkFigure, Assert.Single(screen.Object.GetComponentsInChildren<Figure>()).Data);
    }

    /// <summary>The days come from the rules, each named in the player's language.</summary>
    [Theory]
    [InlineData("en", "This titan sleeps today. It wakes on these days: Tuesday, Saturday, Sunday.")]
    [InlineData("pl", "Ten tytan dziś śpi. Budzi się w te dni: wtorek, sobota, niedziela.")]
    public void A_resting_titan_names_the_days_on_which_it_wakes(string language, string resting)
    {
        Speaks(language);
        Model.Players.Own.AdventureRank = 20;
        // Nature is not among the titans that Open loads, which makes it the resting one.
        var screen = Open(TitanType.Nature);

        Assert.Contains(screen.Object.GetComponentsInChildren<TamselText>(), text => text.Text == resting);
    }

    /// <summary>On a phone the page is the window, and its rewards scroll in from one edge and out at the other.</summary>
    [Fact]
    public void The_reward_row_runs_to_both_edges_of_a_phones_window()
    {
        Display.Resize(540, 960);
        var screen = Open(TitanType.Water);
        HeadlessHost.Run(1);

        var row = screen.Object.GetComponentInChildren<PreFightRewardSpawner>()!.GetComponentInChildren<ScrollView>()!;
        // World positions are turned into pixels to compare them with the window, and rounded
        // below so that a fraction of a pixel does not matter.
        var (left, right) = (Display.ToPixels(row.Object.WorldRect.Min), Display.ToPixels(row.Object.WorldRect.Max));
        Assert.Equal((0, Display.Width), ((int)MathF.Round(left.X), (int)MathF.Round(right.X)));
    }

    /// <summary>Rewards that fit the page stand in its middle, as far from the one edge as from the other.</summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void The_rewards_stand_in_the_middle_of_the_page(int width, int height)
    {
        Display.Resize(width, height);
        var screen = Open(TitanType.Water);
        HeadlessHost.Run(2);

        var spawner = screen.Object.GetComponentInChildren<PreFightRewardSpawner>()!.Object.WorldRect;
        // Inactive slots are left out, since their rectangles would distort the outer edges
        // measured below.
        var cells = screen
            .Object.GetComponentInChildren<PreFightRewardSpawner>()!
            .Object.GetComponentsInChildren<ItemSlot>()
            .Where(slot => slot.Object.ActiveInHierarchy)
            .Select(slot => slot.Object.WorldRect)
            .ToList();
        // In page units, whatever the window's size.
        var unit = spawner.Width / Space.Page;
        var left = (cells.Min(cell => cell.Left) - spawner.Left) / unit;
        var right = (spawner.Right - cells.Max(cell => cell.Right)) / unit;
        // The margins may differ by one page unit. Equal margins alone are not enough: a row
        // spilling over by 20 on both sides would also give a difference of 0, so the next line
        // demands a real margin.
        Assert.InRange(left - right, -1, 1);
        Assert.True(left >= Space.Edge, $"the rewards stand {left} from the page's edge");
    }

    TitanSelectionScreen Open(TitanType titan)
    {
        var end = (int)UnixTimestampExtensions.Now + WindowLeft;
        Model.Titans.LoadTitans([
            new TitanData(TitanType.Water, 1, end),
            new TitanData(TitanType.Light, 1, end),
            new TitanData(TitanType.Dark, 1, end),
        ]);
        // A test may call Open twice, but the backdrop and the manager are added once. xUnit
        // builds a new instance for each test case, so the flag starts out false every time.
        if (!hasScreens)
        {
            Scene.Current.Add(UILayers.Create(UILayers.Scene, Backdrop(Art.Backdrops.Dusk)));
            Scene.Persistent.Add(new ScreenManager());
            hasScreens = true;
        }
        // An earlier titan screen may still be current, so its type alone does not show that the
        // new one has arrived. The loop waits for a different instance.
        var before = ScreenManager.Instance.CurrentScreen;
        ScreenManager.Instance.OpenScreen(ScreenType.TitanSelection, new TitanSelectionScreenProps(titan));
        while (ScreenManager.Instance.CurrentScreen is not TitanSelectionScreen opened || opened == before)
            HeadlessHost.Step();
        return (TitanSelectionScreen)ScreenManager.Instance.CurrentScreen;
    }

    bool hasScreens;
}
