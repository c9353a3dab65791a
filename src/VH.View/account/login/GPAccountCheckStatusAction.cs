using System.Globalization;

namespace VH.View;

/// <summary>
/// Asks whether the account's login still holds, and logs the player out with an explanation if the account server
/// says no. A lost connection proves nothing, so it keeps the account and says so.
/// </summary>
/// <param name="onFailure">Without one, the start screen opens.</param>
public sealed class GPAccountCheckStatusAction(bool fullAccountCheck, Action? onSuccess, Action? onFailure) : AUIAction
{
    /// <summary>
    /// For a check made again and again while the player waits, in the background: it is told of an answer that did
    /// not come, instead of the player, and asks again.
    /// </summary>
    public Action? OnUnanswered { get; init; }

    protected override void DoExecute()
    {
        if (!SsoManager.CurrentGPAccount.IsLoggedIn)
            ForceLogout();
        else if (fullAccountCheck)
            GPAccountRequest.GetAccountStatus(onSuccess, OnCheckFailed, isWaiting: OnUnanswered is not null);
        else
            GPAccountRequest.GetAccountLoginStatus(onSuccess, OnCheckFailed);
    }

    void OnCheckFailed()
    {
        if (GPAccountRequest.LastFailureWasRefusal)
        {
            ForceLogout();
            return;
        }
        if (OnUnanswered is { } unanswered)
        {
            unanswered();
            return;
        }

        var code = SsoManager.LastErrorCode;
        GPAccountLocaHelper.MapErrorCode(code, out var title, out var text);
        DialogScreen.Open(
            LocaProvider.Localize(title),
            LocaProvider.Localize(text, code.ToString(CultureInfo.InvariantCulture))
        );
    }

    void ForceLogout()
    {
        SsoManager.CurrentGPAccount.OnLogoutReceived();
        (onFailure ?? StartScreen.Open)();
        DialogScreen.Open(
            LocaProvider.Localize("error_forced_logout_title"),
            LocaProvider.Localize("error_forced_logout_text")
        );
    }
}
