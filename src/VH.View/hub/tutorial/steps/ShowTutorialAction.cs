namespace VH.View;

/// <summary>Plays steps one after another. It is a step itself, so sequences nest.</summary>
public sealed class ShowTutorialAction : ATutorialAction
{
    readonly List<ATutorialAction> steps;
    int position;

    public ShowTutorialAction(params IEnumerable<ATutorialAction> steps)
    {
        this.steps = [.. steps];
        this.steps.ForEach(step => step.FollowUpAction += RunNextStep);
    }

    protected override void DoExecute() => RunNextStep();

    void RunNextStep()
    {
        if (position < steps.Count)
            steps[position++].Execute();
        else
            RunFollowUpAction();
    }
}
