/*
 * Makes the player type the guest's name before onConfirm runs. The OK button unlocks only while
 * the text equals the name exactly: for a guest called Ana, "ana" leaves it locked. Without a name
 * it opens no dialog and confirms at once.
 */
namespace VH.View;

/// <summary>The typed confirmation with which the player gives up the guest of this device, which no account holds.</summary>
public sealed class CharacterConfirmGuestLogoutAction(string? guestCharName, Action? onConfirm, Action? onCancel)
    : AUIAction
{
    protected override void DoExecute()
    {
        // With a null or empty name there is nothing to type or to show in the message.
        if (string.IsNullOrEmpty(guestCharName))
        {
            onConfirm?.Invoke();
            return;
        }

        // Serves as the OK button's label and, in capitals, inside the message, so the text names
        // the button to press.
        var title = LocaProvider.Localize("char_change_server");
        ScreenType.DialogInput.Open(
            new DialogInputScreenProps
            {
                TitleText = LocaProvider.Localize("server"),
                MessageText = LocaProvider.Localize("char_logout_confirm", guestCharName, title.ToUpperInvariant()),
                OkText = title,
                CancelText = DialogScreen.DefaultCancelText,
                IsRed = true,
                Inputs = [new("character")],
                OnInputChanged = (screen, texts) =>
                    screen.OkBtn.SetInteractable(texts[0] == guestCharName, "waits_for_input"),
                OkAction = (screen, _) =>
                {
                    // Closed first, so that whatever the callback opens does not meet this dialog.
                    screen.Close();
                    onConfirm?.Invoke();
                },
                CancelAction = (screen, _) =>
                {
                    screen.Close();
                    onCancel?.Invoke();
                },
            }
        );
    }
}
