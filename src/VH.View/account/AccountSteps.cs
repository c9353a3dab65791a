namespace VH.View;

/// <summary>
/// What is left to do for the account, from what this device knows of it. The account tab and every card that tells a
/// guest what buying or playing from an account still needs read it here, so that none of them asks for a step that
/// another has shown as done.
/// </summary>
public static class AccountSteps
{
    /// <param name="isPlayedFromAccount">The character is one of the logged-in account's.</param>
    /// <param name="isSaved">An account holds the character, though this device may not be logged in to it.</param>
    /// <param name="isAddressConfirmed">That account has confirmed its address, as the server last said.</param>
    public static AccountStep Left(bool isPlayedFromAccount, bool isSaved, bool isAddressConfirmed) =>
        isPlayedFromAccount ? AccountStep.None
        : !isSaved ? AccountStep.Save
        : isAddressConfirmed ? AccountStep.LogIn
        : AccountStep.ConfirmAddress;

    public static AccountStep Current =>
        Left(!SsoManager.IsLoggedOutOrGuest, !Own.IsGuest, Own.IsSavedAddressConfirmed);

    static OwnPlayer Own => GameModel.Instance.Players.Own;

    /// <summary>
    /// Asks the server whether the account that holds the character has confirmed its address since it was last asked,
    /// as the link may have been followed in a browser meanwhile. Only an address that waits is asked about; the answer,
    /// a request dropped unanswered, or nothing to ask runs <paramref name="answered"/>.
    /// </summary>
    public static void LearnAddress(Action? answered = null)
    {
        if (Current != AccountStep.ConfirmAddress)
        {
            answered?.Invoke();
            return;
        }
        new AccountSavedStatusRequest { DroppedAction = answered }.Send(_ => answered?.Invoke());
    }
}
