namespace VH.LocalServer;

public static class StageUnlocking
{
    /// <summary>A talk stage is played on the client alone and never reported, so it is won as soon as it opens.</summary>
    public static void UnlockStagesAfter(this Visit visit, StaticStage won)
    {
        foreach (var stage in Values(won.UnlocksLength, won.Unlocks).Select(id => visit.Index.Stages[id]))
        {
            var isTalk = stage.Type == StageType.DIALOG;
            if (visit.Character.Stages.TryAdd(stage.Id, new(Stars: isTalk ? stage.Sterne : 0)) && isTalk)
                visit.UnlockStagesAfter(stage);
        }
    }
}
