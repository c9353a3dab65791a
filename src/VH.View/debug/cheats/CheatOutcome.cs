namespace VH.View;

/// <summary>
/// What a cheat did to the character, told on its card: a cheat that fills the collection or the campaign changes
/// much that no screen in sight shows, so the card counts it.
/// </summary>
public readonly record struct CheatOutcome(int Heroes, int Pieces, int StagesWon)
{
    static GameModel Model => GameModel.Instance;

    public static CheatOutcome Measure() =>
        new(
            Model.Players.Own.Units.Count,
            Model.Inventory.Equipment.Count,
            Model.WorldMapModel.GetAllClearedStages().Count
        );

    /// <summary>"Done", and under it each count that has changed since <paramref name="before"/>.</summary>
    public static string Describe(CheatOutcome before, CheatOutcome after)
    {
        var lines = new List<string> { LocaProvider.Localize("cheat_done") };
        AddChange(lines, "cheat_heroes", after.Heroes - before.Heroes);
        AddChange(lines, "cheat_pieces", after.Pieces - before.Pieces);
        AddChange(lines, "cheat_stages", after.StagesWon - before.StagesWon);
        return string.Join('\n', lines);
    }

    static void AddChange(List<string> lines, string key, int change)
    {
        if (change == 0)
            return;
        var written = change.ToNumberString();
        lines.Add(LocaProvider.Localize(key, change > 0 ? $"+{written}" : written));
    }
}
