/*
 * Checks the model's shared services: change notices, session reset, masks of what was seen, error
 * handlers, battle speed steps and cheat names. Tests feed Model directly or with messages built
 * by Message.Of, then read the outcome back from it or from DataProvider.Balancing. The speed
 * button and cheat name tests need no model state and build their objects on the spot. Listeners
 * and fixed error handlers hang on the model itself, so Dispose takes them off before the base
 * class cleans up.
 */
namespace VH.Model.Tests;

public class GameModelTests : AModelTest
{
    public override void Dispose()
    {
        Model.Inventory.UnregisterAll();
        Model.Arena.UnregisterAll();
        // The fixed handlers must be cleared by hand, because ResetModel keeps them, as the error
        // handler test below shows.
        Model.ErrorHandlers.StaticHandlers.Clear();
        base.Dispose();
    }

    [Fact]
    public void Changes_are_told_once_a_frame_in_the_order_of_their_first_mark()
    {
        List<string> told = [];
        Model.Inventory.Register(() => told.Add("inventory"));
        // This listener marks its own model again while changes are being told. The new mark has
        // to wait for the next HandleDirtyModels; handled at once, it would call the listener
        // again without end.
        Model.Arena.Register(() =>
        {
            told.Add("arena");
            Model.Arena.SetDirty();
        });

        Model.Arena.SetDirty();
        Model.Inventory.SetDirty();
        // A second mark in the same frame neither adds a call nor moves the arena behind the
        // inventory.
        Model.Arena.SetDirty();
        Model.HandleDirtyModels();
        Assert.Equal(["arena", "inventory"], told);

        Model.HandleDirtyModels();
        Assert.Equal(["arena", "inventory", "arena"], told);
    }

    [Fact]
    public void A_new_session_keeps_the_rules_readable_but_waits_for_its_own_file()
    {
        LoadRules(new() { Stages = [new() { Id = 4 }] });
        Model.Inventory.SetResource(ResType.VC, 5);

        Model.ResetModel();

        // The flag falls while stage 4 stays readable, so a successful lookup does not prove that
        // the rules of this session have arrived; only the flag tells that.
        Assert.False(Model.StaticData.IsRequiredFileLoaded);
        Assert.True(Model.StaticData.TryGetStage(4, out _));
        Assert.Equal(0, Model.Inventory.GetResource(ResType.VC));
    }

    [Fact]
    public void What_was_seen_round_trips_as_a_mask_and_does_not_reach_the_next_character()
    {
        // int.MinValue sets bit 31 beside bits 0 and 2. Two buildings and the mask 0b101 are
        // expected back, so the highest bit must not survive the reading.
        Model.Settings.SetServerSetting(ServerSetting.SeenBuildings, 0b101 | int.MinValue);
        Model.HelpLayers.Seen.UnionWith([HelpLayerType.ApBar, HelpLayerType.Gacha]);
        Model.SeenBuildings.Init();
        Model.HelpLayers.Init();

        Assert.Equal([FeatureUnlock.GACHA, FeatureUnlock.QUESTS], Model.SeenBuildings.Seen);
        Assert.Equal((0b101, 0b10), (Model.SeenBuildings.Mask, Model.HelpLayers.Mask));
        Assert.False(Model.HelpLayers.ShouldBeShown(HelpLayerType.ApBar));

        Model.ResetModel();
        Assert.Empty(Model.SeenBuildings.Seen);
        Assert.Empty(Model.HelpLayers.Seen);
    }

    [Fact]
    public void The_fixed_error_handler_runs_first_and_a_screens_handler_may_leave_while_it_runs()
    {
        const ErrorCode Code = ErrorCode.SESSION_ENDED;
        var handlers = Model.ErrorHandlers;
        List<string> ran = [];
        // Leaving unregisters itself in the middle of the first round, which must not make the
        // loop fail or skip the handler after it. The rounds give fixed, leaving, staying; then
        // fixed, staying; and after the reset only fixed.
        handlers.Register(Code, Leaving);
        handlers.Register(Code, (_, _, _) => ran.Add("staying"));
        handlers.StaticHandlers[Code] = (_, _, _) => ran.Add("fixed");

        Raise();
        Raise();
        Model.ResetModel();
        Raise();

        Assert.Equal(["fixed", "leaving", "staying", "fixed", "staying", "fixed"], ran);

        // Raise keeps using the reference taken before the reset, so the reset has to empty this
        // very object and not just put a new one in its place.
        void Raise() => handlers.HandleError(Model, Received<Error>(new ErrorT { Code = Code }), new([], true));

        void Leaving(GameModel model, Error error, Response response)
        {
            ran.Add("leaving");
            handlers.Unregister(Code, Leaving);
        }
    }

