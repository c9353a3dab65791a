/*
 * Plays the world map, the area maps and their stages through the running game. Each journey first
 * shapes its visit in ArrivesInVillage, with the areas known, stages won and experience that it
 * needs, then travels or opens a screen and compares what the player sees with GameModel. The
 * state is read through Model and Map, which look it up anew at each use, so Map works only while
 * an area map screen exists. Through names the stages to win, and the star helpers count from the
 * pictures on the buttons, independently of the model's own sums.
 */
using static VH.Journeys.Travels;

namespace VH.Journeys;

public class MapJourneys
{
    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// Looked up at each use, so it follows a change of area; without an area map screen the lookup
    /// fails right here.
    /// </summary>
    static AreaMapContent Map =>
        ScreenManager.Instance.GetScreen(ScreenType.AreaMap)!.GetComponentInChildren<AreaMapContent>()!;

    /// <summary>
    /// The stages from 4, the first on the map, up to and including the last: Through(7) is
    /// Range(4, 4), so 4, 5, 6 and 7. Through(3) is empty, and anything lower throws for a negative
    /// count.
    /// </summary>
    static IEnumerable<int> Through(int last) => Enumerable.Range(4, last - 3);

    [Journey]
    public async Task The_world_map_lists_areas_towers_and_titans(Player player)
    {
        // The experience has to stay below what rank 9 takes, because the titans are checked
        // further down as still closed.
        await player.ArrivesInVillage(visit => visit.Wallet.Add(ResType.AXP, 1000));
        await player.Tap("Adventure");
        await player.Sees("World Map", picture: "areas");
        Assert.True(player.CanSee("0/27"));
        await player.Tap("Blackwood");
        // A tap on a closed area must lead nowhere; the pause gives a journey begun by mistake the
        // time to show before the check.
        await player.Waits(2);
        Assert.Equal(ScreenType.WorldMap, ScreenManager.Instance.CurrentScreenType);

        await player.Tap("Towers");
        await player.Sees("Floor 1 of 20", picture: "towers");
        Assert.True(player.CanSee(Containing("Rank 12")));
        // The ribbon names the tab, as it does on the other two.
        Assert.False(player.CanSee("Tower"));
        await player.Tap("Titans");
        await player.Sees<TitanRegistryButton>(picture: "titans");
        // Below the rank that opens them, every titan is grey and says why.
        Assert.Equal(5, Reading("Opens at adventure rank 9.").Visible.Count());
        await player.Tap(Named("Back"));
        await player.SeesNo<WorldMapScreen>();
    }

    [Journey]
    public async Task A_first_visit_is_a_tour_and_the_next_area_is_still_closed(Player player)
    {
        await player.ArrivesInVillage();
        await player.Tap("Adventure");
        await player.Tap("Maerwynn");
        await player.Sees<SpeechBubble>();
        await player.Waits(2);
        await player.Picture("tour");
        await player.ReachesMap(Area.Maerwynn);
        await player.Sees(Named("NextArea"), picture: "map");
        Assert.Equal(1, Model.Settings.GetServerSetting(ServerSetting.AreaIntroduction));
        // With no stage won, the current button is the map's first stage, number 4.
        Assert.Equal(4, Map.CurrentButton?.ServerID);
        Assert.False(player.CanSee(Named("PreviousArea")));

        // The button to the next area can be tapped even while that area is closed: it answers
        // with the condition instead of travelling.
        await player.Tap(Named("NextArea"));
        await player.Sees(Containing("Defeat the boss"), picture: "closed");
        await player.Tap(Named("Back"));
        await player.WaitsUntil(() => player.CanTap("Adventure"));
    }

