/*
 * Tries the automatic login first and goes on to the account's characters only when that fails.
 * From there it opens the character creator, logs in the obvious character or shows the selection.
 * A login whose token had to be renewed comes back to TrySsoLogin, so the choice is made afresh.
 */
namespace VH.View;

/// <summary>
/// Turns an account login into a game login. A guest stored on this device goes first, since its session attaches it
/// to the account; otherwise one of the account's characters is chosen.
/// </summary>
public sealed class GPAccountPostLoginAction(string? useCharName = null, int useServerId = TryAutoLoginAction.AnyServer)
    : AUIAction
{
    static GPAccount Account => SsoManager.CurrentGPAccount;

    protected override void DoExecute()
    {
        Log.Info($"{nameof(GPAccountPostLoginAction)}: Check...");
        Config.SetPeerStatus(Account.IsPeerAccount);
        new TryAutoLoginAction(onFailure: TrySsoLogin, trySsoLogin: false).Execute();
    }

    static void LetPlayerChoose()
    {
        ScreenManager.CloseScreenType(ScreenType.GPAccountCredentials);
        new CharacterChangeServerAction(isAlreadyLoggedIn: false).Execute();
    }

    void TrySsoLogin()
    {
        if (Account.Characters.Count == 0)
            ScreenType.CharacterCreator.Open(new CharacterCreatorScreenProps());
        else if (ObviousChoice(Account.Characters) is { } character)
            LogIn(character);
        else
            LetPlayerChoose();
    }

    /// <summary>
    /// The wished character wins, then the list's automatic one, then a sole character. With two
    /// characters, no wish and no automatic one the result is null, and the player chooses. A name
    /// without a server of 0 or above is ignored.
    /// </summary>
    GPAccountCharacter? ObviousChoice(GPAccountCharacterList list)
    {
        var wished =
            !string.IsNullOrEmpty(useCharName) && useServerId >= 0 ? list.GetCharacter(useCharName, useServerId) : null;
        return wished ?? list.AutoLoginCharacter ?? (list.characters is [var only] ? only : null);
    }

    void LogIn(GPAccountCharacter character)
    {
        Log.Info($"{nameof(GPAccountPostLoginAction)}: Try to login into char {character.id}");
        // The guest's token is emptied and the current server set to the character's own before
        // the login is sent.
        GameModel.Server.GuestCharJwt = "";
        GameModel.Server.CurrentServerDomain = Config.GetServerDomain(character.server_id);
        new SsoLoginRequest(Account.UserID, character.id, character.name).Send(response =>
            new GPAccountHandleGameServerLoginResponse(
                response,
                successAction: new PostLoginAction(response, isGuestLogin: false).Execute,
                retryAction: TrySsoLogin,
                errorAction: LetPlayerChoose
            ).Execute()
        );
    }
}
