using System.Text.Json.Serialization;

namespace VH.LocalServer;

/// <summary>All that the server keeps of one player's game. It is stored as JSON, so its names are a file format.</summary>
public sealed class Character
{
    public int Id { get; set; }
    public required string Name { get; init; }
    public int Avatar { get; set; }
    public string Language { get; set; } = "en";
    public TutorialFlags Tutorial { get; set; }
    public Dictionary<ServerSetting, string> Settings { get; init; } = [];
    public HashSet<(ProfileOptionType Type, int Id)> ProfileOptions { get; init; } = [];
    public int ProfileFrame { get; set; }
    public int ProfileBackground { get; set; }

    /// <summary>As typed, without the escapes of the wire.</summary>
    public string ProfileText { get; set; } = "";

    public Dictionary<ResType, long> Resources { get; init; } = [];

    /// <summary>When each resource that is below its limit next grows, in Unix seconds.</summary>
    public Dictionary<ResType, long> RefreshTimes { get; init; } = [];

    public List<OwnedHero> Heroes { get; init; } = [];
    public List<OwnedPiece> Pieces { get; init; } = [];
    public List<int> AttackTeam { get; set; } = [];

    /// <summary>The unlocked stages, by id.</summary>
    public SortedDictionary<int, StageProgress> Stages { get; init; } = [];

    public OpenFight? StageFight { get; set; }
    public DungeonRun? Dungeon { get; set; }

    /// <summary>The chapel's level alignment, by rarity.</summary>
    public Dictionary<Rarity, AlignmentTab> Alignment { get; init; } = [];

    /// <summary>By banner id.</summary>
    public Dictionary<int, BannerProgress> Banners { get; init; } = [];

    /// <summary>The towers, titans and arena.</summary>
    public ModeProgress Modes { get; init; } = new();

    /// <summary>By line.</summary>
    public Dictionary<QuestLineCategory, QuestLineProgress> QuestLines { get; init; } = [];

    public LoginCalendar Login { get; init; } = new();

    /// <summary>By pass id.</summary>
    public Dictionary<uint, PassProgress> Passes { get; init; } = [];

    public ShopLedger Shop { get; init; } = new();

    /// <summary>Whether the reward for tying the character to an account was paid; it is paid once.</summary>
    public bool IsAccountRewardPaid { get; set; }

    /// <summary>
    /// Whether its password of its own is its account's: given when the guest was saved, the account got the same one,
    /// until a new password of the account closes it. Unknown for a character that an account held before characters
    /// were marked so: its first right sign-in tells. Left out of the state while unknown, as those versions left it:
    /// the version before this one, which knows no unknown, reads a character that this one made as its own.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? HasAccountPassword { get; set; }

    /// <summary>Whether the milestone pass's premium lane is open.</summary>
    public bool PremiumPass { get; set; }

    /// <summary>The last id given to a hero, a piece or a fight.</summary>
    public int LastId { get; set; }

    public int NextId() => ++LastId;

    public OwnedHero Hero(int id) =>
        Heroes.Find(hero => hero.Id == id) ?? throw new Refusal("unknown_hero", ErrorCode.EQUIPMENT_INVALID_UNIT_ID);

    public OwnedPiece Piece(int id) =>
        Pieces.Find(piece => piece.Id == id) ?? throw new Refusal("unknown_equipment", ErrorCode.EQUIPMENT_INVALID_ID);

    /// <summary>The heroes of a team: up to five, each the character's own and none twice.</summary>
    public List<OwnedHero> Team(IReadOnlyList<int> ids) => Team(ids, TeamSize.Full);

    /// <summary>The heroes of a team of at most <paramref name="maxSize"/>, each the character's own and none twice.</summary>
    public List<OwnedHero> Team(IReadOnlyList<int> ids, int maxSize)
    {
        if (ids.Distinct().Count() != ids.Count)
            throw new Refusal("invalid_team", ErrorCode.PARTY_INVALID_SLOT);
        if (ids.Count > maxSize)
            throw new Refusal("team_too_large", ErrorCode.PARTY_INVALID_SLOT);
        return [.. ids.Select(Hero)];
    }
}

/// <param name="Stars">The highest difficulty won.</param>
/// <param name="Proficiency">The experience gathered in a dungeon.</param>
public readonly record struct StageProgress(int Stars = 0, int Proficiency = 0);
