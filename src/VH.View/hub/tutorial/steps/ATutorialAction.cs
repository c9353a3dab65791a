namespace VH.View;

/// <summary>One step of a tutorial. It is kept alive only by the callback that it waits for.</summary>
public abstract class ATutorialAction : AUIAction
{
    /// <summary>Runs when the step is done.</summary>
    public Action? FollowUpAction { get; set; }

    /// <summary>Who speaks the tutorial's lines, unless another is named.</summary>
    public static UnitType Unit => TutorialModel.Grumbo;

    public void RunFollowUpAction() => FollowUpAction?.Invoke();
}
