/*
 * Works out what kind of fight the screen shows and which pictures and models it needs. Both
 * OnLoad overloads run LookUpFight, which clears the values of the last fight, picks the panel
 * type and passes stages and dungeons on to CacheStage. RequiredAssets, RequiredSprites and
 * ListEnemies read these results, so they are right only after the lookup.
 */
namespace VH.View;

public sealed partial class PreFightScreen
{
    /// <summary>Set for stages and dungeons alone.</summary>
    public StaticStage StageData { get; private set; }

    /// <summary>
    /// Stays 0 for a dungeon and for a fight without a stage, so ListEnemies yields no wave units
    /// for them.
    /// </summary>
    public int WaveCount { get; private set; }

    public int StarsCollected { get; private set; }

    public bool IsLocked { get; private set; }

    public UnitType BossUnitType { get; private set; }

    public UnitType TitanType { get; private set; }

    /// <summary>The picture of the place of the fight.</summary>
    public AssetReference? Preview => ReferenceProvider.Envs.GetPreview(Properties.AreaType);

    /// <summary>
    /// A dungeon sets the boss and a titan fight the titan; the other stays None and is filtered
    /// out, so an ordinary stage requires nothing here.
    /// </summary>
    protected override IEnumerable<AssetReference> RequiredAssets =>
        new[] { BossUnitType, TitanType }
            .Where(type => type != UnitType.None)
            .Select(type => ReferenceProvider.Units.Get(type).AssetReference);

    protected override IEnumerable<AssetReference> RequiredSprites =>
        GameModel
            .Players.Own.Units.Concat(ListEnemies())
            .Select(unit => ReferenceProvider.Units.Get(unit).PortraitIdleReference)
            .Concat(Preview is { } preview ? [preview] : [])
            .Distinct();

    public override void OnLoad(PreFightScreenProps props)
    {
        // Comes before the base call, so that loading works with this fight's boss and titan and
        // not with those of the last one.
        LookUpFight(props);
        base.OnLoad(props);
    }

    /// <summary>An open screen may be handed another fight.</summary>
    public override void OnLoad() => LookUpFight(Properties);

    void LookUpFight(PreFightScreenProps props)
    {
        (StageData, WaveCount, StarsCollected, IsLocked, BossUnitType) = (default, 0, 0, false, UnitType.None);
        TitanType = props.FightType == FightType.Titan ? props.TitanType.GetUnitType() : UnitType.None;
        panelType = props.FightType switch
        {
            FightType.Tower => PreFightPanelType.Tower,
            FightType.Titan => PreFightPanelType.Titan,
            var type when type.IsArenaFight() => PreFightPanelType.Arena,
            _ => PreFightPanelType.Stage,
        };
        // Dungeons enter here as Stage too, the default above, and CacheStage then corrects the
        // panel type. If the stage is not found, the cleared values remain.
        if (
            panelType == PreFightPanelType.Stage
            && GameModel.StaticData.TryGetStage(props.StageServerID, out var stage)
        )
            CacheStage(stage, props);
    }

    void CacheStage(StaticStage stage, PreFightScreenProps props)
    {
        StageData = stage;
        if (stage.Type == StageType.DUNGEON)
            (panelType, BossUnitType) = (PreFightPanelType.Dungeon, stage.GetDungeonBossType());
        else
            WaveCount = stage.GetWaveCount();

        // Must precede the stars below, which are read as 0 while IsTutorial holds.
        if (IsTutorial && !stage.IsTutorialStage())
        {
            Log.Info("tutorial check: disable tut. wrong stage");
            GameModel.Tutorial.IsActive = false;
        }

        // A negative EventId means no event. A stage of an active event takes its area from the
        // stage itself and is never locked; once the event is over, the area comes from the props
        // and the usual unlocking applies.
        var isEventStage = props.EventId >= 0 && GameModel.MapEvents.IsEventActive(props.EventId);
        var area = GameModel.WorldMapModel.GetArea(isEventStage ? stage.GetArea() : props.AreaType.Area);
        IsLocked = !isEventStage && !area.IsStageUnlocked(stage.Id);
        StarsCollected = IsTutorial ? 0 : area.GetStageStars(stage.Id);
    }

    /// <summary>
    /// A guard that fails, as for an arena opponent that is not found, falls through to the last
    /// arm. WaveCount is 0 there, so the list is empty and StageData is not touched.
    /// </summary>
    IEnumerable<UnitData> ListEnemies() =>
        panelType switch
        {
            PreFightPanelType.Arena when GameModel.Arena.TryGetOpponent(Properties.StageServerID, out var opponent) =>
                ArenaPreFightPanel.UnitsOf(opponent),
            PreFightPanelType.Tower
                when TowerUtils.GetDetails(GameModel, Properties.StageServerID, out var floor, out var encounter)
                    >= 0 => TowerUtils.GetEnemies(GameModel, floor, encounter),
            _ => Enumerable
                .Range(0, WaveCount)
                .SelectMany(wave => StageData.GetEnemies(GameModel, DifficultyLevel.Easy, wave, out _)),
        };
}
