namespace VH.Journeys;

public class TutorialStepJourneys
{
    [Journey]
    public async Task Steps_run_in_order_and_a_highlighted_button_is_the_only_way_on(Player player)
    {
        await player.ArrivesInVillage();
        var next = await player.Sees<TamselButton>(button => button.Name == "Next");
        List<string> done = [];
        var line = new TalkPart("This way.", ATutorialAction.Unit, 1, isLeft: true, TalkAnimation.Regular);
        new ShowTutorialAction(
            new ShowTalkTutorialAction(() => done.Add("talk"), line),
            new ShowTutorialAction { FollowUpAction = () => done.Add("empty") },
            new HighlightButtonTutorialAction(next, () => done.Add("button"))
        )
        {
            FollowUpAction = () => done.Add("all"),
        }.Execute();

        await player.Waits(2);
        await player.TapAt(0, 0);
        await player.WaitsUntil(() => TutorialManager.IsActive);
        Assert.False(player.CanTap("Tavern"));
        await player.Tap(next);
        await player.Tap(Named("Previous"));
        await player.Tap(next);
        Assert.Equal(["talk", "empty", "button", "all"], done);
    }

    [Journey]
    public async Task The_village_tour_skips_a_lesson_that_the_player_has_done(Player player)
    {
        await player.LaunchesAs(prepare: visit =>
        {
            visit.Character.Settings[ServerSetting.HubTutorialState] = $"{(int)HubTutorialSteps.TavernHub}";
            visit.Character.Heroes[0].Level = HubSceneUI.TutorialUnitLevel + 1;
        });
        await player.Waits(1);
        Assert.True(GameModel.Instance.Tutorial.GetLastHubTutorialStep() >= (int)HubTutorialSteps.TavernScreen);
    }

    /// <summary>The heroes come back as the first stage left them, on the map that leads to the second.</summary>
    [Journey]
    public async Task The_first_session_resumes_after_the_last_finished_stage(Player player)
    {
        player.Game.CreateGuest("Ada", starter: null);
        player.Game.Change(visit =>
        {
            visit.Character.Settings[ServerSetting.TutorialState] = $"{TutorialModel.Stage1ID}";
            visit.Character.Settings[ServerSetting.TutorialHero] = $"{(int)UnitType.Monika}";
        });
        await player.Launches();
        await player.Sees<AreaMapScreen>();

        Assert.Equal(SceneType.Hub, SceneManager.CurrentType);
        Assert.Equal(
            [(UnitType.TutorialGrumbo, 2, 100L), (UnitType.Monika, 1, 0L)],
            GameModel.Instance.Players.Own.Units.Select(hero => (hero.Type, hero.Level, hero.XP))
        );
    }

    /// <summary>
    /// A tap on the shop in a moment between two steps of the village tour opens it only once its catalogue has come,
    /// which may be while the next step talks or after it has raised its shade over the village: the card that the shop
    /// opens for a guest takes its taps at once, no hand points through it, and the tour leads on once it is closed.
    /// </summary>
    [Journey]
    public Task A_shop_that_comes_late_over_the_village_tours_pointing_answers_its_card_and_the_tour_leads_on(
        Player player
    ) => ComesLateOverTheVillageTour(player, () => player.CanSee(Hand), "late-shop-pointing");

    [Journey]
    public Task A_shop_that_comes_late_over_the_village_tours_talk_answers_its_card_and_the_tour_leads_on(
        Player player
    ) => ComesLateOverTheVillageTour(player, () => TalkManager.IsActive, "late-shop-talking");

    static async Task ComesLateOverTheVillageTour(Player player, Func<bool> isDue, string picture)
    {
        await player.LaunchesAs(prepare: Arrivals.SeesNoLessons + AtStep(HubTutorialSteps.GachaScreen));
        var pupil = new Pupil(player, UnitType.Duzuver);
        await pupil.FollowsUntil(isDue);

        new OpenPaymentAction().Execute();
        await SeesTheShopsCardFree(player, picture);
        await player.Tap(Says("cancel"));
        await player.SeesNo<PaymentScreen>();
        await pupil.FollowsUntil(() => ScreenManager.Instance.CurrentScreen is TavernScreen);
    }

    /// <summary>
    /// A shop that comes while the summoning lesson points in its screen closes that screen: the lesson's shade goes
    /// with it, and the lesson points again as the village opens the screen once more.
    /// </summary>
    [Journey]
    public async Task A_shop_that_closes_the_lessons_screen_takes_the_shade_away_and_the_lesson_comes_back(
        Player player
    )
    {
        await player.LaunchesAs(prepare: Arrivals.SeesNoLessons + AtStep(HubTutorialSteps.GachaHub));
        var pupil = new Pupil(player, UnitType.Duzuver);
        await pupil.FollowsUntil(() => ScreenManager.Instance.CurrentScreen is GachaScreen && player.CanSee(Hand));

        new OpenPaymentAction().Execute();
        await SeesTheShopsCardFree(player, "shop-over-lesson");
        await player.Tap(Named("Close").In(The<DialogScreen>()));
        await player.SeesNo<PaymentScreen>();
        await pupil.FollowsUntil(() => ScreenManager.Instance.CurrentScreen is GachaScreen && player.CanSee(Hand));
        await pupil.FollowsUntil(() =>
            GameModel.Instance.Tutorial.GetLastHubTutorialStep() == (int)HubTutorialSteps.GachaScreen
        );
    }

    static readonly Target Hand = Named("Pointing hand");

    /// <summary>The guest's card stands on the shop with every way out open, and nothing of a lesson lies over it.</summary>
    static async Task SeesTheShopsCardFree(Player player, string picture)
    {
        await player.Sees<PaymentScreen>();
        var card = The<DialogScreen>();
        await player.Sees(Says("cancel").In(card), picture);
        Assert.False(player.CanSee(Hand) || player.CanSee(Named("Hole")));
        Assert.True(
            player.CanTap(Says("cancel").In(card))
                && player.CanTap(Says("ok").In(card))
                && player.CanTap(Named("Close").In(card))
        );
    }

    static Action<Visit> AtStep(HubTutorialSteps step) =>
        visit => visit.Character.Settings[ServerSetting.HubTutorialState] = $"{(int)step}";
}
