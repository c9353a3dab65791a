/*
 * Joins quest templates to a character's stored progress, creating or replacing that progress
 * while it is being read. Lines is the common way in: counting, collecting and describing all go
 * through it, so they see the same renewed state. Repeating lines are renewed by their end time,
 * while the main line moves on only through TurnChapter.
 */
namespace VH.LocalServer;

/// <summary>A character's quest lines as they stand now: a line that has ended is dealt out afresh before anyone sees it.</summary>
static class QuestBook
{
    static readonly QuestLineTemplate MainFinished = new(QuestLineCategory.MAIN, [], []);

    public static IEnumerable<(QuestLineTemplate Line, QuestLineProgress Progress)> Lines(Visit visit) =>
        [
            .. QuestBoard.Repeating.Select(line => (line, Current(visit, line))),
            Main(visit),
            .. GuildQuests.Daily(visit),
        ];

    /// <summary>
    /// Without a match FirstOrDefault yields a tuple whose Line is null, which the pattern turns
    /// into a refusal.
    /// </summary>
    public static (QuestLineTemplate Line, QuestLineProgress Progress) Line(Visit visit, QuestLineCategory category) =>
        Lines(visit).FirstOrDefault(entry => entry.Line.Category == category) is { Line: not null } found
            ? found
            : throw Refusal.Malformed();

    public static QuestUpdateT Describe(Visit visit) =>
        new() { Quests = [.. Lines(visit).Select(entry => entry.Progress.Describe(entry.Line))] };

    /// <summary>Opens the next chapter of the main line once the step of the current one is collected.</summary>
    public static void TurnChapter(Visit visit, QuestLineProgress main)
    {
        if (main.CollectedMilestones.Count == 0)
            return;
        // The fresh progress drops counts, collected tasks and steps together, so nothing counted
        // in the old chapter carries over.
        visit.Character.QuestLines[QuestLineCategory.MAIN] = new() { Chapter = main.Chapter + 1 };
    }

    internal static QuestLineProgress Current(Visit visit, QuestLineTemplate line)
    {
        var lines = visit.Character.QuestLines;
        // The end second already belongs to the next period. A line with EndsAt 0 would be reset
        // on each read, which is why the main line has its own method.
        if (!lines.TryGetValue(line.Category, out var progress) || progress.EndsAt <= visit.Now)
            lines[line.Category] = progress = new() { EndsAt = line.EndAfter(visit.Now) };
        return progress;
    }

    static (QuestLineTemplate, QuestLineProgress) Main(Visit visit)
    {
        var lines = visit.Character.QuestLines;
        if (!lines.TryGetValue(QuestLineCategory.MAIN, out var progress))
            lines[QuestLineCategory.MAIN] = progress = new();
        var chapters = QuestBoard.MainChapters;
        // With two chapters, index 2 gives the empty line; the index stays stored, so a third
        // chapter added later would open from there.
        return (progress.Chapter < chapters.Count ? chapters[progress.Chapter] : MainFinished, progress);
    }
}
