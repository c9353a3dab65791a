namespace VH.View;

/// <summary>
/// Lets the player choose the account's name, the first step of a registration. Whether a name is free is asked a
/// second after the last keystroke; OK tapped before the answer asks at once and goes on when it says that the name is
/// free.
/// </summary>
public sealed class GPAccountSetNameAction(GPAccountScreenState state) : AUIAction
{
    const int ShortestName = 3;
    const int LongestName = 31;
    const int FieldLength = 37;
    const float CheckDelay = 1;

    DialogInputScreen? dialog;
    TypedNameCheck? check;

    protected override void DoExecute()
    {
        check = new(CheckDelay, Check);
        check.Holding += isHolding => dialog?.Interactable = !isHolding;
        ScreenType.DialogInput.Open(
            new DialogInputScreenProps
            {
                TitleText = LocaProvider.Localize("gpa"),
                MessageText = LocaProvider.Localize("gpa_name_info"),
                OkText = LocaProvider.Localize("ok"),
                CancelText = DialogScreen.DefaultCancelText,
                CancelAction = (screen, _) =>
                {
                    check.Cancel();
                    screen.Close();
                },
                Inputs = [new("gpa_name", state.Name, InputContentType.Standard, FieldLength)],
                OnInputChanged = OnInputChanged,
                OkAction = (screen, texts) => check.Confirm(() => Create(screen, texts[0])),
            }
        );
    }

    void OnInputChanged(DialogInputScreen screen, string[] texts)
    {
        dialog = screen;
        var name = texts[0];
        screen.ErrorText = "";
        var isPossible = name.Length is >= ShortestName and <= LongestName;
        screen.SetInputCheckState(0, false, hide: isPossible);
        screen.OkBtn.SetInteractable(isPossible, "waits_for_name");
        if (isPossible)
            check!.Typed(name);
        else
            check!.Cancel();
    }

    void Check(string name) =>
        GPAccountRequest.IsNameAvailable(
            name,
            () => OnNameCheck(name, isFree: true),
            () => OnNameCheck(name, false, SsoManager.LastErrorCode)
        );

    /// <summary>
    /// A name that may not be chosen says so, what a name may hold and what in it does not; a check that could not be
    /// made counts as a name that is taken.
    /// </summary>
    void OnNameCheck(string name, bool isFree, int refusal = GPAccountErrorCodes.NO_CODE)
    {
        if (dialog is not { } screen || !ScreenManager.Instance.Screens.Contains(screen))
            return;
        if (screen.GetInputText(0).Trim() == name)
        {
            screen.SetInputCheckState(0, isFree);
            screen.ErrorText =
                isFree ? ""
                : refusal == GPAccountErrorCodes.VALIDATION_TA_USERNAME_TO_MANY_SPACES
                    ? GPAccountLocaHelper.LastErrorText()
                : LocaProvider.Localize("error_account_name_not_available");
            screen.OkBtn.SetInteractable(isFree, "waits_for_name");
        }
        check!.Answer(name, isFree);
    }

    void Create(DialogInputScreen screen, string name)
    {
        state.Name = name;
        new GPAccountCreateAction(state, screen).Execute();
    }
}
