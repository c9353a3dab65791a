using static VH.Rules.UnitType;

namespace VH.Journeys;

public class TowerJourneys
{
    const int Lighthouse = 1;

    static GameModel Model => GameModel.Instance;

    static readonly Action<Visit> Climber = visit =>
    {
        visit.GrantHeroes(level: 40, Monika, Robyn, WhiteMage, Assassin);
        visit.Wallet.Add(ResType.AXP, 200_000);
        visit.Wallet.Add(ResType.Energy, 100);
    };

    [Journey]
    public async Task A_first_visit_shows_the_boss_and_a_won_floor_opens_the_next(Player player)
    {
        await player.ArrivesInVillage(Climber);
        await player.Tap("Adventure");
        await player.Tap("Towers");
        await player.Tap("The Lighthouse");
        var tower = await player.Sees<TowerScreen>();
        await player.Waits(2.2f);
        await player.Picture("1-boss");
        await player.WaitsUntil(() => player.CanTap("Fight"));
        await player.Waits(0.5f);
        await player.Picture("2-first-floor");

        await player.Tap("Fight");
        var card = await player.Sees<PreFightScreen>(picture: "3-pre-fight");
        // A floor pays its first-completion reward whole, and its victory lists every piece of it.
        var (promised, before) = (Victories.Promised(card), Victories.Holdings());
        Assert.NotEmpty(promised);
        await player.Tap(LocaProvider.Localize("fight"));
        await player.FightsAutomatically();
        await player.SeesTheVictoryKeep(promised, before, "3-victory");
        await player.TapsOnTo(ScreenType.Tower);
        Assert.Equal(1, Model.Towers.GetLastCompletedFloor(Lighthouse));
        await player.Tap(Named("Close"));
        await player.SeesNo<PreFightScreen>();
        await player.Waits(1);
        await player.Picture("4-second-floor");

        await player.Restarts(async player =>
        {
            await player.WaitsUntil(() => player.CanTap("Adventure"));
            ScreenType.Tower.Open(new TowerScreenProps(Lighthouse));
            var again = await player.Sees<TowerScreen>();
            Assert.Equal(1, again.LastCompletedFloor);
            await player.Resizes(1920, 1080);
            await player.Waits(1);
            await player.Picture("5-wide");
        });
    }

    /// <summary>
    /// A floor's card names as certain every reward of its pool, which every win pays, and the adventure experience that
    /// its win adds to the rank, in the amount that the won floor pays: the first floor in English, the second in German.
    /// </summary>
    [Journey]
    public async Task A_floor_s_card_heads_what_its_win_pays_as_certain_its_rank_points_included(Player player)
    {
        await player.ArrivesInVillage(Climber);
        var rankPoints = SpriteProvider.GetResourceIcon(ResType.AXP);
        foreach (var (language, number) in new[] { ("en", 1), ("de", 2) })
        {
            LocaProvider.RequestLanguageAction!(language);
            await player.WaitsUntil(() => LocaProvider.CurrentLanguage == language);
            Model.StaticData.TryGetTowerFloor(Lighthouse, number, out var floor);
            var pool = PreFightRewardSpawner.GetRewardsFromPool(floor.FirstCompletionReward);
            ScreenType.Tower.Open(new TowerScreenProps(Lighthouse, OpenPreFight: true, SkipIntroSeq: true));
            var card = await player.Sees<PreFightScreen>();
            await player.Waits(1);
            await player.Picture($"floor-{number}-card-{language}");
            await player.ReadsEveryTextWhole();

            var (promised, before) = (Victories.Promised(card), Victories.Holdings());
            Assert.Equal(pool.Count + 1, promised.Count);
            Assert.True(promised.ContainsKey(rankPoints), "the card names no rank points");
            Assert.True(player.CanSee(LocaProvider.Localize("reward_guaranteed")));
            Assert.False(player.CanSee(LocaProvider.Localize("high_chance")));
            await player.Tap(LocaProvider.Localize("fight"));
            await player.FightsAutomatically();
            await player.SeesTheVictoryKeep(promised, before, $"floor-{number}-victory-{language}");
            var paid = Victories.Holdings()[ResType.AXP] - before[ResType.AXP];
            Assert.Equal(promised[rankPoints], paid.Abbreviate());

            await player.TapsOnTo(ScreenType.Tower);
            Assert.Equal(number, Model.Towers.GetLastCompletedFloor(Lighthouse));
            await player.Tap(Named("Close"));
            await player.SeesNo<PreFightScreen>();
            await player.Tap(Named("Back"));
            await player.SeesNo<TowerScreen>();
        }
    }

