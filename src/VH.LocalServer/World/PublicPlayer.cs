namespace VH.LocalServer;

/// <summary>A player as everybody else sees them.</summary>
/// <param name="Id">The character's id, or a simulated player's from <see cref="SimulatedPlayers.FirstId"/> on.</param>
public sealed record PublicPlayer(int Id, string Name, int Avatar, int AdventureRank, bool IsSimulated)
{
    public Defence Defence { get; init; } = Defence.None;

    public PlayerT ToMessage() =>
        new()
        {
            CharacterId = (uint)Id,
            Name = Name,
            Avatar = (uint)Avatar,
            AdventureRank = (uint)AdventureRank,
            FrameId = DefaultFrame,
            BackgroundId = DefaultBackground,
            Text = "",
        };

    const uint DefaultFrame = 1;
    const uint DefaultBackground = 1;
}

/// <summary>
/// The team that a player leaves behind to defend, as it stood when it was saved: the heroes and what they wore. Its
/// fights replay against this copy, so the team may change meanwhile without spoiling an open fight.
/// </summary>
public sealed record Defence(List<OwnedHero> Heroes, List<OwnedPiece> Pieces, int Power)
{
    public static readonly Defence None = new([], [], 0);

    public bool IsEmpty => Heroes.Count == 0;

    /// <summary>A character's team as it stands now.</summary>
    public static Defence Of(Visit visit, IReadOnlyList<OwnedHero> team)
    {
        var worn = team.SelectMany(hero => hero.Equipment).Where(id => id != 0).Select(visit.Character.Piece);
        var defence = new Defence([.. team], [.. worn], 0);
        return defence with { Power = defence.PowerIn(visit.Realm.Simulator, visit) };
    }

    /// <summary>
    /// A defender enters the fight as its client loads it: with its talents and the perks of what it wears, but
    /// without the main attributes of its equipment.
    /// </summary>
    public UnitSetup SetupOf(IStaticData rules, OwnedHero hero)
    {
        var plain = UnitSetup.Of(rules, hero.EngineId, hero.Level, hero.Upgrade);
        return plain with
        {
            Pattern = hero.Pattern.Count > 0 ? hero.Pattern : plain.Pattern,
            Talents = hero.Talents,
            Equipment = [.. hero.Equipment.Where(id => id != 0).Select(Piece).Select(SetupOf)],
            UsesMainAttributes = false,
        };
    }

    public int PowerIn(FightSimulator simulator, IStaticData rules) =>
        Heroes.Sum(hero => simulator.GetPower(SetupOf(rules, hero)));

    OwnedPiece Piece(int id) => Pieces.Find(piece => piece.Id == id) ?? throw new Refusal("unknown_equipment");

    static EquipmentSetup SetupOf(OwnedPiece piece) =>
        new(piece.Type, piece.Level, piece.Rarity, [.. piece.Perks.Select(perk => (perk.Id, perk.Value))]);
}
