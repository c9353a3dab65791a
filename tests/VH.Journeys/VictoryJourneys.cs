namespace VH.Journeys;

/// <summary>The first seconds of a victory, read frame by frame, as a player sees them come in.</summary>
public class VictoryJourneys
{
    const int Stage = 7;

    /// <summary>Longer than the whole show of a first win that raises both the rank and the proficiency.</summary>
    const float ShowLasts = 10;

    /// <summary>The moments pictured in English: the panel's first frame, the proficiency zoomed in, and the end.</summary>
    static readonly float[] Pictured = [2.6f, 5.7f, ShowLasts];

    /// <summary>English, and two languages whose words for the rank and the proficiency run long.</summary>
    static readonly string[] Languages = ["en", "hu", "it"];

    static readonly RewardlistT Gold = new() { Resources = [new() { ResourceId = (int)ResType.VC, Value = 1234 }] };

    static GameModel Model => GameModel.Instance;

    static ScreenManager Screens => ScreenManager.Instance;

    /// <summary>
    /// A first win raises the rank; a dungeon's raises its proficiency a level as well, which zooms in beside the rank
    /// while it counts. From the first frame on, each keeps its own place in the well: no text of either lies over
    /// another, leaves the well or is cut, and the proficiency covers nothing of the rank.
    /// </summary>
    [Journey]
    public async Task A_dungeon_s_and_a_stage_s_victory_keep_the_rank_and_the_proficiency_apart_from_the_first_frame(
        Player player
    )
    {
        await player.ArrivesInVillage(visit => visit.Wallet.Add(ResType.AXP, 60));
        List<string> flaws = [];
        foreach (var language in Languages)
        {
            LocaProvider.RequestLanguageAction!(language);
            await player.WaitsUntil(() => LocaProvider.CurrentLanguage == language);
            foreach (var (width, height) in Touring.Sizes)
            {
                await player.Resizes(width, height);
                var size = $"{language}-{width}x{height}";
                flaws.AddRange(await Watches(player, FightType.Dungeon, Won(Dungeons.WineCellar), $"dungeon-{size}"));
                flaws.AddRange(await Watches(player, FightType.CampaignStage, Won(Stage), $"stage-{size}"));
            }
        }
        Assert.True(flaws.Count == 0, string.Join('\n', flaws.Distinct()));
    }

