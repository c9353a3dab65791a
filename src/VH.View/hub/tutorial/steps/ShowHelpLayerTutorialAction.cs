namespace VH.View;

/// <summary>A step that is done when the player has read a help layer. It leaves clicks blocked for the next step.</summary>
public sealed class ShowHelpLayerTutorialAction(HelpLayerType type, Action? closeAction = null) : ATutorialAction
{
    /// <summary>Pages to leave out, counted from 0.</summary>
    public HashSet<int>? StripPages { get; set; }

    protected override void DoExecute()
    {
        TutorialManager.BlockClicks(true);
        var parameters = new ScreenLoadParameters(showLoadingOverlay: false);
        parameters.OnOpen += _ => TutorialManager.BlockClicks(false);
        var props = new HelpScreenProps(type, OnClose, true, 0, StripPages);
        new OpenScreenAction<HelpScreenProps>(ScreenType.Help, props) { Parameters = parameters }.Execute();
    }

    void OnClose()
    {
        TutorialManager.BlockClicks(true);
        closeAction?.Invoke();
        RunFollowUpAction();
    }
}
