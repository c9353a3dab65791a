/*
 * Drives the slots, target places, wires and panel of the level alignment screen on a headless
 * host. Own adds heroes to the player's model and Show puts a widget on a canvas; the tests then
 * click, let time run and read the widget's state. Tests of the whole panel fill the model before
 * they show it, and choose heroes by calling the action of the hero selector. Where a request has
 * to stay open, RefuseConnections points the model at a closed port first, and
 * RequestManager.CancelAll ends the request afterwards.
 */
using System.Net;
using System.Net.Sockets;
using VH.Controller;
using static GameEngine.Template;

namespace VH.View.Tests;

public class AlignmentTests : AProvidedTest
{
    /// <summary>
    /// Whole seconds, read from the clock at each use, in the form that the slots take for the end
    /// of a cooldown.
    /// </summary>
    static int Now => (int)UnixTimestampExtensions.Now;

    /// <summary>
    /// An end 60 s ago must give the plain state, while one 3600 s ahead cannot run out during the
    /// test and must leave the given state alone.
    /// </summary>
    [Theory]
    [InlineData(LvlAlignSlotState.FilledWithCooldown, -60, LvlAlignSlotState.Filled)]
    [InlineData(LvlAlignSlotState.FilledWithCooldown, 3600, LvlAlignSlotState.FilledWithCooldown)]
    [InlineData(LvlAlignSlotState.EmptyWithCooldown, -60, LvlAlignSlotState.Empty)]
    [InlineData(LvlAlignSlotState.EmptyWithCooldown, 3600, LvlAlignSlotState.EmptyWithCooldown)]
    [InlineData(LvlAlignSlotState.LockedWithCooldown, -60, LvlAlignSlotState.Locked)]
    [InlineData(LvlAlignSlotState.LockedWithCooldown, 3600, LvlAlignSlotState.LockedWithCooldown)]
    public void A_cooldown_that_is_over_already_shows_the_slot_plain_and_keeps_it_so(
        LvlAlignSlotState given,
        int secondsLeft,
        LvlAlignSlotState state
    )
    {
        var (slot, hero) = (Show(new LevelAlignmentSlot()), Own(level: 4));
        slot.Setup(0, Rarity.RARITY_RARE);
        var until = Now + secondsLeft;
        switch (given)
        {
            case LvlAlignSlotState.FilledWithCooldown:
                slot.SetFilledWithCooldown(hero.ID, false, 4, 20, showConfirmedTimer: true, isTimerFixed: false, until);
                break;
            case LvlAlignSlotState.EmptyWithCooldown:
                slot.SetEmptyWithCooldown(showConfirmedTimer: true, isTimerFixed: false, until);
                break;
            default:
                slot.SetLockedWithCooldown(3, showConfirmedTimer: true, isTimerFixed: false, until);
                break;
        }
        // Running for more than a second lets a countdown that ticks once a second update the
        // slot, so the state is checked after such a tick and not just after the setter.
        HeadlessHost.Run(1.5f);

        var isDimmed = slot.Object.Find("Dimming")!.ActiveSelf;
        // Dimming belongs to a running cooldown, so it is expected exactly where the given state
        // survives.
        Assert.Equal((state, state == given), (slot.CurrentState, isDimmed));
    }

    [Fact]
    public void A_locked_slot_twitches_its_lock_briefly_and_about_the_view_axis_alone()
    {
        var slot = Show(new LevelAlignmentSlot());
        slot.Setup(0, Rarity.RARITY_RARE);
        slot.SetLocked(3);
        // The resting position is read before the click, since it is compared with the position in
        // the middle of the twitch.
        var (lockIcon, resting) = (slot.Object.Find("Lock")!, slot.Object.Find("Lock")!.LocalPosition);

        Click(slot.Object.WorldRect.Center);
        HeadlessHost.Run(0.1f);
        var (turned, moved) = (lockIcon.LocalRotation, lockIcon.LocalPosition);
        // The first look comes 0.1 s after the click, while the lock is turned; by 0.3 s it must
        // be upright again.
        HeadlessHost.Run(0.2f);

        Assert.NotEqual(0, turned.Z);
        Assert.Equal((0f, 0f, resting), (turned.X, turned.Y, moved));
        Assert.Equal(Vector3.Zero, lockIcon.LocalRotation);
    }

