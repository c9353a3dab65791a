namespace VH.LocalServer;

/// <summary>A character's progress in the towers, against the titans and in the arena. Stored with the character.</summary>
public sealed class ModeProgress
{
    /// <summary>The last floor cleared, by tower id; a tower that was never won on is absent.</summary>
    public Dictionary<int, int> Towers { get; init; } = [];

    /// <summary>The highest difficulty won, by titan.</summary>
    public Dictionary<TitanType, int> Titans { get; init; } = [];

    /// <summary>The open fight of a tower or a titan. A new start takes the place of one that was fled.</summary>
    public ModeFight? Fight { get; set; }

    /// <summary>The opponents on offer, by player id, and the season they were drawn for.</summary>
    public List<int> Opponents { get; set; } = [];
    public int OpponentsSeason { get; set; }

    public ArenaFight? ArenaFight { get; set; }

    /// <summary>The best arena rank ever held; its first-time rewards are paid up to here.</summary>
    public int BestArenaRank { get; set; }
}

/// <summary>A fight in a tower, against a titan or a guild's sentinel, as the server set it up.</summary>
/// <param name="Place">The tower's id, the titan, or the sentinel.</param>
/// <param name="Step">The floor, the difficulty, or the number of the hunt.</param>
public sealed record ModeFight(int Id, FightType Type, int Place, int Step, int[] HeroIds, FightSetup Setup)
{
    /// <summary>The guild whose hunt a sentinel fight belongs to; 0 for the other modes.</summary>
    public int Guild { get; init; }
}

/// <summary>An arena fight against one opponent's saved defence.</summary>
public sealed record ArenaFight(int Id, int Season, int Opponent, int[] HeroIds, FightSetup Setup);
