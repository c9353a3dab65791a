/*
 * Plays the daily rewards through requests to a local server: quests and their medal steps, video
 * quests, the login calendar, events and the milestone pass. A test first brings about progress by
 * a summon, a reported video, a granted resource or a later Server.Now, then collects, and then
 * collects again to see the refusal. Line and Task pick one quest line or quest out of an update,
 * and Login and Video send the requests that several steps share. Time comes from the server's own
 * clock, which Now turns into the seconds that the answers use.
 */
using System.Net;
using static VH.Rules.FlatVector;

namespace VH.LocalServer.Tests;

/// <summary>The quest board, the login calendar, the milestone pass and the live events.</summary>
public sealed class RewardLoopTests : AServerTest
{
    const int DailyDraws = 103;
    const int DailyCategory = (int)QuestLineCategory.DAILY;

    [Fact]
    public void A_draw_counts_towards_its_quest_which_pays_once_and_then_its_medals_open_a_step_once()
    {
        Ada.Change(visit => visit.Wallet.Add(ResType.GachaDraw, 10));
        // Before any draw the quest has no progress, so collecting it must fail. Without this step
        // the later success would not show that the draw counted.
        Ada.IsRefused(() => Ada.Send(RequestNames.QuestCollectSpecificId, ("quest_id", DailyDraws)));

        var counted = Line(Ada.Summon(1).Single<QuestUpdate>(), QuestLineCategory.DAILY);
        Assert.Equal((1, 1), (Task(counted, DailyDraws).Value, Task(counted, DailyDraws).TargetValue));

        Ada.Send(RequestNames.QuestCollectSpecificId, ("quest_id", DailyDraws)).Single<QuestUpdate>();
        Ada.IsRefused(() => Ada.Send(RequestNames.QuestCollectSpecificId, ("quest_id", DailyDraws)));
        // With its one finished quest already collected, the daily line has nothing left to give,
        // and collecting it as a whole is refused instead of answered with nothing.
        Ada.IsRefused(() => Ada.Send(RequestNames.QuestCollectAll, ("questline_category", DailyCategory)));

        // Read after the quest was collected, so that the 5,000 checked below come from the medal
        // step alone.
        var gold = Ada.Character.Resources[ResType.VC];
        var stepped = Line(
            Ada.Send(RequestNames.QuestCollectAllRewards, ("questline_category", DailyCategory)).Single<QuestUpdate>(),
            QuestLineCategory.DAILY
        );
        Assert.True(stepped.Rewards(0)!.Value.Collected);
        Assert.Equal(gold + 5_000, Ada.Character.Resources[ResType.VC]);
        // The medals of a single quest reach the first step but not the second, so collecting all
        // steps must leave this one untouched.
        Assert.False(stepped.Rewards(1)!.Value.Collected);
        Ada.IsRefused(() => Ada.Send(RequestNames.QuestCollectAllRewards, ("questline_category", DailyCategory)));
        Ada.IsRefused(() =>
            Ada.Send(RequestNames.QuestCollectAll, ("questline_category", (int)QuestLineCategory.GUILD_DAILY))
        );
    }

    [Fact]
    public async Task A_video_quest_is_done_by_its_own_reported_video_and_every_video_counts_towards_the_weekly_one()
    {
        const int DailyVideo = 106;
        const int WeeklyVideos = 210;
        Ada.IsRefused(() => Video(RequestNames.VideoStart, DailyVideo + 1));
        // The viewer is named correctly, but no video has been started yet, so the report finds
        // nothing to confirm. The same report is accepted after VideoStart.
        Assert.Equal(HttpStatusCode.NotFound, await ReportView($"{Ada.Character.Id}_pay_1_vh"));
        Video(RequestNames.VideoStart, DailyVideo).Accepted();
        // The viewer text has to begin with the character's id. A started video does not help a
        // report that names someone else.
        Assert.Equal(HttpStatusCode.NotFound, await ReportView("someone_pay_1_vh"));
        Assert.Equal(HttpStatusCode.OK, await ReportView($"{Ada.Character.Id}_pay_1_vh"));

        // The report itself goes over plain HTTP, so the game learns of it from its next poll,
        // which carries the confirmation and the new quest progress together.
        var poll = Ada.Send(RequestNames.Poll).Accepted();
        Assert.Equal(VideoFeatureId.QUEST, poll.Tables.OfType<VideoConfirm>().Single().FeatureId);
        var update = poll.Tables.OfType<QuestUpdate>().Single();
        Assert.Equal(1, Task(Line(update, QuestLineCategory.DAILY), DailyVideo).Value);
        Assert.Equal(1, Task(Line(update, QuestLineCategory.WEEKLY), WeeklyVideos).Value);

        // The video quest is done but not yet collected. Starting it again is refused already,
        // while its reward can still be fetched.
        Ada.IsRefused(() => Video(RequestNames.VideoStart, DailyVideo));
        Ada.Send(RequestNames.QuestCollectSpecificId, ("quest_id", DailyVideo)).Single<QuestUpdate>();
    }

