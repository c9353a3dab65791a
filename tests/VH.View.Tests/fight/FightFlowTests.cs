/*
 * Checks separate pieces of the fight's flow: the queue of delays, the interludes between waves,
 * backgrounds, victory music, enemy formations and the progress told after a defeat. Some tests
 * set up the shared Model.Fight through the Fight property and then call the code that reads it;
 * the others work on objects they build themselves. Where the engine takes part, the wave has to
 * be in place before the init action runs, and health is changed only afterwards.
 */
namespace VH.View.Tests;

public class FightFlowTests : AProvidedTest
{
    static Fight Fight => Model.Fight;

    /// <summary>
    /// The queue starts as 1, 0.5 and 2. A frame of 2 uses up the 1 and the 0.5 and takes the
    /// remaining 0.5 off the last, leaving 1.5; a frame of 9 exceeds the total of 3.5 and empties
    /// the queue. A delay that reaches exactly zero is removed, as the frame of 1 shows.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 1f, 0.5f, 2f })]
    [InlineData(0.25f, new[] { 0.75f, 0.5f, 2f })]
    [InlineData(1f, new[] { 0.5f, 2f })]
    [InlineData(2f, new[] { 1.5f })]
    [InlineData(9f, new float[0])]
    public void A_long_frame_carries_over_into_the_following_delays(float frame, float[] left)
    {
        Queue<FightDelay> delays = [];
        delays.Add(1, FightDelayType.Hit);
        // Of the three PostSkill delays one entry remains, holding the longest: 0.25 is raised to
        // 0.5, and 0.1 changes nothing.
        delays.AddIfNotExisting(0.25f, FightDelayType.PostSkill);
        delays.AddIfNotExisting(0.5f, FightDelayType.PostSkill);
        delays.AddIfNotExisting(0.1f, FightDelayType.PostSkill);
        delays.Add(2, FightDelayType.Hit);
        delays.Reduce(frame);
        Assert.Equal(left, delays.Select(delay => delay.Delay));
    }

    [Fact]
    public void Each_interlude_is_taken_once_and_the_opening_one_first()
    {
        // The step for wave 1 stands first in the list and the one marked -1 second, so the
        // expected order must come from matching the wave, not from list position. Asking again
        // for the same wave gives null once its steps are used up.
        CustomFightStep[] steps = [new(1, 1), new(-1, 1), new(0, 1)];
        Fight.CustomSteps.AddRange(steps);
        Assert.Equal(
            [steps[1], steps[2], null, steps[0], null],
            Array.ConvertAll([0, 0, 0, 1, 1], wave => CustomFightStepUtils.GetNextMatchingCustomFightStep(Fight, wave))
        );
    }

    [Fact]
    public void Every_wave_of_the_campaign_and_every_mode_has_a_background()
    {
        List<AreaType> places =
        [
            AreaType.GetForTower(1),
            AreaType.GetForTower(2),
            new(Area.Blackwood, SubArea.DefaultCave, 2),
        ];
        Fight.Type = FightType.CampaignStage;
        foreach (var stage in Model.StaticData.Index.Stages.Values)
        {
            Fight.StageServerID = stage.Id;
            // A stage that counts no waves still has its first background checked.
            for (var wave = 0; wave < Math.Max(1, stage.GetWaveCount()); wave++)
            {
                // The call stores its result in the shared fight, so it has to be read before the
                // next wave replaces it.
                Fight.SetupAreaType(wave, step: null);
                places.Add(Fight.AreaType);
            }
        }
        Assert.All(places, place => Assert.NotNull(ReferenceProvider.Envs.Get(place)));
        Assert.All(ReferenceProvider.Envs.GetList(), entry => Assert.True(SpriteFiles.Exists(entry.Preview!)));
    }