    /// <summary>
    /// A first visit's opening keeps the roof and every floor, its number badge included, between the window's left and
    /// right edges on every frame, from the first until the list has settled on the first floor, in English and in
    /// Hungarian.
    /// </summary>
    [Journey]
    public async Task A_first_visit_s_opening_keeps_the_roof_and_every_floor_inside_the_window(Player player)
    {
        await player.ArrivesInVillage();
        // Each part that an edge cut, with the first frame that cut it.
        var cut = new Dictionary<string, int>();
        foreach (var language in new[] { "en", "hu" })
        {
            LocaProvider.RequestLanguageAction!(language);
            await player.WaitsUntil(() => LocaProvider.CurrentLanguage == language);
            foreach (var (width, height) in OpeningWindows)
            {
                var frame = 0;
                Func<bool> Watching(Func<bool> until) =>
                    () =>
                    {
                        foreach (var part in PartsCut())
                            cut.TryAdd($"{part} in {width} x {height}, {language}", frame);
                        frame++;
                        return until();
                    };
                await player.Resizes(width, height);
                ScreenType.Tower.Open(new TowerScreenProps(Lighthouse));
                await player.WaitsUntil(Watching(() => player.CanSee(The<TowerFloorListItem>())));
                await player.Picture($"first-frame-{width}-{language}");
                var closeUp = frame + (int)(CloseUpSeconds / HeadlessHost.FrameSeconds);
                await player.WaitsUntil(Watching(() => frame >= closeUp));
                await player.Picture($"close-up-{width}-{language}");
                await player.WaitsUntil(Watching(() => player.CanTap(LocaProvider.Localize("fight"))));
                await player.Picture($"settled-{width}-{language}");
                await player.Tap(Named("Back"));
                await player.SeesNo<TowerScreen>();
            }
        }
        Assert.Empty(cut.Select(part => $"{part.Key}, from frame {part.Value}"));
    }

    /// <summary>The tour's windows, the program's own on a desktop of 1920 rows, and one wider than a desktop's.</summary>
    static readonly (int Width, int Height)[] OpeningWindows = [.. Touring.Sizes, (972, 1728), (2560, 1080)];

    /// <summary>The boss shakes, brought close, this long after the screen opens.</summary>
    const float CloseUpSeconds = 2.2f;

    /// <summary>Where the back button stood on the frame before.</summary>
    static float lastBackLeft = float.NaN;

    /// <summary>
    /// The roof, floors, badges and back button that the window's left or right edge cuts; a floor scrolled above or below
    /// is away.
    /// </summary>
    static IEnumerable<string> PartsCut()
    {
        Layout.UpdateAll();
        var window = Scene.Current.Root.Rect;
        if (ScreenManager.Instance.GetScreen<TowerScreen>(ScreenType.Tower) is not { } tower)
            return [];
        var floors = The<TowerFloorListItem>().Matches.Select(row => row.GetComponent<TowerFloorListItem>()!).ToList();
        return floors
            .Select(floor => ($"floor {floor.FloorNumber}", floor.Object.WorldRect))
            .Concat(floors.Select(floor => ($"the badge of floor {floor.FloorNumber}", floor.Badge.WorldRect)))
            .Append(("the roof", tower.Roof.WorldRect))
            .Where(part => IsInRows(part.Item2) && !IsAcrossWhole(part.Item2))
            .Select(part => part.Item1)
            .Concat(
                Named("Back")
                    .In(tower)
                    .Matches.Where(back => IsWaitingHalfIn(back.WorldRect))
                    .Select(_ => "the back button")
            );

        bool IsInRows(Rect part) => part.Top > window.Bottom && part.Bottom < window.Top;
        bool IsAcrossWhole(Rect part) => part.Left >= window.Left - 1 && part.Right <= window.Right + 1;
        // The back button waits outside the window until the climb down ends, then slides in: one that stands still
        // across the window's edge is cut.
        bool IsWaitingHalfIn(Rect back)
        {
            var still = back.Left == lastBackLeft;
            lastBackLeft = back.Left;
            return still && back.Right > window.Left + 1 && back.Left < window.Left - 1;
        }
    }