    /// <summary>
    /// A tower's floor pays its heroes no experience: every hero says the same under its card, the two at their level's
    /// cap as well as the others, and the bars of those two stay full.
    /// </summary>
    [Journey]
    public async Task A_tower_s_victory_which_pays_no_hero_experience_shows_the_same_under_every_hero(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.GrantHeroes(level: 40, UnitType.Monika, UnitType.Robyn, UnitType.WhiteMage, UnitType.Assassin);
            visit.Wallet.Add(ResType.AXP, TowerRank);
            visit.OpenFullTeam();
            foreach (var hero in visit.Character.Heroes.Take(2))
                (hero.Level, hero.Upgrade, hero.Xp) = (AtCap, CappingUpgrade, visit.GetLevelStartXP(AtCap));
        });
        var team = Model.Players.Own.Units.Take(Fights.AllowedTeamSize).ToList();
        Model.Fight.InitHeroesFromIDList([.. team.Select(hero => hero.ID)]);
        new StartFightAction(FightType.Tower, DifficultyLevel.Easy, Lighthouse, null).Execute();
        await player.FightsAutomatically();
        await player.TapsOnTo(ScreenType.FightWin);
        await player.Waits(ShowLasts);
        await player.Picture("tower");

        var cards = The<UnitPortraitXP>().In(The<FightWinScreen>()).Visible.ToList();
        Assert.Equal(team.Count, cards.Count);
        var under = cards.Select(card => string.Join(' ', player.Reads(card).Except(player.Reads(Portrait(card)))));
        Assert.Single(under.Distinct());
    }

    const int Lighthouse = 1;

    /// <summary>The experience of a rank that the towers are open to.</summary>
    const int TowerRank = 200_000;

    /// <summary>The fifth upgrade lets a hero rise to level fifty and no further.</summary>
    const int CappingUpgrade = 5;
    const int AtCap = 50;

    static Target Portrait(SceneObject card) => card.GetComponent<UnitPortraitXP>()!.Portrait;

    /// <summary>A first win on Easy; in the dungeon, one that takes its proficiency over the first level's end.</summary>
    static FightWinScreenProps Won(int stage) =>
        new(
            RootTable.Of(
                new StageFinishT
                {
                    Stage = (uint)stage,
                    Difficulty = DifficultyLevel.Easy,
                    Unlock = true,
                    Rewards = Gold,
                    CurrentXp = 150,
                    GainedXp = 100,
                },
                StageFinish.Pack
            ),
            chests: null,
            playWin: false
        );

    /// <summary>Opens the victory and reads its rank's well at every frame of its show; the flaws, once each.</summary>
    static async Task<List<string>> Watches(Player player, FightType type, FightWinScreenProps victory, string name)
    {
        Model.Fight.Type = type;
        ScreenType.FightWin.Open(victory);
        await player.WaitsUntil(() => Screens.IsScreenTypeOpen(ScreenType.FightWin) && !Screens.IsLoading);
        var (opened, flaws) = (Time.Unscaled, new List<string>());
        var pictured = LocaProvider.CurrentLanguage == "en" ? Pictured.ToList() : [];
        await player.WaitsUntil(
            () =>
            {
                var found = FlawsOfTheWell().Except(flaws).ToList();
                if (found.Count > 0 || (pictured.Count > 0 && Time.Unscaled - opened >= pictured[0]))
                {
                    _ = player.Picture(found.Count > 0 ? $"flaw-{name}-{flaws.Count}" : $"{name}-{pictured[0]:0.0}s");
                    if (found.Count == 0)
                        pictured.RemoveAt(0);
                }
                flaws.AddRange(found);
                return Time.Unscaled - opened >= ShowLasts;
            },
            seconds: ShowLasts + 1
        );
        Screens.Screens.Last().Close();
        await player.WaitsUntil(() => !Screens.IsScreenTypeOpen(ScreenType.FightWin) && !Screens.IsLoading);
        return [.. flaws.Select(flaw => $"{name}: {flaw}")];
    }

    /// <summary>What lies over another, outside the well or cut, in the well of the rank and the proficiency.</summary>
    static IEnumerable<string> FlawsOfTheWell()
    {
        if (The<AdventureRankBar>().Visible.FirstOrDefault() is not { Parent: { } well } rank)
            yield break;
        Layout.UpdateAll();
        var room = well.WorldRect;
        var proficiency = The<DungeonProficiencyIndicator>().Visible.FirstOrDefault();
        var texts = Sight
            .Labels.Where(label =>
                label.Object.IsWithin(well) && label.TextBounds is not null && !IsPopping(label.Object, well)
            )
            .Select(label => (Text: Sight.TextOf(label), Label: label, Drawn: Drawn(label)))
            .ToList();
        foreach (var (text, label, drawn) in texts)
        {
            if (!Within(drawn, room))
                yield return $"\"{text}\" leaves the well";
            if (Fit.CutOf(label) is { } cut)
                yield return cut;
        }
        foreach (var (one, other) in texts.SelectMany((one, i) => texts.Skip(i + 1).Select(other => (one, other))))
        {
            if (one.Drawn.Overlaps(other.Drawn))
                yield return $"\"{one.Text}\" lies over \"{other.Text}\"";
        }
        if (proficiency is not null)
        {
            if (proficiency.WorldRect.Overlaps(rank.WorldRect))
                yield return "the proficiency lies over the rank";
            if (!Within(proficiency.WorldRect, room))
                yield return "the proficiency leaves the well";
        }
    }

    /// <summary>
    /// A number's punch, which swells it beyond its place for a moment and settles back into it. The proficiency's zoom
    /// while it counts, and its pop at a new level, are read: they keep to its room.
    /// </summary>
    static bool IsPopping(SceneObject part, SceneObject well) =>
        Sight
            .Ancestry(part)
            .TakeWhile(above => above != well)
            .Any(above =>
                above.LocalScale.X > 1 + Tolerance / 100
                && above.GetComponentInChildren<DungeonProficiencyIndicator>() is null
            );

    static Rect Drawn(Label label) => label.TextBounds!.Value.Transformed(label.Object.WorldMatrix);

    const float Tolerance = 1;

    static bool Within(Rect inner, Rect outer) =>
        inner.Left >= outer.Left - Tolerance
        && inner.Right <= outer.Right + Tolerance
        && inner.Bottom >= outer.Bottom - Tolerance
        && inner.Top <= outer.Top + Tolerance;
}
