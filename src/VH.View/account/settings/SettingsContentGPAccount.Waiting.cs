namespace VH.View;

// An address that waits for its confirmation is asked about while the tab shows it, so that a link followed in the
// browser shows here within a second or two, without the game's window losing and regaining the focus.
public sealed partial class SettingsContentGPAccount
{
    AddressConfirmationWait? addressWait;

    static OwnPlayer Own => GameModel.Instance.Players.Own;

    /// <summary>What the tab shows of the addresses; an answer that leaves it alone redraws nothing.</summary>
    static (GPAccountMailStatus, string, string, bool) AddressState =>
        (Account.MailStatus, Account.Mail, Account.NewMail, Own.IsSavedAddressConfirmed);

    /// <summary>
    /// A logged-in account's address, or that of the account which holds a saved character that this device is not
    /// logged in to.
    /// </summary>
    static bool IsAddressWaiting =>
        Account.IsLoggedIn
            ? Account.MailStatus is GPAccountMailStatus.NotValidatedMail or GPAccountMailStatus.NotValidatedNewMail
            : AccountSteps.Current == AccountStep.ConfirmAddress;

    bool IsWaitingShown => IsShown && screen!.ShowsAccount && IsAddressWaiting;

    void FollowWaitingAddress()
    {
        if (IsWaitingShown)
            (addressWait ??= new(() => IsWaitingShown, AskAboutAddress)).Start();
        else
            addressWait?.Stop();
    }

    /// <summary>A saved character's account is asked through the game server, since this device holds no login of it.</summary>
    void AskAboutAddress(Action answered)
    {
        var before = AddressState;
        void OnAnswered()
        {
            answered();
            if (AddressState != before)
                OnAddressStateLearnt();
        }

        if (Account.IsLoggedIn)
            new GPAccountCheckStatusAction(fullAccountCheck: true, OnAnswered, () =>
            {
                answered();
                StartScreen.Open();
            }) { OnUnanswered = answered }.Execute();
        else
            AccountSteps.LearnAddress(OnAnswered);
    }

    /// <summary>
    /// The warning above every tab tells a saved character what is left, so another tab asks once as it is shown and
    /// when the game has the focus again; the account tab asks by itself.
    /// </summary>
    public void LearnSavedAddress()
    {
        if (AccountSteps.Current != AccountStep.ConfirmAddress)
            return;
        AccountSteps.LearnAddress(() =>
        {
            if (AccountSteps.Current == AccountStep.LogIn)
                OnAddressStateLearnt();
        });
    }

    void OnAddressStateLearnt()
    {
        OnAccountCheckSuccess();
        screen?.UpdateGuestWarning();
    }
}
