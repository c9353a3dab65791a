namespace VH.Journeys;

/// <summary>
/// Every text of a fight stays whole inside the narrowest window in the long languages, read at every frame: the names
/// and numbers that pop up over the fighters at the window's edges, the used skill's name under its button, the
/// counters.
/// </summary>
public class FightTextJourneys
{
    const int BanditCaptain = 11;
    const int Seed = 7;
    const byte MaxTurns = 100;

    /// <summary>Numbers and the shield's change float at this size; a status's name floats longest.</summary>
    const float LargeText = 1.5f;

    const float LongestText = 4;

    /// <summary>The moment at which a text that has just popped up is at its largest.</summary>
    const float Popped = 0.25f;

    /// <summary>The words that a fight floats over its fighters, beside the names of the statuses.</summary>
    static readonly string[] Words =
    [
        "fight_execute",
        "fight_sustain",
        "fight_immune",
        "fight_resist",
        "fight_cursed",
        "fight_miss",
        "fight_stunned",
        "revive",
        "summon",
        "status_invincibility",
        "status_shroud",
    ];

    static Fight Fight => GameModel.Instance.Fight;

    static IEnumerable<Fighter> Fighters => Fight.Heroes.Concat(Fight.Enemies);

    [Journey]
    public async Task An_arena_fight_in_spanish_keeps_every_text_inside_the_narrowest_window(Player player)
    {
        await Arrives(player, "es");
        Fight.InitHeroesFromIDList([.. GameModel.Instance.Players.Own.Units.Select(hero => hero.ID)]);
        new FightPrepareOwnHeroesAction(save: false).Execute();
        var start = new ArenaStartFightT
        {
            Id = Fight.FakeID,
            FightSeed = Seed,
            MaxTurns = MaxTurns,
            OpponentUnits =
            [
                .. Fights.FullTeam.Select(type => new UnitT
                {
                    UnitEngineId = (uint)type,
                    Level = 50,
                    Upgrade = 5,
                }),
            ],
        };
        new ArenaInitAction(
            RootTable.Of(start, ArenaStartFight.Pack),
            FightType.ArenaElimination,
            opponentId: 1
        ).Execute();
        await player.WaitsUntil(() => FightScene.IsRunning && Fight.State == FightState.Proceed);
        await player.GetsTurn();
        await player.Tap(Named("Auto"));
        await player.ListensUntil(() =>
        {
            player.SeesNoTextCut();
            return PopsUpAtAnEdge() || Fights.IsDecided;
        });
        await player.Picture("popped-at-the-edge");
        await player.FightsAutomatically(readsEveryText: true);
        await ReadsTheEnd(player, "arena-end");
    }

    [Journey]
    public async Task A_campaign_fight_in_german_keeps_every_text_inside_the_narrowest_window(Player player)
    {
        await Arrives(player, "de");
        await player.StartsStage(BanditCaptain, Fights.FullTeam);
        await player.FightsAutomatically(readsEveryText: true);
        await ReadsTheEnd(player, "campaign-end");
    }

    /// <summary>The longest word that a fight floats in each language, at its largest, over every fighter at once.</summary>
    [Journey]
    public async Task The_longest_fight_word_of_every_language_stays_whole_over_every_fighter(Player player)
    {
        await Arrives(player, "en");
        await player.StartsStage(BanditCaptain, Fights.FullTeam);
        await player.GetsTurn();
        foreach (var language in Config.Languages)
        {
            LocaProvider.RequestLanguageAction!(language);
            await player.WaitsUntil(() => LocaProvider.CurrentLanguage == language);
            var longest = Words
                .Select(key => LocaProvider.Localize(key))
                .Concat(
                    GameModel.Instance.StaticData.Index.StatusEffects.Values.Select(status =>
                        StatusEffectLocalizer.GetTitle(status)
                    )
                )
                .MaxBy(word => word.Length)!;
            FloatingTextManager.ClearAll();
            foreach (var fighter in Fighters)
                FloatingTextManager.SpawnWorldSpace(
                    longest,
                    FightSceneUI.Instance.GetWorldTextPos(fighter.Index),
                    Color.White,
                    LongestText,
                    scale: LargeText,
                    overlapAvoidance: FloatTextOverlapAvoidance.Move
                );
            await player.WaitsUntil(() =>
            {
                player.SeesNoTextCut();
                return FloatingTextManager.ActiveTexts[0].LifeTime >= Popped;
            });
            await player.Picture($"popped-{language}");
            await player.WaitsUntil(() =>
            {
                player.SeesNoTextCut();
                return FloatingTextManager.ActiveTexts.Count == 0;
            });
        }
    }

    /// <summary>The banner of the fight's end, past any talk and chest, once it has settled.</summary>
    static async Task ReadsTheEnd(Player player, string picture)
    {
        await player.ListensUntil(() =>
            player.CanSee(The<FightWinScreen>())
            || player.CanSee(The<FightDefeatScreen>())
            || player.CanSee(The<ChestScreen>())
        );
        if (player.CanSee(The<ChestScreen>()))
            await player.TapsOnTo(ScreenType.FightWin);
        await player.Waits(2);
        await player.ReadsEveryTextWhole();
        await player.Picture(picture);
    }

    /// <summary>Whether a text has just popped up within a finger's width of the window's side, at its largest.</summary>
    static bool PopsUpAtAnEdge()
    {
        var window = Scene.Current.Root.Rect;
        return FloatingTextManager.ActiveTexts.Any(text =>
            text.LifeTime is >= Popped and < Popped + 0.1f
            && text.Text.TextBounds?.Transformed(text.Object.WorldMatrix) is { } drawn
            && (drawn.Left < window.Left + Space.XXL || drawn.Right > window.Right - Space.XXL)
        );
    }

    /// <summary>Arrives at the narrowest window that the game is played in, speaking a language.</summary>
    static async Task Arrives(Player player, string language)
    {
        await player.LaunchesAs(prepare: visit =>
        {
            visit.GrantHeroes(level: 50, Fights.FullTeam);
            visit.OpenStages(BanditCaptain);
            visit.OpenFullTeam();
        });
        await player.Resizes(Touring.Sizes[0].Width, Touring.Sizes[0].Height);
        LocaProvider.RequestLanguageAction!(language);
        await player.WaitsUntil(() => LocaProvider.CurrentLanguage == language);
    }
}
