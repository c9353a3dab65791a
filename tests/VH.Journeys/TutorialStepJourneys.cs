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
        await player.WaitsUntil(() => SceneManager.CurrentType == SceneType.Fight);

        var fight = GameModel.Instance.Fight;
        Assert.Equal(TutorialModel.Stage2ID, fight.StageServerID);
        Assert.Equal(
            [(UnitType.TutorialGrumbo, 2, 100L), (UnitType.Monika, 1, 0L)],
            fight.Heroes.Select(hero => (hero.Unit.Type, hero.Unit.Level, hero.Unit.XP))
        );
    }
}