    [Theory]
    [InlineData(Area.Blackwood, true)]
    [InlineData(Area.Gnarogrim, false)]
    [InlineData(Area.Arenas, false)]
    public void A_place_without_its_own_victory_piece_borrows_the_first_areas(Area area, bool hasOwn)
    {
        // Gnarogrim has an entry without a usable piece and Arenas has no entry at all; both must
        // end at the same victory music.
        var maps = new AreaMapReferences(
            new(Area.Blackwood, Sounds.Ambience.Forest) { MusicWin = Sounds.Music.Battle },
            new(Area.Gnarogrim, Sounds.Ambience.Mountain) { MusicWin = new("") },
            new(Area.Maerwynn, Sounds.Ambience.Meadow)
        );

        Assert.Equal(
            hasOwn ? Sounds.Music.Battle : Sounds.Music.Victory,
            ResultMusic.OfArea(maps, new(area, SubArea.DefaultCave, 1), entry => entry.MusicWin)
        );
    }

    [Fact]
    public void A_background_is_spread_over_the_depths_and_loaded_once()
    {
        var environment = Scene.Current.Add(new Environment());
        var (meadows, answers) = (new AreaType(Area.Maerwynn, SubArea.Meadows, 1), 0);
        environment.LoadEnvironment(meadows, () => answers++);
        HeadlessHost.Step();
        environment.LoadEnvironment(meadows, () => answers++);
        environment.LoadEnvironment(meadows with { Variant = 99 }, () => answers++);

        // Each of the three loads answers once, including the repeat and the unknown variant 99,
        // after which the plain meadows are still current.
        Assert.Equal((3, meadows), (answers, environment.CurrentEnvironment?.AreaType));
        // Layers added again by a later load would make this list longer than six.
        Assert.Equal(
            [true, false, true, false, false, true],
            environment.Object.Children.Select(layer => layer.ActiveSelf)
        );
    }

    [Theory]
    [InlineData(UnitType.Slime, 0)]
    [InlineData(UnitType.KingCrab, 1)]
    [InlineData(UnitType.TitanFire, 2)]
    [InlineData(UnitType.Sentinel01, 3)]
    public void A_wave_stands_in_the_formation_for_its_kind(UnitType type, int formation)
    {
        // The formation number in the test data is an index into this list.
        List<EnemySpawnPoints> formations =
        [
            new(),
            new() { IsBossSpawn = true },
            new() { IsTitanSpawn = true },
            new() { SentinelType = SentinelType.WEAVER },
        ];
        List<Fighter> wave = [new(Fight.EnemyStartIndex, UnitData.CreateEnemy((int)type, level: 1)!)];
        Assert.Equal([formations[formation]], EnemySpawnPoints.FindSuitable(formations, wave));
        // With only the plain formation on offer, every kind of wave has to accept it.
        Assert.Equal([formations[0]], EnemySpawnPoints.FindSuitable([formations[0]], wave));
    }

    /// <summary>
    /// The campaign's 3/7 is the two enemies of the finished wave plus one dead in the current one,
    /// out of 2 + 2 + 3. The tower's 0.75 equals 150 health lost out of 200.
    /// </summary>
    [Theory]
    [InlineData(FightType.CampaignStage, 3 / 7f)]
    [InlineData(FightType.Dungeon, 0.5f)]
    [InlineData(FightType.Tower, 0.75f)]
    [InlineData(FightType.Titan, 1f)]
    public void A_defeat_tells_how_far_the_player_got(FightType type, float progress)
    {
        const int WavesOfTwoTwoAndThree = 6;
        (Fight.Type, Fight.StageServerID, Fight.Seed) = (type, WavesOfTwoTwoAndThree, 1);
        var slime = UnitData.CreateEnemy((int)UnitType.Slime, level: 1)!;
        Fight.Waves.Add(new() { Enemies = [new(5, slime), new(6, slime)] });
        new Controller.FightEngineInitAction(clearInput: true, fullHealth: true, log: false).Execute();
        Controller.FightWrapper.Instance.DebugSetHealth(5, 0);
        Controller.FightWrapper.Instance.DebugSetHealth(6, 50);
        // A fixed maximum makes the 50 health left exactly half, whatever the unit data gives a
        // slime.
        Fight.Enemies.ForEach(enemy => enemy.MaxHealth = 100);
        Fight.Wave = 1;
        Assert.Equal(progress, FightProgress.Of(Fight));

        // Without enemies a share of them would be 0 / 0, which is NaN for floats.
        Fight.Enemies.Clear();
        Assert.False(float.IsNaN(FightProgress.Of(Fight)));
    }
}
