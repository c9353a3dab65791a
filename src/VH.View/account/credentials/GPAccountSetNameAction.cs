namespace VH.View;

/// <summary>
/// Lets the player choose the account's name, the first step of a registration. Whether a name is free is asked a
/// second after the last keystroke, and an answer counts only while the field still holds the name that was asked.
/// OK can be tapped while the check runs: the tap asks at once and goes on when the answer says that the name is free.
/// </summary>
public sealed class GPAccountSetNameAction(GPAccountScreenState state) : AUIAction
{
    const int ShortestName = 3;
    const int LongestName = 31;
    const int FieldLength = 37;
    const float CheckDelay = 1;

    Tween? delayedRequestTween;
    string pendingRequestName = "";

    /// <summary>OK was tapped before the check had answered; the dialog is inert until it does.</summary>
    bool goesOnWhenFree;

    protected override void DoExecute() =>
        ScreenType.DialogInput.Open(
            new DialogInputScreenProps
            {
                TitleText = LocaProvider.Localize("gpa"),
                MessageText = LocaProvider.Localize("gpa_name_info"),
                OkText = LocaProvider.Localize("ok"),
                CancelText = DialogScreen.DefaultCancelText,
                CancelAction = (screen, _) => screen.Close(),
                Inputs = [new("gpa_name", state.Name, InputContentType.Standard, FieldLength)],
                OnInputChanged = OnInputChanged,
                OkAction = OnOkayClicked,
            }
        );

    void OnInputChanged(DialogInputScreen screen, string[] texts)
    {
        var name = texts[0];
        screen.ErrorText = "";
        delayedRequestTween?.Kill();
        delayedRequestTween = null;
        if (name.Length is < ShortestName or > LongestName)
        {
            screen.SetInputCheckState(0, false);
            screen.OkBtn.SetInteractable(false);
            return;
        }

        screen.SetInputCheckState(0, false, hide: true);
        screen.OkBtn.SetInteractable(true);
        if (name == pendingRequestName)
            return;
        delayedRequestTween = Tween.Delay(CheckDelay, () => Check(screen, name));
    }

    void Check(DialogInputScreen screen, string name)
    {
        delayedRequestTween = null;
        pendingRequestName = name;
        GPAccountRequest.IsNameAvailable(
            name,
            () => OnNameCheckSuccess(screen, name),
            () => OnNameCheckFailure(screen, name)
        );
    }

    void OnNameCheckSuccess(DialogInputScreen screen, string name) => OnNameCheck(screen, name, isFree: true);

    /// <summary>A check that could not be made counts as a name that is taken.</summary>
    void OnNameCheckFailure(DialogInputScreen screen, string name) => OnNameCheck(screen, name, isFree: false);

    void OnNameCheck(DialogInputScreen screen, string name, bool isFree)
    {
        if (pendingRequestName == name)
            pendingRequestName = "";
        if (!ScreenManager.Instance.Screens.Contains(screen) || screen.GetInputText(0).Trim() != name)
            return;
        screen.SetInputCheckState(0, isFree);
        screen.ErrorText = isFree ? "" : LocaProvider.Localize("error_account_name_not_available");
        screen.OkBtn.SetInteractable(isFree);
        if (!goesOnWhenFree)
            return;
        goesOnWhenFree = false;
        screen.Interactable = true;
        if (isFree)
            Create(screen, name);
    }

    void OnOkayClicked(DialogInputScreen screen, string[] texts)
    {
        var name = texts[0];
        var isChecking = delayedRequestTween is not null || pendingRequestName == name;
        if (!isChecking)
        {
            Create(screen, name);
            return;
        }

        goesOnWhenFree = true;
        screen.Interactable = false;
        if (delayedRequestTween is null)
            return;
        delayedRequestTween.Kill();
        Check(screen, name);
    }

    void Create(DialogInputScreen screen, string name)
    {
        state.Name = name;
        new GPAccountCreateAction(state, screen).Execute();
    }
}
