/*
 * Edits the unit slots in groups of five and turns them into the shared Fight model. The small
 * helpers change only a slot's Type, so its level, upgrade and ascension survive clearing and
 * refilling. Spawn closes the screens, has BuildFight rewrite heroes, waves and numbers, and
 * passes the sentinel it returns to Start, which picks the way into the fight. The model must be
 * filled before Start, because the opening actions are given no units.
 */
using VH.Controller;

namespace VH.View;

public sealed partial class DebugViewFight
{
    static bool IsFilled(UnitData unit) => unit.Type != UnitType.None;

    /// <summary>
    /// Slots from count onwards are emptied, so a count of 0 clears the group and 5 fills it.
    /// </summary>
    public static void SpawnRandom(UnitData[] data, int startOffset, int count)
    {
        for (var i = 0; i < SlotsPerWave; i++)
            data[startOffset + i].Type = i < count ? ReferenceProvider.Units.GetRandomType() : UnitType.None;
    }

    public static void SpawnDummy(UnitData[] data, int offset)
    {
        // The search covers five slots and yields an index into the whole array: with offset 5 and
        // slots 5 and 6 filled it gives 7. A full group gives -1, and nothing happens.
        if (Array.FindIndex(data, offset, SlotsPerWave, unit => !IsFilled(unit)) is >= 0 and var empty)
            data[empty].Type = UnitType.Dummy;
    }

    public static void Despawn(UnitData[] data, int offset)
    {
        // FindLastIndex walks backwards from its start index, so it must begin at the group's end:
        // offset 5 starts at 9 and covers 9 down to 5. An empty group gives -1 and is left alone.
        if (Array.FindLastIndex(data, offset + SlotsPerWave - 1, SlotsPerWave, IsFilled) is >= 0 and var filled)
            data[filled].Type = UnitType.None;
    }

    static void SameAsFirst(UnitData[] data, int offset)
    {
        // An empty first slot is copied like any other, which empties the group.
        for (var i = 1; i < SlotsPerWave; i++)
            data[offset + i].Type = data[offset].Type;
    }

    static void Clear(UnitData[] data, int offset)
    {
        for (var i = 0; i < SlotsPerWave; i++)
            data[offset + i].Type = UnitType.None;
    }

    /// <summary>
    /// Copies the types of the first wave only, gaps included; levels and upgrades stay the heroes'
    /// own.
    /// </summary>
    void Mirror()
    {
        for (var i = 0; i < HeroSlots; i++)
            heroData[i].Type = enemyData[i].Type;
    }

    /// <summary>A type without an ordinary row fights as its boss row; one with neither keeps what it has.</summary>
    public static void SetupUnitData(UnitType type, UnitData d)
    {
        var rules = GameModel.Instance.StaticData;
        if (
            rules.TryGetStaticUnit(type, out var row)
            || rules.TryGetStaticUnit(type, out row, UnitFlags.UNIT_FLAGS_BOSS)
        )
        {
            d.SetStaticData(row);
            d.EngineID = row.EngineId;
        }
        d.Skin = 1;
    }

    /// <summary>Builds the fight from the filled slots, closing the gaps between them, and opens it.</summary>
    public void Spawn()
    {
        ScreenManager.Instance.CloseAllScreens();
        Start(BuildFight());
    }

    /// <summary>The fight model made of the slots; gives the sentinel that turns it into a guild hunt, if any.</summary>
    public SentinelType BuildFight()
    {
        var fight = Fight;
        fight.Heroes.Clear();
        // The index is the count before the unit is added, so heroes in slots 0 and 3 become
        // fighters 0 and 1.
        foreach (var unit in heroData.Where(IsFilled))
        {
            SetupUnitData(unit.Type, unit);
            fight.Heroes.Add(new(fight.Heroes.Count, unit));
        }
        var sentinel = BuildWaves(fight);
        var config = GetCurrentConfig();
        (fight.ServerID, fight.StageServerID, fight.Type) = (Fight.FakeID, 0, FightType.CampaignStage);
        (fight.Seed, fight.MaxTurns) = (config.Seed, config.MaxTurns);
        (fight.DmgMultPlayer, fight.DmgMultEnemy) = (config.DmgMultPlayer, config.DmgMultEnemy);
        return sentinel;
    }

    /// <summary>
    /// Empty waves are left out, so units placed only in the third wave fight as the first. Fighter
    /// indices restart at EnemyStartIndex in each wave, and the first unit in slot order that maps
    /// to a sentinel decides the result.
    /// </summary>
    SentinelType BuildWaves(Fight fight)
    {
        fight.Waves.Clear();
        var sentinel = SentinelType.NONE;
        for (var wave = 0; wave < Waves; wave++)
        {
            List<Fighter> enemies = [];
            foreach (var unit in enemyData.Skip(SlotsPerWave * wave).Take(SlotsPerWave).Where(IsFilled))
            {
                SetupUnitData(unit.Type, unit);
                enemies.Add(new(enemies.Count + Fight.EnemyStartIndex, unit));
                if (sentinel == SentinelType.NONE)
                    sentinel = unit.Type.ToSentinelType();
            }
            if (enemies.Count > 0)
                fight.Waves.Add(new() { Enemies = enemies });
        }
        return sentinel;
    }

    static void Start(SentinelType sentinel)
    {
        if (sentinel != SentinelType.NONE)
            new GuildHuntInitAction(default!, sentinel, verify: false).Execute();
        else if (InFightScene)
            new OpenSceneAction(SceneType.Hub, () => new OpenFightSceneAction().Execute()).Execute();
        else
            new OpenFightSceneAction().Execute();
    }

    /// <summary>Deletes the engine's log files; one that cannot go is reported and the others still go.</summary>
    public static void ClearFightLogs()
    {
        var deleted = 0;
        var folder = new DirectoryInfo(FightDebugLogger.Folder);
        // A missing folder counts as an empty one, since enumerating it would throw.
        foreach (var file in folder.Exists ? folder.EnumerateFiles("fight*.log") : [])
        {
            try
            {
                file.Delete();
                deleted++;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{file.Name} could not be deleted: {failure.Message}");
            }
        }
        Log.Info($"{deleted} fight log(s) deleted");
    }
}
