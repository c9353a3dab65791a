namespace VH.Content;

/// <summary>Everything that the data files can name. It grows as statuses, units and equipment are compiled.</summary>
public sealed class Names
{
    public Vocabulary Statuses { get; } = new("status");
    public Vocabulary Units { get; } = new("unit");
    public Vocabulary Equipment { get; } = new("equipment");

    /// <summary>Shared formulas. Each sees the variables of the row that uses it.</summary>
    public Dictionary<string, string> Formulas { get; } = [];

    /// <summary>The vocabulary of a constant in a formula, such as <c>status</c> in "status.burn".</summary>
    public Vocabulary? OfKind(string kind) =>
        kind switch
        {
            "status" => Statuses,
            "unit" => Units,
            "equipment" => Equipment,
            "resource" => Vocabulary.Of<ResType>(),
            "rarity" => Vocabulary.Of<Rarity>(),
            "stat" => Vocabulary.Of<StatType>(),
            "perk" => Vocabulary.Of<PerkType>(),
            "target" => Vocabulary.Of<TargetType>(),
            "area" => Vocabulary.Of<Area>(),
            _ => null,
        };
}
