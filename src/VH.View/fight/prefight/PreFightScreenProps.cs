namespace VH.View;

/// <summary>What the player is about to fight.</summary>
/// <param name="stageServerID">The stage, the tower or the arena opponent.</param>
/// <param name="eventId">The map event that the stage belongs to; below 0 for none.</param>
public sealed class PreFightScreenProps(
    FightType fightType,
    DifficultyLevel difficulty,
    AreaType areaType,
    int stageServerID,
    int eventId = -1
) : IScreenProps
{
    public PreFightScreenProps(TitanType titan, DifficultyLevel difficulty)
        : this(FightType.Titan, difficulty, new(Area.Titans, SubArea.Titan, Variant: 1), stageServerID: 0) =>
        TitanType = titan;

    public FightType FightType => fightType;

    public DifficultyLevel Difficulty { get; } = Math.Max(difficulty, DifficultyLevel.Easy);

    public AreaType AreaType => areaType;

    public int StageServerID => stageServerID;

    public int EventId => eventId;

    public TitanType TitanType { get; }
}
