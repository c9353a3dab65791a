namespace VH.View;

/// <summary>Sets up one of the first session's fights, without the server.</summary>
public sealed class TutorialFightInitAction(int stageServerId, Action? onFightStart) : AUIAction
{
    public int StageServerId => stageServerId;

    public Action? OnFightStart => onFightStart;

    protected override void DoExecute() => ComingSoon.Show();
}
