/*
 * Points the hand at the draw button and, once it is pressed, stores GachaScreen as the tour's
 * step, without looking at what the draw itself brings.
 */
namespace VH.View;

/// <summary>Has the player make a first draw.</summary>
public sealed class T11_ToiletScreenTutorialAction(CostButton button) : ATutorialAction
{
    protected override void DoExecute() =>
        new HighlightButtonTutorialAction(
            button.Button,
            OnDrawClicked,
            hide: true,
            FocusMode.Rect,
            FocusHandMode.Bottom
        ).Execute();

    static void OnDrawClicked() =>
        new ChangeServerSettingAction(ServerSetting.HubTutorialState, (int)HubTutorialSteps.GachaScreen).Execute();
}
