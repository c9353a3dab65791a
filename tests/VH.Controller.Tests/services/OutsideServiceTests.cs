/*
 * Checks the wrappers around outside services: video ads, consent and tracking, the crash log and
 * the rating offer. LocalPrompt.Presenter plays the player, either answering at once or keeping
 * the prompt for later. Results are read from the ad states, the model, the sound player and the
 * local analytics file.
 */
namespace VH.Controller.Tests;

public class OutsideServiceTests : AServiceTest
{
    [Theory]
    [InlineData(true, 200, AdState.CloseRewarded)]
    [InlineData(true, 404, AdState.CloseUnrewarded)]
    [InlineData(false, 200, AdState.CloseUnrewarded)]
    public void A_video_mutes_the_game_and_keeps_waiting_only_when_the_view_counted(
        bool isWatched,
        int status,
        AdState end
    )
    {
        List<AdState> states = [];
        LocalPrompt? card = null;
        // Keeps the card open instead of answering it, so that the mute can be checked while the
        // video is showing.
        LocalPrompt.Presenter = prompt => card = prompt;
        Server.Always("/ad-reward", "", status);
        Model.AdMonetization.LastStartedVideoFeatureId = VideoFeatureId.QUEST;
        IronSourceWrapper.Initialize("7_pay_2_6");
        IronSourceWrapper.AdChangedEvent += states.Add;
        Settle();

        IronSourceWrapper.ShowVideo(AdPlacement.DailyAdQuest);
        Settle();
        Assert.True(SoundPlayer.IsMuted);
        card!.Answer(isWatched);
        Settle();
        // The event is static and would keep this test's list subscribed after its end.
        IronSourceWrapper.AdChangedEvent -= states.Add;

        Assert.Contains(end, states);
        Assert.False(SoundPlayer.IsMuted);
        // The game waits for rewards when the video was watched and the server accepted the view.
        // A 404 or a video broken off ends as unrewarded.
        Assert.Equal(end == AdState.CloseRewarded, Model.AdMonetization.IsWaitingForRewards(VideoFeatureId.QUEST));
    }

    [Fact]
    public void Tracking_starts_after_consent_and_stops_when_it_is_withdrawn()
    {
        DidomiWrapper.Initialize("en");
        FirebaseWrapper.Initialize();
        Assert.Equal("", AppsFlyerWrapper.GetID());
        Settle();
        TrackingEvents.TutorialFinished();

        // From here on the player refuses. ResetConsent makes the question come up again, and the
        // Login event after it must leave no line.
        LocalPrompt.Presenter = prompt => prompt.Answer(false);
        DidomiWrapper.ResetConsent();
        Settle();
        TrackingEvents.Login();

        // The fourth word of a line is the event's name. The one call to TutorialFinished accounts
        // for two of the three lines.
        Assert.Equal(
            ["zqt_app_started", "af_tutorial_completion", "tutorial_complete"],
            File.ReadLines(AnalyticsFile.FilePath).Select(line => line.Split(' ')[3])
        );
    }

    [Fact]
    public void Only_errors_reach_the_crash_log_which_never_outgrows_its_cap()
    {
        FirebaseWrapper.Initialize();
        Settle();

        FirebaseWrapper.HandleLog(new(LogLevel.Warning, "a warning"));
        Assert.False(File.Exists(AnalyticsFile.FilePath));

        // Writes 600,000 characters of messages. The limit below allows 3,000 bytes over the cap,
        // room for one more entry of this size.
        for (var count = 0; count < 300; count++)
            FirebaseWrapper.HandleLog(new(LogLevel.Error, new string('x', 2000)));
        Assert.InRange(new FileInfo(AnalyticsFile.FilePath).Length, 1, AnalyticsFile.MaxBytes + 3000);
    }

    [Fact]
    public void The_rating_is_offered_from_rank_three_and_only_once()
    {
        Model.Players.Own.AdventureRank = 2;
        Assert.False(AppRatingController.CanOpenRating());
        Model.Players.Own.AdventureRank = 3;
        Assert.True(AppRatingController.CanOpenRating());
        // Opening the rating is what uses up the offer; the rank is still three when it is
        // refused.
        AppRatingController.OpenRating();
        Assert.False(AppRatingController.CanOpenRating());
    }
}
