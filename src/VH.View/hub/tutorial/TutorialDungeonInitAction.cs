namespace VH.View;

/// <summary>Sets up the first session's dungeon, without the server.</summary>
public sealed class TutorialDungeonInitAction(int stageServerId) : AUIAction
{
    public int StageServerId => stageServerId;

    protected override void DoExecute() => ComingSoon.Show();
}