    [Journey]
    public async Task Every_stage_of_the_rules_stands_on_its_map_within_reach(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.KnowsAreas();
            visit.WinStages(2, Through(25));
        });

        foreach (var area in new[] { Area.CoralCoast, Area.Maerwynn, Area.Blackwood, Area.Gnarogrim })
        {
            AreaMapScreen.TravelTo(area);
            await player.ReachesMap(area);
            await player.Picture($"{area}");
            var screen = await player.Sees<AreaMapScreen>();
            // The stages come from the rules and not from the map, so one without a button is
            // found out. Rifts are left out, since they appear with a map event and not by
            // themselves.
            foreach (
                var stage in Model.StaticData.Stages.Values.Where(it =>
                    it.GetArea() == area && it.Type != StageType.RIFT
                )
            )
            {
                Assert.NotNull(screen.IntroduceStage(stage.Id));
                // Being on the map is not enough: a stage may still be out of reach just after the
                // call, so this waits until a tap would hit it.
                await player.WaitsUntil(() => player.CanTap(Stage(stage.Id)));
                if (stage.Type == StageType.BOSSLEVEL)
                    await player.Picture($"{area}-boss");
            }
        }
        await player.Resizes(1920, 1080);
        await player.Sees("Gnarogrim", picture: "wide");
    }

    [Journey]
    public async Task A_road_block_names_its_price_and_a_rift_opens_on_time(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.KnowsAreas();
            visit.WinStages(1, Through(15));
        });
        await player.TravelsTo(Area.Blackwood);
        var screen = await player.Sees<AreaMapScreen>();
        screen.IntroduceStage(17);
        await player.Tap(Named("Barrier"));
        // The price comes from the map's own barrier, so the check holds when the number of stars
        // in the rules changes.
        await player.Sees(Containing($"fewer than {Map.Barriers[0].StarsRequired} stars"));
        await player.Tap("OK");

        // The times are in seconds from now: with now at 1000 the rift opens at 1005 and ends at
        // 1020. The announced state has to be checked within the first five seconds.
        var now = (int)UnixTimestampExtensions.Now;
        var rift = new ActiveMapEventT
        {
            Id = 1,
            StartTs = now + 5,
            EndTs = now + 20,
        };
        // The event reaches the game as a message while the map is open, so the map has to add the
        // rift without being reopened.
        Game.Tell(Message.Of(new ActiveMapEventsUpdateT { Events = [rift] }));
        await player.Sees(Named("Rift"), picture: "announced");
        // The same button is kept through the wait, which shows that it opens by itself when the
        // time comes; Single also fails if the rift stands there twice.
        var button = Named("Rift").Matches.Single().GetComponent<TamselButton>()!;
        Assert.False(button.Interactable);
        await player.WaitsUntil(() => button.Interactable, seconds: 6);
        await player.Sees(Named("Rift"), picture: "running");
        await player.Tap(Named("Rift"));
        await player.Sees<PreFightScreen>(
            screen => screen is { Properties.EventId: 1, IsLocked: false },
            picture: "rift"
        );
        await player.Tap(Named("Close"));
        // The rift ends 15 seconds after its start, so a limit of 20 seconds counted from here
        // covers the rest of its time.
        await player.WaitsUntil(() => !player.CanSee(Named("Rift")), seconds: 20);
    }

    [Journey]
    public async Task An_interrupted_unlock_leaves_the_map_finished_and_listening(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.KnowsAreas();
            visit.WinStages(1, Through(7));
        });
        // FinishStage makes the map play the unlocking that follows a win of stage 7, which the
        // rest of the journey interrupts.
        ScreenType.AreaMap.Open(new AreaMapScreenProps(Area.Maerwynn, FinishStage: 7));
        await player.Sees(Stage(8));
        await player.Waits(0.4f);
        // Proves that the pause ended in the middle of the unlocking: stage 8 is neither unlocked
        // nor open to a tap. Without this the journey could pass with nothing interrupted.
        Assert.False(Map.GetButton(8)!.IsStageUnlocked || player.CanTap(Stage(8)));

        await player.Tap("World");
        await player.Tap(Named("Back").In(The<WorldMapScreen>()));
        // Back on the map, the unlocking must have reached its end without being played out: stage
        // 8 is current, stage 102 is open as well, and taps are heard again.
        Assert.Equal(8, Map.CurrentButton?.ServerID);
        Assert.True(Map.GetButton(102)!.IsStageUnlocked && player.CanTap(Stage(8)));
    }

    [Journey]
    public async Task Stages_that_a_cheat_unlocks_open_on_the_map_behind_the_console_at_once(Player player)
    {
        const int LastStage = 11;
        await player.ArrivesInVillage(visit =>
        {
            visit.KnowsAreas();
            visit.WinStages(1, Through(5));
        });
        await player.TravelsTo(Area.Maerwynn);
        // The last stage has to be locked beforehand, or its being open later would prove nothing
        // about the cheat.
        Assert.False(Map.GetButton(LastStage)!.IsStageUnlocked);
        var stars = Model.WorldMapModel.GetArea(Area.Maerwynn).GetStarsCollected();

        await player.HoldsKey(DebugView.HoldKey, seconds: 2.2f);
        await player.TapsControl("Cheats");
        var cheats = await player.Sees<CheatScreen>();
        await player.Fill(cheats.SearchField, "unlock all");
        await player.Tap(cheats.Rows["Unlock All Stages"].SendButton);
        var area = Model.WorldMapModel.GetArea(Area.Maerwynn);
        // The model changes first and the map follows, hence the wait for the model and then a
        // short pause for the buttons.
        await player.WaitsUntil(() => area.IsStageUnlocked(LastStage));
        await player.Waits(0.5f);
        await player.Picture("behind-the-console");

        Assert.True(Map.GetButton(LastStage)!.IsStageUnlocked);
        // Compares each button with the model in both directions, so a stage left locked fails as
        // much as one opened too far.
        Assert.All(Map.StageButtons, button =>
            Assert.Equal(area.IsStageUnlocked(button.ServerID), button.IsStageUnlocked)
        );
        Assert.True(area.GetStarsCollected() > stars);
        await player.Tap(Named("Close").In(cheats));
        await player.SeesNo<CheatScreen>();
        // The count on the map must have followed too, so it is built from the model's new numbers
        // and looked for once the console no longer covers it.
        Assert.True(player.CanSee($"{area.GetStarsCollected().ToNumberString()}/{area.StarsTotal.ToNumberString()}"));
        ScreenManager.Instance.GetScreen<AreaMapScreen>(ScreenType.AreaMap)!.IntroduceStage(LastStage);
        await player.WaitsUntil(() => player.CanTap(Stage(LastStage)));
        await player.Picture("unlocked");
        await player.Tap(Stage(LastStage));
        await player.Sees<PreFightScreen>(screen => screen is { IsLocked: false }, picture: "last-stage");
    }

    [Journey]
    public async Task The_last_stage_of_an_area_opens_the_next_under_clouds(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.KnowsAreas(Area.Maerwynn);
            visit.WinStages(1, Through(11));
        });
        // Stage 11 is the last of Maerwynn, so finishing it leads under the clouds to Blackwood
        // with no tap from the player.
        ScreenType.AreaMap.Open(new AreaMapScreenProps(Area.Maerwynn, FinishStage: 11));
        await player.Sees<CloudsTransition>();
        await player.ReachesMap(Area.Blackwood);
        // Blackwood's stages follow on from Maerwynn's, so its first is 12.
        Assert.Equal(12, Map.CurrentButton?.ServerID);

        await player.Tap(Named("PreviousArea"));
        await player.ReachesMap(Area.Maerwynn);
    }

    /// <summary>
    /// A talk stage is played on the device alone and reports nothing, so it pays nothing: neither does the tourist's
    /// talk hand anything over, nor does the stage name a reward, and the holdings stay as they were.
    /// </summary>
    [Journey]
    public async Task A_talk_stage_plays_gives_nothing_that_it_names_and_counts_as_won(Player player)
    {
        // Winning up to stage 5, which is 1-2, opens the talk stage 101.
        await player.ArrivesInVillage(visit =>
        {
            visit.KnowsAreas();
            visit.WinStages(1, Through(5));
        });
        await player.TravelsTo(Area.Maerwynn);
        var before = Holdings();
        await player.Tap(Stage(101));
        await player.Sees<SpeechBubble>(picture: "talk");
        // Waits for the village scene and for the stage to take a tap, so the checks run only when
        // the talk is over and the map is back.
        await player.ListensUntil(() => SceneManager.CurrentType == SceneType.Hub && player.CanTap(Stage(101)));

        Assert.Equal(1, Model.WorldMapModel.GetStageStars(101));
        Assert.Equal(before, Holdings());
        Assert.False(player.CanSee(The<RewardScreen>()));
        Assert.True(Model.StaticData.TryGetStage(101, out var stage));
        Assert.Equal(0, stage.Axpyield);
        // A pool counts as a promise only if it is found and holds at least one reward; a missing
        // or empty one passes.
        Assert.False(
            Model.StaticData.TryGetRewardPool(stage.FirstCompletionEasy ?? "", out var promised)
                && promised.RewardsLength > 0,
            "The talk stage names a first win that nothing pays."
        );
    }

    /// <summary>
    /// Each call fills a new dictionary, so the one taken before the talk stays as it was, and the
    /// two are compared by their contents.
    /// </summary>
    static Dictionary<ResType, long> Holdings() =>
        new[] { ResType.GachaDraw, ResType.RC, ResType.VC, ResType.AXP }.ToDictionary(
            type => type,
            Model.Inventory.GetResource
        );

    /// <summary>
    /// Each won stage shows its star, the talk stage that 1-2 opens shows none, and the area's count, here and on the
    /// world map, is the sum of the stars shown out of the stars that the buttons hold.
    /// </summary>
    [Journey]
    public async Task The_area_counts_the_stars_that_its_map_shows(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.GrantHeroes(level: 10);
            visit.KnowsAreas(Area.Maerwynn);
            // A rank that opens a building would lead to the village instead.
            visit.Wallet.Add(ResType.AXP, 5000);
        });
        await player.TravelsTo(Area.Maerwynn);
        // The code only names the picture; the number finds the button, so 1-1 is stage 4.
        foreach (var (stage, code) in new[] { (4, "1-1"), (5, "1-2"), (6, "1-3") })
        {
            await player.Tap(Stage(stage));
            await player.Sees<PreFightScreen>();
            await player.Tap(LocaProvider.Localize("fight"));
            await player.FightsAutomatically();
            // A won fight may show a chest before its result, so either screen ends the wait, and
            // the taps that follow lead on to the result.
            await player.ListensUntil(() => player.CanSee(The<FightWinScreen>()) || player.CanSee(The<ChestScreen>()));
            await player.TapsOnTo(ScreenType.FightWin);
            await player.LeavesResults();
            // The stars are counted only when the next stage has become current, for instance 5
            // after winning 4, as the map is still changing until then.
            await player.WaitsUntil(() => Map.GetButton(stage + 1) is { IsCurrent: true });
            await player.Waits(0.5f);
            await player.Picture($"after-{code}");

            var (shown, held) = StarsOnTheMap();
            // Each win is expected to show one star: one after stage 4, two after 5 and three
            // after 6.
            Assert.Equal(stage - 3, shown);
            Assert.Equal(0, StarsOn(Map.GetButton(101)!).Shown);
            var count = $"{shown.ToNumberString()}/{held.ToNumberString()}";
            // Single demands that exactly one text on the map has a slash, so a second count that
            // disagreed could not go unnoticed.
            Assert.Equal(count, player.Reads(The<AreaMapScreen>()).Single(line => line.Contains('/')));
        }

        // Counted before leaving for the world map, because only stars active on screen count as
        // shown.
        var (collected, total) = StarsOnTheMap();
        await player.Tap(Says("map_world"));
        var maerwynn = The<AreaMapWorldButton>(button => button.AreaType == Area.Maerwynn);
        await player.Sees(maerwynn, picture: "world-map");
        Assert.Contains($"{collected.ToNumberString()}/{total.ToNumberString()}", player.Reads(maerwynn));
    }

    /// <summary>The filled stars on the map's buttons, and the stars that the buttons hold, shown or not.</summary>
    static (int Shown, int Held) StarsOnTheMap() =>
        Map
            .StageButtons.Concat(Map.DialogueButtons)
            .Select(StarsOn)
            .Aggregate((Shown: 0, Held: 0), (sum, stars) => (sum.Shown + stars.Shown, sum.Held + stars.Held));

    /// <summary>
    /// Tells stars from a button's other images by their sprite. Inactive images are searched as
    /// well, since a hidden star still counts as held; shown are only the filled ones active in the
    /// scene. A button with three stars, one of them filled and visible, gives (1, 3), and with all
    /// of them hidden (0, 3).
    /// </summary>
    static (int Shown, int Held) StarsOn(AreaStageButton button)
    {
        var stars = button
            .GetComponentsInChildren<Image>(includeInactive: true)
            .Where(image => image.Sprite == SpriteProvider.StarFill || image.Sprite == SpriteProvider.StarEmpty)
            .ToList();
        return (
            stars.Count(star => star.Object.ActiveInHierarchy && star.Sprite == SpriteProvider.StarFill),
            stars.Count
        );
    }
}
