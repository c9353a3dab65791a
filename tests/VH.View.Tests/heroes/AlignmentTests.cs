using System.Net;
using System.Net.Sockets;
using VH.Controller;
using static GameEngine.Template;

namespace VH.View.Tests;

public class AlignmentTests : AProvidedTest
{
    static int Now => (int)UnixTimestampExtensions.Now;

    [Theory]
    [InlineData(-60, LvlAlignSlotState.Filled)]
    [InlineData(3600, LvlAlignSlotState.FilledWithCooldown)]
    public void A_cooldown_that_is_over_already_shows_the_slot_without_it(int secondsLeft, LvlAlignSlotState state)
    {
        var (slot, hero) = (Show(new LevelAlignmentSlot()), Own(level: 4));
        slot.Setup(0, Rarity.RARITY_RARE);
        slot.SetFilledWithCooldown(
            hero.ID,
            false,
            4,
            20,
            showConfirmedTimer: true,
            isTimerFixed: false,
            Now + secondsLeft
        );
        Assert.Equal(state, slot.CurrentState);
    }

    [Fact]
    public void Only_a_slot_with_a_cooldown_reports_clicks_while_it_is_locked()
    {
        var slot = Show(new LevelAlignmentSlot());
        List<int> clicked = [];
        slot.Setup(2, Rarity.RARITY_RARE);
        slot.OnClick += clicked.Add;
        HeadlessHost.Run(0.1f);

        slot.SetLocked(3);
        Click(slot.Object.WorldRect.Center);
        slot.SetLockedWithCooldown(3, showConfirmedTimer: true, isTimerFixed: false, Now + 3600);
        Click(slot.Object.WorldRect.Center);

        Assert.Equal([2], clicked);
    }

    [Fact]
    public void A_slot_without_a_hero_to_fill_it_with_is_logged_and_empty()
    {
        var slot = Show(new LevelAlignmentSlot());
        slot.Setup(0, Rarity.RARITY_RARE);
        slot.SetFilled(0, false, 0, 10);
        Assert.Equal(LvlAlignSlotState.Empty, slot.CurrentState);
        Assert.Single(Logged, entry => entry.Message == "UnitId must be a positive integer.");
    }

    [Fact]
    public void A_place_of_a_hero_that_the_player_does_not_own_is_empty()
    {
        var place = Show(new LevelAlignmentTargetSlot());
        place.Setup(0, Rarity.RARITY_RARE);
        place.SetCurrentUnit(Own(level: 9).ID);
        Assert.Equal(LvlAlignTargetSlotState.Filled, place.CurrentState);
        place.SetCurrentUnit(4711);
        Assert.Equal(LvlAlignTargetSlotState.Empty, place.CurrentState);
    }

