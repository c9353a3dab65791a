namespace VH.Journeys;

/// <summary>Getting into a fight and through it, for every journey that needs one.</summary>
public static class Fights
{
    const float LongestFight = 1800;
    const int AmpleEnergy = 1000;

    /// <summary>The starter and four heroes beside it: a full team.</summary>
    public static readonly UnitType[] FullTeam =
    [
        UnitType.Duzuver,
        UnitType.Robyn,
        UnitType.Monika,
        UnitType.WhiteMage,
        UnitType.Assassin,
    ];

    static Fight Fight => GameModel.Instance.Fight;

    /// <summary>The fight is lost, or its last wave is won.</summary>
    public static bool IsDecided =>
        Fight.State == FightState.FightDefeat
        || (Fight.State == FightState.FightWin && Fight.Wave + 1 >= Fight.Waves.Count);

    /// <summary>As many heroes as the areas that the player has reached allow.</summary>
    public static int AllowedTeamSize =>
        TeamSize.Of(area => GameModel.Instance.WorldMapModel.GetArea(area).UnlockedStages.Count > 0);

    static bool AwaitsSkill =>
        Fight is { State: FightState.PlayerTurn, IsAutoMode: false } && !FightSceneUI.BottomPanel.IsAnimating;

    extension(Visit visit)
    {
        /// <summary>Adds the heroes that are missing, and brings all of them to a level.</summary>
        public void GrantHeroes(int level, params IEnumerable<UnitType> types)
        {
            foreach (var type in types.Where(type => visit.Character.Heroes.All(hero => hero.EngineId != (int)type)))
                new Loot(visit).AddHero((int)type);
            foreach (var hero in visit.Character.Heroes)
                (hero.Level, hero.Upgrade, hero.Xp) = (
                    level,
                    HeroRules.GetUpgradeForLevel(level),
                    visit.GetLevelStartXP(level)
                );
        }

        /// <summary>Opens the first stage of the area from which a team takes five heroes.</summary>
        public void OpenFullTeam() =>
            visit.OpenStages(
                visit.Index.Stages.Values.Where(stage => stage.GetArea() == Area.Gnarogrim).Min(stage => stage.Id)
            );

        /// <summary>Unlocks stages, with the energy to fight them.</summary>
        public void OpenStages(params IEnumerable<int> stages)
        {
            foreach (var stage in stages)
                visit.Character.Stages.TryAdd(stage, default);
            visit.Wallet.Add(ResType.Energy, AmpleEnergy);
        }
    }

    extension(Player player)
    {
        /// <summary>Goes from the village straight into a stage on easy, without the map and the pre-fight screen.</summary>
        /// <param name="team">As many of the first heroes as the team may take if none is named.</param>
        public async Task StartsStage(int stage, params UnitType[] team)
        {
            var own = GameModel.Instance.Players.Own.Units;
            var heroes = team is []
                ? own.Take(AllowedTeamSize)
                : team.Select(type => own.First(hero => hero.Type == type));
            Fight.InitHeroesFromIDList([.. heroes.Select(hero => hero.ID)]);
            new StartFightAction(FightType.CampaignStage, DifficultyLevel.Easy, stage, Refused).Execute();
            await player.WaitsUntil(() => FightScene.IsRunning && Fight.State == FightState.Proceed);
        }

        /// <summary>Taps through any talk until a hero waits for a skill. False if the fight is decided first.</summary>
        public async Task<bool> GetsTurn()
        {
            await player.ListensUntil(() => AwaitsSkill || IsDecided);
            return !IsDecided;
        }

        public Task UsesSkill(int slot) => player.Tap(FightSceneUI.BottomPanel.HeroesSkillBar.GetSkillButton(slot)!);

        /// <summary>Has every hero use its first skill until the fight is decided.</summary>
        public async Task FightsByHand()
        {
            while (await player.GetsTurn())
                await player.UsesSkill(0);
        }

        /// <summary>Sets the speed and automatic mode with their buttons, and watches until the fight is decided.</summary>
        /// <param name="readsEveryText">
        /// Notes, at every frame of the fight, each text that the window's edge cuts: the numbers and names that pop up
        /// over the fighters, the skills' names and the counters. The bottom panel is not read while it slides its
        /// acting fighter in or out.
        /// </param>
        public async Task FightsAutomatically(int speedSetting = 2, bool readsEveryText = false)
        {
            if (!Fight.IsAutoMode || Fight.SpeedSetting != speedSetting)
                await player.ListensUntil(() => AwaitsSkill || Fight.IsAutoMode);
            while (Fight.SpeedSetting != speedSetting)
                await player.Tap(Named("Speed"));
            if (!Fight.IsAutoMode)
                await player.Tap(Named("Auto"));
            await player.ListensUntil(() =>
            {
                if (readsEveryText)
                    player.SeesNoTextCut(IsSliding);
                return IsDecided;
            });
        }

        /// <summary>Goes from the victory screen of a stage back to its map.</summary>
        public async Task LeavesResults()
        {
            await player.Tap(Says("continue"));
            await player.TapsOnTo(ScreenType.AreaMap);
        }

        /// <summary>A victory may bring chests and a new rank, each of which goes on with a tap.</summary>
        public async Task TapsOnTo(ScreenType screen)
        {
            for (var taps = 0; taps < 40 && !ScreenManager.Instance.IsScreenTypeOpen(screen); taps++)
            {
                await (player.CanTap(Says("continue")) ? player.Tap(Says("continue")) : player.TapAt(0, -800));
                await player.Waits(0.3f);
            }
        }

        /// <summary>Leaves a finished fight without going through its result screens.</summary>
        public Task ReturnsToVillage()
        {
            FightExit.ToHub();
            return player.WaitsUntil(() => SceneManager.CurrentType == SceneType.Hub && !LoadingOverlay.IsShown);
        }

        /// <summary>Taps through whatever is said until no talk is shown and the condition holds.</summary>
        public async Task ListensUntil(Func<bool> condition)
        {
            await player.WaitsUntil(() => TalkManager.IsActive || condition(), LongestFight);
            while (TalkManager.IsActive)
            {
                await player.TapAt();
                await player.WaitsUntil(() => TalkManager.IsActive || condition(), LongestFight);
            }
        }
    }

    static bool IsSliding(SceneObject target) =>
        FightSceneUI.BottomPanel is { IsAnimating: true } panel && target.IsWithin(panel.Object);

    static void Refused(Response? response) =>
        Log.Error($"The fight did not start: {response?.Errors.Select(error => error.Message).FirstOrDefault()}");
}
