/*
 * Checks the tower mode in two ways. One test opens the screen for a tower without a skin, looks
 * for the log entry and leaves by the Back button. The other needs no screen: it sets the last
 * completed floor and asks TowerUtils for the next floor and its enemies.
 */
using static VH.View.Theme;

namespace VH.View.Tests;

public sealed class TowerScreenTests : AProvidedTest
{
    /// <summary>A tower that has no look of its own says so, and the player can still use the screen.</summary>
    [Fact]
    public void A_tower_without_a_skin_is_logged_and_leaves_the_screen_usable()
    {
        const int Unskinned = 3;
        // Makes sure the chosen tower really lacks a skin, as the test would prove nothing
        // otherwise.
        Assert.Null(ReferenceProvider.Towers.Get(Unskinned));
        Scene.Current.Add(UILayers.Create(UILayers.Scene, Backdrop(Art.Backdrops.Dusk)));
        Scene.Persistent.Add(new ScreenManager());
        ScreenManager.Instance.OpenScreen(ScreenType.Tower, new TowerScreenProps(Unskinned));
        while (ScreenManager.Instance.CurrentScreen is not TowerScreen)
            HeadlessHost.Step();
        var screen = (TowerScreen)ScreenManager.Instance.CurrentScreen;
        HeadlessHost.Run(1);

        Assert.Contains(Logged, entry => entry.Message.Contains($"no skin for tower {Unskinned}"));
        var back = screen.Object.GetComponentsInChildren<TamselButton>().Single(button => button.Object.Name == "Back");
        // A click at the button's place, rather than a direct call, shows that the screen still
        // takes input.
        Click(back.Object.WorldRect.Center);
        HeadlessHost.Run(1);
        Assert.IsNotType<TowerScreen>(ScreenManager.Instance.CurrentScreen);
    }

    /// <summary>The next floor after each stand of progress, and its enemies as the fight and the screen set them up.</summary>
    [Theory]
    [InlineData(0, 0, 1, 3)]
    [InlineData(3, 3, 4, 5)]
    [InlineData(19, 19, 20, 4)]
    [InlineData(20, -1, 0, 0)]
    public void The_next_floor_and_its_enemies_follow_the_progress(int cleared, int answer, int floor, int enemies)
    {
        const int Lighthouse = 1;
        Model.Towers.LastCompletedFloor[Lighthouse] = cleared;

        // The answer counts floors from 0 and Floor counts from 1: with 19 cleared, the answer is
        // 19 and the floor 20. With all 20 cleared the answer is -1 and there are no enemies.
        Assert.Equal(answer, TowerUtils.GetDetails(Model, Lighthouse, out var next, out var encounter));
        var units = TowerUtils.GetEnemies(Model, next, encounter);

        Assert.Equal(enemies, units.Count);
        if (floor == 0)
            return;
        Assert.Equal(floor, next.Floor);
        Assert.All(units, unit =>
        {
            // The division drops the remainder, so a level 25 enemy would have upgrade 25 / 10 + 1
            // = 3.
            Assert.Equal((0, next.Level, next.Level / 10 + 1, 1), (unit.ID, unit.Level, unit.Upgrade, unit.Skin));
            Assert.NotEqual(VH.Rules.UnitType.None, unit.Type);
        });
    }
}