    /// <summary>
    /// A lost floor offers no revival, and its grey Revive says so, however long the player waits: no call is on its
    /// way to blame.
    /// </summary>
    [Journey]
    public async Task A_lost_floor_s_grey_revive_says_that_no_revival_is_offered(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.Wallet.Add(ResType.AXP, 200_000);
            visit.Wallet.Add(ResType.Energy, 100);
        });
        await player.Tap("Adventure");
        await player.Tap("Towers");
        await player.Tap("The Lighthouse");
        await player.Sees<TowerScreen>();
        await player.WaitsUntil(() => player.CanTap("Fight"));
        await player.Tap("Fight");
        await player.Sees<PreFightScreen>();
        await player.Tap(LocaProvider.Localize("fight"));
        await player.FightsAutomatically();
        Assert.Equal(FightState.FightDefeat, Model.Fight.State);
        await player.Sees<FightDefeatScreen>();
        await player.Waits(3);
        Assert.Equal(0, RequestManager.ActiveRequests);
        Assert.False(player.CanTap(Says("defeat_revive")));

        await player.Tap(Says("defeat_revive"));
        await player.Sees(Says("revive_not_offered"), picture: "revive-not-offered");
        await player.SeesNo(Says(TamselButton.WaitsForAnswer));
        await player.ReadsEveryTextWhole();
        await player.Tap(Says("give_up"));
        await player.Sees<TowerScreen>();
    }

    [Journey]
    public async Task A_lost_floor_names_what_its_card_offered_and_leads_back_to_the_tower(Player player)
    {
        await player.ArrivesInVillage(Novice);
        await player.Tap("Adventure");
        await player.Tap("Towers");
        await player.Tap("The Lighthouse");
        await player.Sees<TowerScreen>();
        await player.WaitsUntil(() => player.CanTap("Fight"));
        await player.Tap("Fight");
        var card = await player.Sees<PreFightScreen>();
        await player.Waits(1);
        var offered = Victories.Offered(card);
        await player.Tap(LocaProvider.Localize("fight"));
        await player.FightsAutomatically();
        await player.SeesTheDefeatName(offered, "lost-floor");

        await player.Tap("Give up");
        await player.Sees<TowerScreen>();
        Assert.Equal(0, Model.Towers.GetLastCompletedFloor(Lighthouse));
    }

    /// <summary>One hero of the first level, who falls on the first floor.</summary>
    static readonly Action<Visit> Novice = visit =>
    {
        visit.GrantHeroes(level: 1);
        visit.Character.AttackTeam = [visit.Character.Heroes[0].Id];
        visit.Wallet.Add(ResType.AXP, 200_000);
        visit.Wallet.Add(ResType.Energy, 100);
    };

    [Journey]
    public async Task Four_or_five_enemies_stand_apart_with_their_banners_clear_of_the_rewards(Player player)
    {
        // Floor 2 holds four guards and floor 4 five.
        await player.ArrivesInVillage(Climber);
        foreach (var (cleared, count) in new[] { (1, 4), (3, 5) })
        {
            Game.Tell(
                Message.Of(
                    new TowersUpdateT { StartedTowers = [new() { Id = Lighthouse, LastCompletedFloor = cleared }] }
                )
            );
            ScreenType.Tower.Open(new TowerScreenProps(Lighthouse, SkipIntroSeq: true));
            await player.Sees<TowerScreen>();
            await player.WaitsUntil(() => The<TowerUnitBanner>().Visible.Count() == count);
            await player.Waits(1);
            await player.Picture($"{count}-enemies");
            StandApart(count);
            await player.Resizes(1920, 1080);
            await player.Waits(0.5f);
            await player.Picture($"{count}-enemies-wide");
            StandApart(count);
            await player.Resizes(540, 960);
            await player.Tap(Named("Back"));
            await player.SeesNo<TowerScreen>();
        }
    }

    /// <summary>No two guards, banners or the room's rewards and power cover one another.</summary>
    static void StandApart(int count)
    {
        var room = The<TowerFloorListItem>(row =>
            row.Object.GetComponentsInChildren<TowerUnitBanner>().Any(banner => banner.Object.ActiveSelf)
        )
            .Visible.Single();
        var feet = room.GetComponentsInChildren<Figure>()
            .Select(figure => figure.Object.TransformPoint(Vector2.Zero))
            .ToList();
        Assert.All(feet, foot => Assert.True(room.WorldRect.Contains(foot)));
        var banners = room.GetComponentsInChildren<TowerUnitBanner>()
            .Select(banner => banner.Object.WorldRect)
            .ToList();
        var corners = room.GetComponentsInChildren<ItemSlot>()
            .Where(slot => slot.Object.ActiveInHierarchy)
            .Select(slot => slot.Object.WorldRect)
            .Append(room.GetComponentsInChildren<TeamPowerIndicator>().Single().Object.WorldRect)
            .ToList();
        Assert.Equal((count, count), (feet.Count, banners.Count));
        Assert.All(banners, banner => Assert.DoesNotContain(corners, banner.Overlaps));
        Assert.All(banners.Index(), each => Assert.DoesNotContain(banners.Skip(each.Index + 1), each.Item.Overlaps));
    }
}
