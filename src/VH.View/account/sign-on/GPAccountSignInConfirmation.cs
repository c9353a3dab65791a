namespace VH.View;

/// <summary>
/// The card that comes before a sign-in is used: linked to an account, made into one, or logged in with, which joins
/// the guest being played to its account. A sign-in in the browser answers on a page whose address other users of the
/// machine could read, and open first, and one on the device may find it signed in to someone else: the card names the
/// identity that came back, and only the player's yes uses it.
/// The same card says, where the account has no password, that the game signs in again with the method that the
/// account logs in with.
/// </summary>
public static class GPAccountSignInConfirmation
{
    /// <summary>
    /// Asks the player whether the identity that came back is hers, once the method has signed in. A sign-in that she
    /// has said yes to already goes on at once. A no forgets the sign-in.
    /// </summary>
    /// <param name="proofBy">The method with which the account is then proven, or null where a password proves it.</param>
    public static void Ask(ASsoMethod signedOn, ASsoMethod? proofBy, Action onConfirmed, Action onDeclined)
    {
        if (!signedOn.AwaitsIdentityConfirmation)
        {
            onConfirmed();
            return;
        }

        var named = LocaProvider.Localize(
            signedOn.IsSignedInOnDevice ? "gpa_sso_confirm_device_text" : "gpa_sso_confirm_text",
            MethodName(signedOn),
            (TagStripper.StripBadTags(signedOn.Identity) ?? "").Highlight()
        );
        void Decline()
        {
            signedOn.Reset();
            onDeclined();
        }
        Open(
            LocaProvider.Localize("gpa_sso_confirm_title"),
            proofBy is null ? named : $"{named}{SettingsContentGPAccount.BrBr}{ProofText(proofBy)}",
            LocaProvider.Localize("gpa_sso_confirm_yes"),
            () =>
            {
                signedOn.ConfirmIdentity();
                onConfirmed();
            },
            LocaProvider.Localize("gpa_sso_confirm_no"),
            Decline
        );
    }

    /// <summary>Says, before the browser opens, that the account proves itself by signing in again, and why.</summary>
    public static void ExplainProof(string title, ASsoMethod proofBy, Action onGo, Action onCancelled) =>
        Open(title, ProofText(proofBy), DialogScreen.DefaultOkText, onGo, DialogScreen.DefaultCancelText, onCancelled);

    static string ProofText(ASsoMethod proofBy) => LocaProvider.Localize("gpa_sso_proof_text", MethodName(proofBy));

    static string MethodName(ASsoMethod method) =>
        LocaProvider.Localize(GPAccountLocaHelper.MethodName(method.MethodType));

    static void Open(string title, string text, string okText, Action onOk, string cancelText, Action onCancel) =>
        DialogScreen.Open(
            new DialogScreenProps(title, text, onOk)
            {
                OkText = okText,
                CancelText = cancelText,
                CancelAction = onCancel,
                CloseAction = onCancel,
            }
        );
}