    [Fact]
    public void A_piece_of_wire_fills_at_an_even_pace_and_then_hands_on()
    {
        var part = Show(new LevelAlignmentConnectionWirePart(Vector2.Zero, new(0, 200)));
        List<int> filled = [];
        part.Setup(3, filled.Add);
        var light = part.GetComponentsInChildren<Image>().Last();
        // The time one piece takes is derived from FillSpeed, so the test keeps its meaning when
        // the speed changes.
        var duration = 0.1f / LevelAlignmentConnectionWirePart.FillSpeed;

        part.SetStatus(LevelAlignmentUiStatus.Activated, isInstant: false);
        HeadlessHost.Step(duration / 4);
        var quarter = light.FillAmount;
        HeadlessHost.Step(duration / 4);
        var half = light.FillAmount;
        // With this step one and a half durations have passed. The fill must stop at exactly 1,
        // and the callback must report the piece's index, 3, a single time in spite of the
        // surplus.
        HeadlessHost.Step(duration);

        Assert.Equal(0.25f, quarter, 0.01f);
        Assert.Equal(0.5f, half, 0.01f);
        Assert.Equal(1f, light.FillAmount);
        Assert.Equal([3], filled);
    }

    [Fact]
    public void Only_a_slot_with_a_cooldown_reports_clicks_while_it_is_locked()
    {
        var slot = Show(new LevelAlignmentSlot());
        List<int> clicked = [];
        slot.Setup(2, Rarity.RARITY_RARE);
        slot.OnClick += clicked.Add;
        HeadlessHost.Run(0.1f);

        // Both clicks would report the same index, 2, so the single entry at the end shows that
        // one of them was ignored, and the title says which: the click on the lock without a
        // cooldown.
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
        // An id of 0 belongs to no hero, as Own numbers them from 1. The slot falls back to Empty
        // and writes one log entry instead of throwing.
        slot.SetFilled(0, false, 0, 10);
        Assert.Equal(LvlAlignSlotState.Empty, slot.CurrentState);
        Assert.Single(Logged, entry => entry.Message == "UnitId must be a positive integer.");
    }

