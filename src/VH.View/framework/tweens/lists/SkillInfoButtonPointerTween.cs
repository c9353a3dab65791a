namespace VH.View;

/// <summary>Moves a pointer to the last clicked of the buttons below it, each of which carries a position tween.</summary>
public sealed class SkillInfoButtonPointerTween : Component
{
    readonly List<PositionTween?> pointerFeedback = [];

    public int LastClicked { get; private set; }

    /// <param name="index">Counted from 1.</param>
    public void MakeActiveInList(int index)
    {
        LastClicked = index - 1;
        pointerFeedback.ElementAtOrDefault(LastClicked)?.MoveToTarget();
    }

    protected override void OnStarted()
    {
        foreach (var (position, button) in GetComponentsInChildren<Button>().Index())
        {
            pointerFeedback.Add(button.GetComponent<PositionTween>());
            button.OnClick.Add(() => MakeActiveInList(position + 1));
        }
        MakeActiveInList(LastClicked + 1);
    }
}