    [Fact]
    public void Speed_events_and_the_vip_pass_add_steps_in_order()
    {
        Model.FeatureFlags.LoadFeatureFlags(
            Message.Of(new ActiveFeatureFlagsT { Featureflags = [FeatureFlagType.EVENTS] })
        );
        // Factor 6 is sent before 4, yet the expected time scales rise evenly by 0.75 from 1 to
        // 4.75. "fast" is no number and must add no step.
        Model.Events.HandleEvents(
            Message.Of(new EventsT { Events_ = [Speed("6"), Speed("fast"), Speed("4")], ValidUntil = int.MaxValue })
        );
        Model.Subscriptions.HandleSubscriptions(
            Message.Of(
                new SubscriptionsUpdateT
                {
                    ActiveSubscriptions =
                    [
                        new() { SubscriptionId = SubscriptionModel.VipPassSubscriptionId, ActiveUntil = int.MaxValue },
                    ],
                }
            )
        );

        Assert.Equal(
            [1, 1.75f, 2.5f, 3.25f, 4, 4.75f],
            DataProvider.Balancing.SpeedSettings.Select(step => step.TimeScale)
        );

        static EventT Speed(string factor) =>
            new()
            {
                Type = EventType.HIGH_SPEED,
                ValidTo = int.MaxValue,
                Parameter = [new() { Key = "speedFactor", Value = factor }],
            };
    }

    [Theory]
    [InlineData(false, false, new[] { 2, 1 })]
    [InlineData(true, false, new[] { 2, 1, 20, 10 })]
    [InlineData(false, true, new[] { 1, 2, 5 })]
    public void The_speed_steps_keep_their_own_order_until_a_pass_adds_one(
        bool isTestDevice,
        bool hasVipPass,
        int[] steps
    )
    {
        Model.Settings.IsTestDevice = isTestDevice;
        if (hasVipPass)
            Model.Subscriptions.HandleSubscriptions(
                Message.Of(
                    new SubscriptionsUpdateT
                    {
                        ActiveSubscriptions =
                        [
                            new()
                            {
                                SubscriptionId = SubscriptionModel.VipPassSubscriptionId,
                                ActiveUntil = int.MaxValue,
                            },
                        ],
                    }
                )
            );
        // The second list counts only on a test device and is appended as it stands, giving 2, 1,
        // 20, 10. The pass adds a 5, and only then is the whole list sorted: 1, 2, 5.
        var balancing = new BalancingData([new(2), new(1)], [new(20), new(10)]);

        Assert.Equal(steps, balancing.GetSpeedSettings().Select(step => step.DisplayFactor));
    }

    /// <summary>
    /// Three steps have the indexes 0 to 2, so 2 wraps to 0. Indexes past the end must start over
    /// as well; a plain (4 + 1) % 3 would land on 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    public void The_speed_button_goes_on_from_the_step_it_shows(int current, int next) =>
        Assert.Equal(next, new BalancingData([new(1), new(2), new(3)], []).GetNextSpeedSetting(current));

    /// <summary>
    /// The leading "Cheat" is dropped and a run of digits becomes a word of its own. A run of
    /// capitals stays together except for its last letter, which opens the next word: HTMLMode
    /// gives HTML and Mode.
    /// </summary>
    [Theory]
    [InlineData("CheatAddGold100", "Add Gold 100")]
    [InlineData("CheatSetHTMLMode", "Set HTML Mode")]
    public void Cheats_are_named_after_their_method(string method, string name) =>
        Assert.Equal(name, new Cheat(method, []).Name);
}
