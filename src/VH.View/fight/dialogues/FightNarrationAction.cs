namespace VH.View;

/// <summary>Follows a fight and has a stage's lines spoken at the first turn of their wave, or at its end.</summary>
/// <param name="waveOverride">The wave that the fight stands for, such as 3 for a dungeon's boss.</param>
public sealed class FightNarrationAction(int stageId, int waveOverride) : AFightAction
{
    public const int FromFirstWave = -1;

    readonly List<StageDialogueStep> stageDialogues = StageDialogueStep.OfStage(stageId);
    readonly FightScene fightScene = FightScene.Instance;
    int waveIndex = waveOverride < 0 ? 1 : waveOverride;
    bool isNewWave = true;
    bool hasBeenSeen;

    protected override void DoExecute()
    {
        TamselLog.Log(LogFlags.Fight, "Loading dialogues for this stage:");
        stageDialogues.ForEach(step => TamselLog.Log(LogFlags.Fight, step.ToString()));
        hasBeenSeen = GameModel.WorldMapModel.IsStageCleared(stageId);
        (fightScene.OnTurnStart, fightScene.OnWaveEnd) = (OnTurnStart, OnWaveEnd);
    }

    void OnTurnStart()
    {
        if (!isNewWave)
            return;
        isNewWave = false;
        Show(stageDialogues.FindAll(step => step.Wave == waveIndex && step.IsBeforeWave));
    }

    void OnWaveEnd()
    {
        var closingLines = stageDialogues.FindAll(step => step.Wave == waveIndex && step.IsAfterWave);
        if (!stageDialogues.Exists(step => step.Wave > waveIndex))
            fightScene.OnTurnStart = fightScene.OnWaveEnd = null;
        isNewWave = true;
        waveIndex++;
        Show(closingLines);
    }

    void Show(List<StageDialogueStep> steps)
    {
        if (steps.Count == 0 || SeenStageDialogues.ShouldSkip(steps, hasBeenSeen))
            return;
        SeenStageDialogues.Remember(steps);
        TalkManager.Instance.ShowTalk(StageDialogueStep.ToTalk(steps));
    }
}
