namespace VH.Model;

/// <summary>
/// The current fight as the client sets it up, drives it and reports it. Health, timers and statuses live in the
/// fight engine. Positions 0 to 4 are the heroes, 5 to 9 the enemies of the current wave.
/// </summary>
public sealed class Fight(GameModel gameModel) : AModel<GameModel>(gameModel)
{
    public const int HeroStartIndex = 0;
    public const int EnemyStartIndex = 5;
    public const int UnitsPerTeam = 5;
    public const int UnitsTotal = 10;

    /// <summary>The id of a unit or a fight that the server does not know.</summary>
    public const int FakeID = int.MinValue;

    const int NoPosition = -1;
    const int UnchangedDamage = 100;

    /// <summary>Whether fights are written to the debug logs.</summary>
    public static bool WriteLogs { get; set; }

    /// <summary>Whether the game runs at one of the speeds that only test devices have.</summary>
    public static bool IsDebugSpeed => Time.Scale >= DataProvider.Balancing.LowestTestTimeScale;

    public List<Fighter> Enemies { get; } = [];
    public List<Fighter> Heroes { get; } = [];

    /// <summary>One entry for each turn that the player has taken.</summary>
    public List<FightInput> Input { get; } = [];

    public List<FightWave> Waves { get; } = [];
    public List<CustomFightStep> CustomSteps { get; } = [];

    /// <summary>What an arena opponent's team wears.</summary>
    public List<EquipmentItem> CustomEquipment { get; } = [];

    /// <summary>Copies of the heroes as they stood before the fight, for a local replay.</summary>
    public List<Fighter> HeroesPreFight { get; } = [];

    /// <summary>The unit ids of the line-up that last went into a fight.</summary>
    public List<int> LastStagedHeroes { get; } = [];

    public FightType Type { get; set; }
    public FightState State { get; set; }
    public TitanType TitanType { get; set; }
    public int CurrentUnitIndex { get; set; } = NoPosition;
    public int CurrentTargetIndex { get; set; } = NoPosition;
    public int Seed { get; set; }
    public AreaType AreaType { get; set; }

    /// <summary>The server's id of this fight.</summary>
    public int ServerID { get; set; }

    public int StageServerID { get; set; }
    public DifficultyLevel Difficulty { get; set; }
    public int Wave { get; set; }
    public int MaxTurns { get; set; }

    /// <summary>The percentage of their damage that the heroes deal.</summary>
    public int DmgMultPlayer { get; set; }

    public int DmgMultEnemy { get; set; }
    public bool IsAutoMode { get; set; }

    /// <summary>An index into <see cref="BalancingData.SpeedSettings"/>.</summary>
    public int SpeedSetting { get; set; }

    public Fighter? CurrentFighter => GetFighter(CurrentUnitIndex);

    public bool HasBossEnemy => Enemies.Exists(enemy => enemy.Unit.Flags.HasFlag(UnitFlags.UNIT_FLAGS_BOSS));

    public Fighter? GetFighter(int index) =>
        index switch
        {
            >= HeroStartIndex and < EnemyStartIndex => Heroes.ElementAtOrDefault(index),
            >= EnemyStartIndex and < UnitsTotal => Enemies.ElementAtOrDefault(index - EnemyStartIndex),
            _ => null,
        };

    public byte[] GetInputBytes() => ToInputBytes(Input);

    /// <summary>The inputs as the server replays them, one byte to a turn.</summary>
    public static byte[] ToInputBytes(List<FightInput> input)
    {
        byte[] bytes = [.. input.Select(turn => turn.ToByte())];
        if (TamselLog.IsEnabled(LogFlags.Fight))
        {
            foreach (var (i, turn) in input.Index())
                TamselLog.Log(LogFlags.Fight, $"{i}: target {turn.Target}, skill: {turn.Skill} > {bytes[i]}");
        }
        return bytes;
    }

    public void SetWave(int wave)
    {
        if (wave < 0 || (wave >= Waves.Count && Waves.Count > 0))
        {
            Log.Error($"SetWave {wave} failed, waves: {Waves.Count}");
            return;
        }

        Wave = wave;
        Enemies.Clear();
        if (Waves.Count > 0)
            Enemies.AddRange(Waves[wave].Enemies);
    }

    /// <summary>The heroes, the current enemies and those of every wave, so some appear twice.</summary>
    public List<UnitData> GetAllUnits() =>
        [.. Heroes.Concat(Enemies).Concat(Waves.SelectMany(wave => wave.Enemies)).Select(fighter => fighter.Unit)];

    /// <summary>Lines up the heroes without gaps, leaving out those that the player does not own.</summary>
    public void InitHeroesFromIDList(IEnumerable<int> heroIDs)
    {
        Heroes.Clear();
        foreach (var id in heroIDs)
        {
            if (Root.Players.Own.GetUnit(id) is { } unit)
                Heroes.Add(new(Heroes.Count, unit));
        }
    }

    public void UpdateStagedAttackTeam(CharacterData data)
    {
        LastStagedHeroes.Clear();
        LastStagedHeroes.AddRange(FlatVector.Values(data.AttackTeamLength, i => (int)data.AttackTeam(i)));
    }

    public override void ResetModel()
    {
        WriteLogs = DeviceInfo.IsStandalone && (Root.Settings.IsTestDevice || IsOnPeerServer());
        ClearLineUps();
        (Type, State, TitanType) = (FightType.None, FightState.Undefined, TitanType.None);
        (AreaType, Difficulty) = (default, default);
        CurrentUnitIndex = CurrentTargetIndex = NoPosition;
        Seed = ServerID = StageServerID = Wave = MaxTurns = SpeedSetting = 0;
        DmgMultPlayer = DmgMultEnemy = UnchangedDamage;
        IsAutoMode = false;
    }

    void ClearLineUps()
    {
        Enemies.Clear();
        Heroes.Clear();
        Input.Clear();
        Waves.Clear();
        CustomSteps.Clear();
        CustomEquipment.Clear();
        HeroesPreFight.Clear();
        LastStagedHeroes.Clear();
    }

    bool IsOnPeerServer() =>
        BuildSettings.Current.PeerServerName is { Length: > 0 } name
        && Root.Server.CurrentServerDomain.Contains(name, StringComparison.OrdinalIgnoreCase);
}