    [Fact]
    public void Lines_ascend_and_end_in_the_future_and_an_ended_line_is_dealt_out_afresh()
    {
        var update = Ada.Send(RequestNames.QuestFetchAll).Single<QuestUpdate>();
        foreach (var line in Rows(update.QuestsLength, update.Quests))
        {
            var steps = Rows(line.RewardsLength, line.Rewards).ConvertAll(step => step.MedalCount);
            // Comparing the list with its sorted self proves that it ascends; equal neighbours
            // would pass too.
            Assert.Equal(steps.Order(), steps);
            // The main line is exempt because it need not have an end in the future. The message
            // names the category, as the loop alone would not tell which line failed.
            Assert.True(line.Category == QuestLineCategory.MAIN || line.EndTs > Now, $"{line.Category} has ended");
        }

        Ada.Change(visit => visit.Wallet.Add(ResType.GachaDraw, 10));
        Ada.Summon(1);
        // The clock is set to the very second of EndTs, not one past it, so the end is exclusive:
        // at that moment the line must already be a new one, with the draw forgotten.
        Server.Now = DateTimeOffset.FromUnixTimeSeconds(Line(update, QuestLineCategory.DAILY).EndTs).UtcDateTime;
        var renewed = Line(Ada.Send(RequestNames.QuestFetchAll).Single<QuestUpdate>(), QuestLineCategory.DAILY);
        Assert.Equal(0, Task(renewed, DailyDraws).Value);
        Assert.True(renewed.EndTs > Now);
    }

    [Fact]
    public void The_calendar_gives_once_a_day_and_a_missed_day_breaks_the_streak()
    {
        var first = Login();
        Assert.Equal((1u, 1u), (first.Streak, first.Days));
        Assert.True(first.GivenRewards!.Value.ResourcesLength > 0);
        // A second login on the same day still carries the calendar, but with no resources in it.
        Assert.Equal(0, Login().GivenRewards!.Value.ResourcesLength);

        Server.Now = Server.Now.AddDays(1);
        var next = Login();
        Assert.Equal((2u, 2u), (next.Streak, next.Days));
        // Two days on from the second login skips one day. The streak falls from 2 back to 1,
        // while the count of days goes on from 2 to 3.
        Server.Now = Server.Now.AddDays(2);
        var broken = Login();
        Assert.Equal((1u, 3u), (broken.Streak, broken.Days));
    }

    [Fact]
    public void A_login_bonus_event_counts_its_days_among_events_that_all_run_now()
    {
        var events = Ada.Send(RequestNames.AccountStartSession).Single<Events>();
        var all = Rows(events.Events_Length, events.Events_);
        Assert.Equal(5, all.Select(live => live.EventName).Distinct().Count());
        // The start belongs to an event's time and the end does not, so an event that ends this
        // very second would fail.
        Assert.All(all, live => Assert.True(live.ValidFrom <= Now && live.ValidTo > Now));
        Assert.True(events.ValidUntil > Now);
        Assert.Equal(1u, all.Single(live => live.Type == EventType.LOGIN_BONUS).Progress);
    }

