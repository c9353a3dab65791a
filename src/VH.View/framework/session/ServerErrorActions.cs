/*
 * Turns server errors into dialogs whose buttons decide where the player goes next. The handlers
 * registered here build a new action for each error that arrives, so the action can carry that
 * error. An ended session, a refused login and maintenance clear the session before their dialog
 * opens, while a ban clears it only when the player leaves the dialog, through LogoutAction.
 */
using static Core.LocaProvider;

namespace VH.View;

/// <summary>Binds the errors that end a session to their actions, whichever request meets them.</summary>
public sealed class InitStaticErrorHandlersAction : AUIAction
{
    protected override void DoExecute()
    {
        var handlers = GameModel.ErrorHandlers.StaticHandlers;
        handlers[ErrorCode.SESSION_ENDED] = (_, error, _) => new SessionEndedAction(error).Execute();
        handlers[ErrorCode.INVALID_METHOD_OR_AUTHENTICATION] = (_, error, _) => new AuthErrorAction(error).Execute();
        handlers[ErrorCode.LOGIN_CHARACTER_BANNED] = (_, _, _) => new CharacterBannedErrorAction().Execute();
    }
}

/// <summary>The server has ended the session.</summary>
public sealed class SessionEndedAction(Error? error = null) : AUIAction
{
    protected override void DoExecute()
    {
        new ClearSessionAction().Execute();
        // The reason stays null when no error was passed or the one passed is not set.
        var reason = error is { } given && given.IsSet() ? given.Message : null;
        DialogScreen.OpenOverTutorial(
            new(
                Localize("error_session_ended_title"),
                Localize("error_session_ended_msg") + DialogScreen.SmallPrint(reason),
                StartScreen.Open
            )
        );
    }
}

/// <summary>The server has refused a request: for want of a valid login, or because its feature is still locked.</summary>
public sealed class AuthErrorAction(Error error) : AUIAction
{
    const string NotUnlocked = "NOT_UNLOCKED";

    protected override void DoExecute()
    {
        // The same error code covers a locked feature and a missing login, so the message decides.
        // Case and outer blanks are ignored: " not_unlocked " matches. A null message does not,
        // and takes the path that ends the session.
        if (NotUnlocked.Equals(error.Message?.Trim(), StringComparison.OrdinalIgnoreCase))
        {
            // The session is kept here, since the login itself still holds.
            Tell("error_feature_not_unlocked", new OpenSceneAction(SceneType.Hub).Execute);
            return;
        }

        new ClearSessionAction().Execute();
        Tell("error_invalid_method_or_authentication", StartScreen.Open);
    }

    static void Tell(string textId, Action okAction) =>
        DialogScreen.OpenOverTutorial(new(Localize("error"), Localize(textId), okAction));
}

/// <summary>Tells the player of a ban, with the details that support will ask for, and logs out.</summary>
public sealed class CharacterBannedErrorAction : AUIAction
{
    protected override void DoExecute() =>
        DialogScreen.OpenOverTutorial(
            new(Localize("error"), $"{Localize("error_login_character_banned")}\n\n{Details()}", LogOut)
            {
                CancelText = Localize("support"),
                CancelAction = AskSupport,
                CloseAction = LogOut,
            }
        );

    static string Detail(string textId, string value) => $"{Localize(textId)}: {value.Literal().Highlight()}";

    static void LogOut() => new LogoutAction(clearGuestData: false).Execute();

    /// <summary>
    /// LogoutAction also logs the support user out and opens the start screen, so it has to run
    /// before the FAQ is shown, not after.
    /// </summary>
    static void AskSupport()
    {
        LogOut();
        HelpshiftWrapper.ShowFAQ();
    }

    /// <summary>
    /// Runs while the dialog is being built, before LogOut resets the model.
    /// </summary>
    string Details()
    {
        // The name of the last login request wins; the stored guest's name serves when that one is
        // null or empty.
        var name = AccountLoginRequest.LastLoginName is { Length: > 0 } last ? last : GameModel.Settings.GuestCharName;
        var account = SsoManager.CurrentGPAccount;
        return $"{Detail("character", name)}\n{Detail("server", GameModel.Server.CurrentServerDomain.ToServerName())}\n"
            + (account.IsLoggedIn ? Detail("gpa", account.AccountName) : "");
    }
}

/// <summary>The game server is down for maintenance: the player may try again or log out.</summary>
public sealed class MaintenanceAction : AUIAction
{
    protected override void DoExecute()
    {
        new CancelLoadOpsAction().Execute();
        new ClearSessionAction().Execute();
        DialogScreen.OpenOverTutorial(
            new(Localize("maintenance_title"), Localize("maintenance_msg"), Retry)
            {
                OkText = Localize("retry"),
                CloseAction = Retry,
                CancelText = Localize("logout"),
                CancelAction = new GPAccountLogoutAction(null, null, performLogout: true).Execute,
            },
            singleInstance: true
        );
    }

    /// <summary>
    /// The session was cleared before the dialog opened, so a guest has no token left and this
    /// login goes by the stored name and password.
    /// </summary>
    static void Retry() => StartScreen.Open(tryAutoLogin: true);
}
