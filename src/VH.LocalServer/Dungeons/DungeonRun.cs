namespace VH.LocalServer;

/// <summary>A run through a dungeon, from its start until the boss falls, the party dies or it flees.</summary>
public sealed class DungeonRun
{
    public required int StageId { get; init; }
    public required int Difficulty { get; init; }

    /// <summary>2 when the player paid double for double rewards.</summary>
    public required int Stake { get; init; }
    public required List<DungeonFloor> Floors { get; init; }
    public required List<PartyMember> Party { get; init; }
    public int Depth { get; set; }
    public int Position { get; set; }
    public Dictionary<DungeonItemType, int> Items { get; init; } = [];

    /// <summary>The heroes who died and were replaced.</summary>
    public List<int> Fallen { get; init; } = [];

    /// <summary>What was found so far. It is the character's already, whatever becomes of the run.</summary>
    public Dictionary<ResType, long> FoundResources { get; init; } = [];
    public List<int> FoundPieces { get; init; } = [];

    /// <summary>The fight in the current room, until it is reported.</summary>
    public OpenFight? Fight { get; set; }

    /// <summary>The last fight won, whose report may come again when its answer was lost.</summary>
    public int? LastWonFight { get; set; }

    internal DungeonFloor Floor => Floors[Depth];
    internal Place<DungeonRoomType> Room => Floor.Room(Position);

    public int Count(DungeonItemType item) => Items.GetValueOrDefault(item);

    public void Carry(DungeonItemType item, int change) => Items[item] = Count(item) + change;
}

/// <summary>A hero between two fights. Wounds and statuses last; cooldowns and the action gauge do not.</summary>
public sealed record PartyMember(int HeroId, int MaxHealth)
{
    public int Health { get; set; } = MaxHealth;
    public List<StatusSetup> Statuses { get; set; } = [];

    /// <summary>Heals, or with a negative share wounds, a living hero. Only a fight kills.</summary>
    public void ChangeHealth(double shareOfMax)
    {
        if (Health > 0)
            Health = Math.Clamp(Health + (int)Math.Ceiling(MaxHealth * shareOfMax), 1, MaxHealth);
    }
}
