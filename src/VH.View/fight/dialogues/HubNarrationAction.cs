/*
 * Turns an area's introduction rows into a tutorial talk and hides the tutorial focus when it
 * completes; with no rows, nothing is shown and the focus is left alone.
 */
namespace VH.View;

/// <summary>Has the lines of an area's introduction spoken one after another, in the manner of a tutorial.</summary>
public sealed class HubNarrationAction(List<StaticAreaIntroduction> dialogData) : AUIAction
{
    protected override void DoExecute()
    {
        if (dialogData.Count > 0)
            TalkManager.Instance.ShowTalk(
                new()
                {
                    Parts = dialogData.ConvertAll(ToTalkPart),
                    IsTutorial = true,
                    OnComplete = TutorialManager.Focus.Hide,
                }
            );
    }

    /// <summary>
    /// Differs from a stage's lines in its ClickBlock background. The side follows the same rule,
    /// so null or unknown text counts as not left.
    /// </summary>
    public static TalkPart ToTalkPart(StaticAreaIntroduction line)
    {
        var part = TalkPart.Of(
            line.Locaid,
            line.Speaker.ToSpeaker(),
            unitSkin: 0,
            StageDialogueStep.IsLeftSide(line.Speakerposition),
            line.Speakeranimation ?? ""
        );
        part.Background = TalkBackground.ClickBlock;
        return part;
    }
}
