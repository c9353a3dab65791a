namespace VH.View;

/// <summary>
/// The stage lines that have been spoken to the character in a fight, whatever became of the fight: a boss that won
/// still had its say. The server keeps them, so that a line heard once stays heard on any device.
/// </summary>
public static class SeenStageDialogues
{
    const ServerSetting Setting = ServerSetting.SeenStageDialogues;

    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// Whether the player asks to skip these lines: all of them were heard, or the stage was won before they came,
    /// which is all that marked a stage's lines as heard before the lines themselves were kept.
    /// </summary>
    public static bool ShouldSkip(IReadOnlyCollection<StageDialogueStep> lines, bool wasStageWon) =>
        Model.Settings.SkipSeenDialogue && (wasStageWon || AreAllHeard(lines));

    public static bool AreAllHeard(IEnumerable<StageDialogueStep> lines)
    {
        var heard = Model.Settings.GetServerSettingWords(Setting);
        return lines.All(line => heard.Contains(line.LocaId));
    }

    /// <summary>Keeps the lines that are new, with one call to the server.</summary>
    public static void Remember(IEnumerable<StageDialogueStep> lines)
    {
        var heard = Model.Settings.GetServerSettingWords(Setting);
        var added = lines.Select(line => line.LocaId).Where(key => !heard.Contains(key)).Distinct().ToList();
        if (added.Count > 0)
            new AddServerSettingValueAction(Setting, string.Join(Settings.ListSeparator, added)).Execute();
    }
}