    [Fact]
    public void A_target_hero_that_the_player_does_not_own_lights_no_wire_and_opens_no_slot()
    {
        var owned = Own(level: 9, Rarity.RARITY_UNCOMMON);
        var tab = new UnitAlignmentRarityData();
        tab.SlottedUnits.AddRange([4711, owned.ID]);
        Model.UnitAlignmentModel.RaritiesData.Add(tab);
        var panel = Show(new LevelAlignmentPanel());
        HeadlessHost.Run(0.5f);

        var wires = panel.Object.GetComponentsInChildren<LevelAlignmentConnectionWire>();
        Assert.Equal(LevelAlignmentUiStatus.Deactivated, wires[0].Status);
        Assert.Equal(LevelAlignmentUiStatus.Selected, wires[1].Status);
        Assert.Equal(
            LvlAlignSlotState.Locked,
            panel.Object.GetComponentsInChildren<LevelAlignmentSlot>()[0].CurrentState
        );
        Assert.Contains(panel.Object.GetComponentsInChildren<TamselText>(), text => text.Text == "1/5");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_slot_given_back_what_it_had_no_longer_counts_as_edited(bool hadHero)
    {
        var (first, second) = (Own(level: 9, Rarity.RARITY_UNCOMMON), Own(level: 7, Rarity.RARITY_UNCOMMON));
        var (aligned, other) = (Own(level: 3, Rarity.RARITY_UNCOMMON), Own(level: 2, Rarity.RARITY_UNCOMMON));
        var confirmed = hadHero ? aligned.ID : UnitAlignmentRarityData.NoUnit;
        var tab = new UnitAlignmentRarityData();
        tab.SlottedUnits.AddRange([first.ID, second.ID]);
        tab.AlignmentSlots.Add(new(0, confirmed, 0));
        Model.UnitAlignmentModel.RaritiesData.Add(tab);
        var panel = Show(new LevelAlignmentPanel());
        var selector = panel.Object.GetComponentsInChildren<HeroSelector>(includeInactive: true).Single();
        var slot = panel.Object.GetComponentsInChildren<LevelAlignmentSlot>()[0];
        HeadlessHost.Run(0.1f);
        var state = slot.CurrentState;

        foreach (var hero in (ReadOnlySpan<int>)[other.ID, confirmed])
        {
            Click(slot.Object.WorldRect.Center);
            selector.ShowHeroAction!(hero);
            HeadlessHost.Run(0.1f);
        }

        Assert.Equal(hadHero ? LvlAlignSlotState.Filled : LvlAlignSlotState.Empty, state);
        Assert.Equal(state, slot.CurrentState);
        Assert.False(slot.IsEditMode);
    }

    [Fact]
    public void A_confirm_stays_off_until_its_answer_even_when_the_tab_is_edited_meanwhile()
    {
        RefuseConnections();
        var (first, second) = (Own(level: 9, Rarity.RARITY_UNCOMMON), Own(level: 7, Rarity.RARITY_UNCOMMON));
        var panel = Show(new LevelAlignmentPanel());
        var selector = panel.Object.GetComponentsInChildren<HeroSelector>(includeInactive: true).Single();
        var places = panel.Object.GetComponentsInChildren<LevelAlignmentTargetSlot>();
        var confirm = panel
            .Object.GetComponentsInChildren<TamselButton>(includeInactive: true)
            .Single(button => button.Object.Name == "Confirm");
        HeadlessHost.Run(0.1f);

        Click(places[0].Object.WorldRect.Center);
        selector.ShowHeroAction!(first.ID);
        HeadlessHost.Run(0.1f);
        Click(confirm.Object.WorldRect.Center);
        Assert.False(confirm.Interactable);
        Click(places[1].Object.WorldRect.Center);
        selector.ShowHeroAction!(second.ID);

        Assert.True(confirm.Object.ActiveSelf);
        Assert.False(confirm.Interactable);
        RequestManager.CancelAll();
    }

    [Fact]
    public void A_skip_is_paid_once_even_when_its_panel_is_opened_again_before_the_answer()
    {
        RefuseConnections();
        var tab = new UnitAlignmentRarityData();
        tab.AlignmentSlots.Add(new(0, UnitAlignmentRarityData.NoUnit, Now + 3600));
        Model.UnitAlignmentModel.RaritiesData.Add(tab);
        Model.Inventory.SetResource(ResType.RC, 1000);
        var panel = Show(new LevelAlignmentPanel());
        var slot = panel.Object.GetComponentsInChildren<LevelAlignmentSlot>()[0];
        var skip = panel
            .Object.GetComponentsInChildren<LevelAlignmentCooldownSkipPanel>(includeInactive: true)
            .Single();
        HeadlessHost.Run(0.1f);

        Click(slot.Object.WorldRect.Center);
        HeadlessHost.Run(1);
        var ok = skip.Object.GetComponentsInChildren<CostButton>().Single();
        var cancel = skip.Object.GetComponentsInChildren<TamselButton>().Single(button => button.TextID == "cancel");
        Click(ok.Object.WorldRect.Center);
        Click(cancel.Object.WorldRect.Center);
        Click(slot.Object.WorldRect.Center);
        HeadlessHost.Run(1);
        Click(ok.Object.WorldRect.Center);

        Assert.Equal(1, RequestManager.ActiveRequests);
        RequestManager.CancelAll();
    }

    /// <summary>Nobody listens there: a request waits for its retry, unanswered.</summary>
    static void RefuseConnections()
    {
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        Model.Server.CurrentServerDomain = $"127.0.0.1:{((IPEndPoint)closed.LocalEndpoint).Port}";
        closed.Stop();
    }

    static UnitData Own(int level, Rarity? rarity = null)
    {
        var first = Model.StaticData.GetHeroes().First(hero => rarity is null || hero.Row.Rarity == rarity);
        var hero = new UnitData(first.Row, first.Type) { ID = Model.Players.Own.Units.Count + 1, Level = level };
        Model.Players.Own.Units.Add(hero);
        return hero;
    }

    static T Show<T>(T widget)
        where T : Component
    {
        Scene.Current.Add(Box(widget).Size(1080, 1920).OnCanvas());
        return widget;
    }
}
