namespace VH.View;

/// <summary>Gives a fighter its new element, in the model and on its status bar.</summary>
public sealed class FightChangeElementAction(Fighter fighter, Element oldElement, Element newElement)
    : AFightPlaybackAction
{
    public Element OldElement => oldElement;

    protected override void DoExecute()
    {
        fighter.Element = newElement;
        if (FightSceneUI.Instance.TryGetStatusBar(fighter.Index, out var bar))
            bar.Element = newElement;
    }
}
