namespace VH.LocalServer;

public static class StageUnlocking
{
    /// <summary>Opens what a win leads to, and any stage of its area that only waited behind a road block for this star.</summary>
    public static void UnlockStagesAfter(this Visit visit, StaticStage won)
    {
        OpenFollowers(visit, won);
        foreach (var (stage, _) in ProgressInAreaOf(visit, won).Where(other => other.Stars > 0).ToList())
            OpenFollowers(visit, stage);
    }

    /// <summary>A talk stage is played on the client alone and never reported, so it is won as soon as it opens.</summary>
    static void OpenFollowers(Visit visit, StaticStage won)
    {
        foreach (var stage in Values(won.UnlocksLength, won.Unlocks).Select(id => visit.Index.Stages[id]))
        {
            if (IsBehindRoadBlock(visit, stage))
                continue;

            var isTalk = stage.Type == StageType.DIALOG;
            if (visit.Character.Stages.TryAdd(stage.Id, new(Stars: isTalk ? stage.Sterne : 0)) && isTalk)
                OpenFollowers(visit, stage);
        }
    }

    static bool IsBehindRoadBlock(Visit visit, StaticStage stage) =>
        visit.TryGetRoadBlockerStars(stage.Id, out var needed)
        && ProgressInAreaOf(visit, stage).Sum(other => other.Stage.CountStars(other.Stars)) < needed;

    static IEnumerable<(StaticStage Stage, int Stars)> ProgressInAreaOf(Visit visit, StaticStage stage) =>
        visit
            .Character.Stages.Select(other => (Stage: visit.Index.Stages[other.Key], other.Value.Stars))
            .Where(other => other.Stage.Area == stage.Area);
}
