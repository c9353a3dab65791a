/*
 * Sorts the answer into three cases: success, an expired token that can be renewed, and everything
 * else, which is shown as an error. A renewal ends in the caller's retryAction, which sends the
 * login again and brings its answer to a new instance.
 */
namespace VH.View;

/// <summary>Judges the game server's answer to an account login, and renews the account's token if that has expired.</summary>
public sealed class GPAccountHandleGameServerLoginResponse(
    Response response,
    Action? successAction,
    Action? retryAction,
    Action? errorAction
) : AUIAction
{
    public const float RetryDelay = 2;

    const int MaxRenewals = 3;

    /// <summary>
    /// Static because each retry makes a new instance. Three expired answers in a row are renewed;
    /// a fourth shows the error and sets the count back to 0.
    /// </summary>
    static int renewalsInARow;

    protected override void DoExecute()
    {
        var hasExpired = response.TryGetFirstError(out var error) && error.Code == ErrorCode.LOGIN_SSO_EXPIRED_TOKEN;
        if (!response.HasError)
        {
            renewalsInARow = 0;
            successAction?.Invoke();
        }
        else if (
            hasExpired
            && renewalsInARow < MaxRenewals
            && SsoManager.CurrentGPAccount.Credentials is { } credentials
        )
        {
            renewalsInARow++;
            GPAccountRequest.AuthorizeWithRefreshToken(
                credentials.Refresh,
                credentials.UsedMethod,
                RetryLater,
                ShowError
            );
        }
        else
        {
            ShowError();
        }
    }

    void RetryLater() => DelayedCall(RetryDelay, () => retryAction?.Invoke());

    void ShowError()
    {
        renewalsInARow = 0;
        ErrorLocaUtil.Show(response, errorAction);
    }
}
