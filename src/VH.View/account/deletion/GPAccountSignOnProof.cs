namespace VH.View;

/// <summary>
/// Proves the account by a fresh sign-in with the method it is logged in with, before a change that its access token
/// alone does not allow: a deletion, or a change to the ways in of an account without a password. The token that the
/// method holds from before may have run out, so it signs in again. A method that signs in through the browser is
/// waited for here, since after a restart nothing else would.
/// </summary>
/// <param name="onNoMethod">This device lacks the method that the account is logged in with.</param>
/// <param name="onFailed">The sign-in failed, was not allowed or was given up, and what to tell the player.</param>
public sealed class GPAccountSignOnProof(
    Action<ASsoMethod> onProven,
    Action onNoMethod,
    Action<ASsoMethod, SignInEnd> onFailed
) : AUIAction
{
    /// <summary>Where no browser took the sign-in's page: its address, for the player to open by hand.</summary>
    public Action<string>? OnPageToOpenByHand { get; init; }

    /// <summary>
    /// The dialog that asked for the proof, where no card waits for the browser: the player may leave it meanwhile,
    /// which gives the sign-in up, so that an answer given later does nothing that she left.
    /// </summary>
    public DialogInputScreen? Dialog { get; init; }

    /// <summary>
    /// Proves the account for what the dialog asks: without the method the dialog says so, and a failed sign-in closes
    /// it and tells why.
    /// </summary>
    public static GPAccountSignOnProof For(DialogInputScreen screen, Action<DialogInputScreen, ASsoMethod> onProven) =>
        new(
            proven =>
            {
                if (!CharacterDeleteAction.IsOpen(screen))
                    return;
                // OK stays disabled until the server has answered, so that a second tap sends nothing.
                screen.Interactable = true;
                onProven(screen, proven);
            },
            () =>
            {
                screen.Interactable = true;
                screen.ErrorText = GPAccountLocaHelper.UnknownError;
            },
            (refused, end) =>
            {
                CharacterDeleteAction.CloseIfOpen(screen);
                // Leaving the dialog gave it up, which is no error.
                var title = end == SignInEnd.GivenUp ? GPAccountLocaHelper.MethodName(refused.MethodType) : "error";
                DialogScreen.Open(LocaProvider.Localize(title), SignInWait.TextOf(end, refused));
            }
        )
        {
            Dialog = screen,
            // The dialog covers the screen's card, so it names the page itself.
            OnPageToOpenByHand = page =>
            {
                if (CharacterDeleteAction.IsOpen(screen))
                    screen.ErrorText = $"{LocaProvider.Localize("gpa_sso_open_by_hand")} {page}";
            },
        };

    protected override void DoExecute()
    {
        var method = SsoManager.GetMethod(SsoManager.CurrentGPAccount.LoggedInWith);
        if (method is null)
        {
            Log.Warning(
                $"{nameof(GPAccountSignOnProof)}: no method of the kind {SsoManager.CurrentGPAccount.LoggedInWith}"
            );
            onNoMethod();
            return;
        }

        method.Reset();
        if (method.IsInitialized)
            SignIn(method);
        else
            StartInit(method);
    }

    void StartInit(ASsoMethod uninitialised)
    {
        uninitialised.Init(() => SignIn(uninitialised));
        SignInWait.Start(
            uninitialised,
            uninitialised.Resume,
            end => onFailed(uninitialised, end),
            OnPageToOpenByHand,
            Dialog is { } dialog ? () => CharacterDeleteAction.IsOpen(dialog) : null
        );
        // Only its OK waits for the browser: the dialog can still be left.
        if (Dialog is { } waiting)
            waiting.Interactable = true;
    }

    void SignIn(ASsoMethod initialised) =>
        initialised.Login(
            () => new GPAccountCheckStatusAction(false, () => onProven(initialised), null).Execute(),
            () => onFailed(initialised, SignInEnd.Denied),
            forceLogin: true
        );
}