    [Fact]
    public void A_place_of_a_hero_that_the_player_does_not_own_is_empty()
    {
        var place = Show(new LevelAlignmentTargetSlot());
        place.Setup(0, Rarity.RARITY_RARE);
        // A valid hero comes first, so that the unknown id has a filled place to clear and the
        // final Empty is not just the starting state.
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
        // The first place names an id that is not among the player's units, the second a real
        // hero. Wire and place share an index, so wires[0] stays dark while wires[1] is lit.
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
        // The count is 1 although SlottedUnits holds two ids: a hero that the player lacks does
        // not count.
        Assert.Contains(panel.Object.GetComponentsInChildren<TamselText>(), text => text.Text == "1/5");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_slot_given_back_what_it_had_no_longer_counts_as_edited(bool hadHero)
    {
        var (first, second) = (Own(level: 9, Rarity.RARITY_UNCOMMON), Own(level: 7, Rarity.RARITY_UNCOMMON));
        var (aligned, other) = (Own(level: 3, Rarity.RARITY_UNCOMMON), Own(level: 2, Rarity.RARITY_UNCOMMON));
        // What the slot holds before the edits, either a hero or NoUnit, and what the second round
        // of the loop gives back.
        var confirmed = hadHero ? aligned.ID : UnitAlignmentRarityData.NoUnit;
        var tab = new UnitAlignmentRarityData();
        tab.SlottedUnits.AddRange([first.ID, second.ID]);
        tab.AlignmentSlots.Add(new(0, confirmed, 0));
        Model.UnitAlignmentModel.RaritiesData.Add(tab);
        var panel = Show(new LevelAlignmentPanel());
        var selector = panel.Object.GetComponentsInChildren<HeroSelector>(includeInactive: true).Single();
        var slot = panel.Object.GetComponentsInChildren<LevelAlignmentSlot>()[0];
        HeadlessHost.Run(0.1f);
        // The state before the edits is the yardstick, because the slot has to return to it
        // whether it began filled or empty.
        var state = slot.CurrentState;

        // The first round puts in another hero, which is a real edit; the second restores the
        // confirmed value. The slot has to compare with what was confirmed, not merely note that
        // something was chosen.
        foreach (var hero in (ReadOnlySpan<int>)[other.ID, confirmed])
        {
            Click(slot.Object.WorldRect.Center);
            // Calling the action stands for a choice in the hero list. The click on the slot has
            // to come first, so that the choice goes to this slot.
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
        // With no answer coming, the confirm request is still open when the second place is
        // edited.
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
        // Editing another place refreshes the panel, which could enable the button again. It must
        // stay visible but off while the first request is under way.
        Click(places[1].Object.WorldRect.Center);
        selector.ShowHeroAction!(second.ID);

        Assert.True(confirm.Object.ActiveSelf);
        Assert.False(confirm.Interactable);
        // RequestManager is static, so a request left waiting for its retry would outlast this
        // test.
        RequestManager.CancelAll();
    }

    [Fact]
    public void A_skip_is_paid_once_even_when_its_panel_is_opened_again_before_the_answer()
    {
        RefuseConnections();
        var tab = new UnitAlignmentRarityData();
        // An empty slot with an hour of cooldown left, so that a click on it offers the skip.
        tab.AlignmentSlots.Add(new(0, UnitAlignmentRarityData.NoUnit, Now + 3600));
        Model.UnitAlignmentModel.RaritiesData.Add(tab);
        // Enough of the resource to pay, so that the price is no reason for the second click to do
        // nothing.
        Model.Inventory.SetResource(ResType.RC, 1000);
        var panel = Show(new LevelAlignmentPanel());
        var slot = panel.Object.GetComponentsInChildren<LevelAlignmentSlot>()[0];
        var skip = panel
            .Object.GetComponentsInChildren<LevelAlignmentCooldownSkipPanel>(includeInactive: true)
            .Single();
        HeadlessHost.Run(0.1f);

        Click(slot.Object.WorldRect.Center);
        HeadlessHost.Run(1);
        // The buttons are looked up after the panel has had a second to open, because this search
        // leaves out inactive objects.
        var ok = skip.Object.GetComponentsInChildren<CostButton>().Single();
        var cancel = skip.Object.GetComponentsInChildren<TamselButton>().Single(button => button.TextID == "cancel");
        Click(ok.Object.WorldRect.Center);
        Click(cancel.Object.WorldRect.Center);
        // Cancelling and opening again sets the panel up afresh. The payment under way has to be
        // remembered beyond that, or the next click on ok would send a second request.
        Click(slot.Object.WorldRect.Center);
        HeadlessHost.Run(1);
        Click(ok.Object.WorldRect.Center);

        Assert.Equal(1, RequestManager.ActiveRequests);
        RequestManager.CancelAll();
    }

    /// <summary>Nobody listens there: a request waits for its retry, unanswered.</summary>
    static void RefuseConnections()
    {
        // Port 0 lets the system pick a free port. The number must be read before Stop; afterwards
        // nothing listens on it and connections are refused.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        Model.Server.CurrentServerDomain = $"127.0.0.1:{((IPEndPoint)closed.LocalEndpoint).Port}";
        closed.Stop();
    }

    /// <summary>
    /// Takes the first hero of the wanted rarity, or the very first without one, and adds it to the
    /// player's units. Two calls with the same rarity give the same type of hero, told apart by
    /// level and by an ID one above the number of units so far. First throws if the static data has
    /// no match.
    /// </summary>
    static UnitData Own(int level, Rarity? rarity = null)
    {
        var first = Model.StaticData.GetHeroes().First(hero => rarity is null || hero.Row.Rarity == rarity);
        var hero = new UnitData(first.Row, first.Type) { ID = Model.Players.Own.Units.Count + 1, Level = level };
        Model.Players.Own.Units.Add(hero);
        return hero;
    }

    /// <summary>
    /// Places the widget in a box of 1080 by 1920 on a canvas of its own, so that it has a size and
    /// a place to click, and returns it for further calls.
    /// </summary>
    static T Show<T>(T widget)
        where T : Component
    {
        Scene.Current.Add(Box(widget).Size(1080, 1920).OnCanvas());
        return widget;
    }
}