    /// <summary>The first session starts without the events, since its fights pay no event drops; the next ones do.</summary>
    [Fact]
    public void The_end_of_the_first_session_names_the_drop_events_that_its_next_fights_pay()
    {
        // A guest has the first session still ahead, and finishing it below is what brings the
        // events.
        var newcomer = Server.Guest("Bea");
        Assert.Empty(newcomer.Send(RequestNames.AccountStartSession).Tables.OfType<Events>());

        var events = newcomer
            .Send(RequestNames.TutorialFinishFirstSession, ("hero", World.UnitId(UnitType.Duzuver)))
            .Single<Events>();
        var drops = Rows(events.Events_Length, events.Events_).Where(live => live.Type == EventType.DROP);
        Assert.Equal(["anniversary"], drops.Select(live => live.EventName));
    }

    [Fact]
    public void The_bought_lane_stays_shut_until_the_pass_is_bought_and_a_tier_is_collected_once()
    {
        // Far more experience than the tier needs, so that the refusals below come from the
        // collected tier, the shut lane and the unknown pass, not from missing progress.
        Ada.Change(visit => visit.Wallet.Add(ResType.AXP, 1_000_000));
        Ada.Send(RequestNames.BattlePassCollect, ("passId", 1), ("laneId", 0), ("neededProgress", 2))
            .Single<BattlePassUpdate>();
        Ada.IsRefused(() =>
            Ada.Send(RequestNames.BattlePassCollect, ("passId", 1), ("laneId", 0), ("neededProgress", 2))
        );
        Ada.IsRefused(() =>
            Ada.Send(RequestNames.BattlePassCollect, ("passId", 1), ("laneId", 1), ("neededProgress", 2))
        );
        Ada.IsRefused(() =>
            Ada.Send(RequestNames.BattlePassCollect, ("passId", 9), ("laneId", 0), ("neededProgress", 2))
        );

        // Opens the bought lane directly on the character, without an order; the purchase that
        // sets the same flag is tested with the shop.
        Ada.Change(visit => visit.Character.PremiumPass = true);
        // Tier 2 of the free lane is already taken, but the remaining tiers are enough for the
        // request to succeed. The second call finds nothing left and is refused.
        var update = Ada.Send(RequestNames.BattlePassCollectAll, ("passType", "milestone")).Single<BattlePassUpdate>();
        Assert.All(
            Rows(update.PassesLength, update.Passes).SelectMany(pass => Rows(pass.LanesLength, pass.Lanes)),
            lane => Assert.True(lane.Unlocked && lane.CollectedRewardsLength > 0)
        );
        Ada.IsRefused(() => Ada.Send(RequestNames.BattlePassCollectAll, ("passType", "milestone")));
    }

    /// <summary>What the local video stand-in sends once its card has been seen in place of a video.</summary>
    async Task<HttpStatusCode> ReportView(string viewer)
    {
        using var http = new HttpClient();
        using var answer = await http.SendAsync(
            Server.AsGame(
                new HttpRequestMessage(HttpMethod.Post, $"{Server.Server.Url}/ad-reward")
                {
                    Content = new FormUrlEncodedContent([new("user_id", viewer), new("placement", "Daily_Ad_Quest")]),
                }
            )
        );
        return answer.StatusCode;
    }

    Answer Video(string method, int quest) => Ada.Send(method, ("featureId", (int)VideoFeatureId.QUEST), ("id", quest));

    /// <summary>
    /// Follows the server's clock and not the machine's, so it moves along when a test sets
    /// Server.Now.
    /// </summary>
    long Now => new DateTimeOffset(Server.Now).ToUnixTimeSeconds();

    /// <summary>
    /// Starts a real session on each call and thereby claims the day's gift. Call it once for each
    /// login that a test means to make.
    /// </summary>
    DailyLoginBonus Login() => Ada.Send(RequestNames.AccountStartSession).Single<DailyLoginBonus>();

    /// <summary>
    /// Single makes the test fail when the line is missing or sent twice, so callers need no check
    /// of their own.
    /// </summary>
    static QuestLine Line(QuestUpdate update, QuestLineCategory category) =>
        Rows(update.QuestsLength, update.Quests).Single(line => line.Category == category);

    static QuestTask Task(QuestLine line, int id) => Rows(line.TasksLength, line.Tasks).Single(task => task.Id == id);
}
