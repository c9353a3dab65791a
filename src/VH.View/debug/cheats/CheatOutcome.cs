namespace VH.View;

/// <summary>
/// What a cheat did to the character, told on its card: a cheat that fills the collection, the campaign or the wallet
/// changes much that no screen in sight shows, so the card counts it.
/// </summary>
public readonly record struct CheatOutcome(
    int Heroes,
    int Pieces,
    int StagesWon,
    int AdventureRank,
    IReadOnlyDictionary<ResType, long> Resources
)
{
    /// <summary>More changed resources than this are told as one line, which the card has room for.</summary>
    const int ResourcesListed = 3;

    static GameModel Model => GameModel.Instance;

    static readonly ResType[] Types = [.. Enum.GetValues<ResType>().Where(type => type != ResType.None)];

    public static CheatOutcome Measure() =>
        new(
            Model.Players.Own.Units.Count,
            Model.Inventory.Equipment.Count,
            Model.WorldMapModel.GetAllClearedStages().Count,
            Model.Players.Own.AdventureRank,
            Types.ToDictionary(type => type, Model.Inventory.GetResource)
        );

    /// <summary>
    /// "Done", and under it each count that has changed since <paramref name="before"/>. A cheat that sets the rank or
    /// every resource names what it set even when it was so already.
    /// </summary>
    public static string Describe(CheatOutcome before, CheatOutcome after, string method = "")
    {
        var lines = new List<string> { LocaProvider.Localize("cheat_done") };
        AddChange(lines, "cheat_heroes", after.Heroes - before.Heroes);
        AddChange(lines, "cheat_pieces", after.Pieces - before.Pieces);
        AddChange(lines, "cheat_stages", after.StagesWon - before.StagesWon);
        if (after.AdventureRank != before.AdventureRank || method == CheatValues.SetAdventureRank)
            lines.Add(LocaProvider.Localize("cheat_rank", after.AdventureRank.ToNumberString()));
        AddResources(lines, before, after, everyOne: method == CheatValues.SetAllResources);
        return string.Join('\n', lines);
    }

    static void AddChange(List<string> lines, string key, int change)
    {
        if (change == 0)
            return;
        var written = change.ToNumberString();
        lines.Add(LocaProvider.Localize(key, change > 0 ? $"+{written}" : written));
    }

    /// <summary>Each changed resource at its new amount; all of them at one amount is told as one line.</summary>
    static void AddResources(List<string> lines, CheatOutcome before, CheatOutcome after, bool everyOne)
    {
        var changed = Types.Where(type => after.Amount(type) != before.Amount(type)).ToList();
        var amounts = Types.Select(after.Amount).Distinct().ToList();
        if (amounts.Count == 1 && (everyOne || changed.Count > ResourcesListed))
        {
            lines.Add(LocaProvider.Localize("cheat_every_resource", amounts[0].ToNumberString()));
            return;
        }
        foreach (var type in changed.Take(ResourcesListed))
            lines.Add(LocaProvider.Localize("cheat_resource", type.Localize(), after.Amount(type).ToNumberString()));
        if (changed.Count > ResourcesListed)
            lines.Add(
                LocaProvider.Localize("cheat_other_resources", (changed.Count - ResourcesListed).ToNumberString())
            );
    }

    long Amount(ResType type) => Resources.GetValueOrDefault(type);
}
