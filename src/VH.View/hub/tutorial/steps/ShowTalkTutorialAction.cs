namespace VH.View;

/// <summary>A step that is done when its talk has been played to the end.</summary>
public sealed class ShowTalkTutorialAction : ATutorialAction
{
    readonly Talk talk;

    public ShowTalkTutorialAction(Action? onComplete, params IEnumerable<TalkPart> parts)
        : this(new Talk { Parts = [.. parts], OnComplete = onComplete }) { }

    public ShowTalkTutorialAction(Talk talk)
    {
        this.talk = talk;
        talk.IsTutorial = true;
        talk.OnComplete += RunFollowUpAction;
    }

    protected override void DoExecute() => TalkManager.Instance.ShowTalk(talk);
}
