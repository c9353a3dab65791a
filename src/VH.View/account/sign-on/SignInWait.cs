namespace VH.View;

/// <summary>
/// Waits for the answer to a sign-in in the browser. The player may answer it with the game's window beside the
/// browser and never leave the game, so the account server is asked each second, and at once when the game has the
/// focus again. One sign-in waits at a time: a new one ends the one before, and so does leaving the card, or the
/// dialog that waits for it.
/// </summary>
public sealed class SignInWait
{
    /// <summary>Soon enough that the game seems to notice the answer at once, and no burden to the server.</summary>
    public const float PollSeconds = 1;

    static SignInWait? current;

    readonly ASsoMethod method;
    readonly Action onAllowed;
    readonly Action<SignInEnd> onEnded;
    Action<string>? onPageToOpenByHand;
    Func<bool>? isWanted;
    Tween? nextCheck;
    bool isAsking;

    SignInWait(ASsoMethod method, Action onAllowed, Action<SignInEnd> onEnded) =>
        (this.method, this.onAllowed, this.onEnded) = (method, onAllowed, onEnded);

    static SignInWait() => Engine.Resetting += () => current?.Stop();

    /// <summary>The method whose sign-in the game waits for, if any.</summary>
    public static ASsoMethod? Method => current?.method;

    /// <summary>
    /// Call right after the method's <see cref="ASsoMethod.Init"/>, which opens the page; a method that signs in on the
    /// device itself reports back by itself.
    /// </summary>
    /// <param name="onAllowed">The token has arrived; usually the method's <see cref="ASsoMethod.Resume"/>.</param>
    /// <param name="onPageToOpenByHand">
    /// No browser took the page; for a waiter that shows no <see cref="SsoLoadingOverlay"/>, which says so by itself.
    /// </param>
    /// <param name="isWanted">
    /// For a waiter that shows no card: false once the player has left what waits, which gives the sign-in up.
    /// </param>
    public static void Start(
        ASsoMethod method,
        Action onAllowed,
        Action<SignInEnd> onEnded,
        Action<string>? onPageToOpenByHand = null,
        Func<bool>? isWanted = null
    )
    {
        if (method is not ABrowserSsoMethod)
            return;
        current?.Stop();
        current = new(method, onAllowed, onEnded) { onPageToOpenByHand = onPageToOpenByHand, isWanted = isWanted };
        Application.FocusChanged += current.OnFocusChanged;
        current.Schedule();
    }

    /// <summary>The player left the card: the sign-in is forgotten, so that an answer given later ties nothing.</summary>
    public static void GiveUp() => current?.Leave();

    /// <summary>What the player is told of an ended sign-in.</summary>
    public static string TextOf(SignInEnd end, ASsoMethod method) =>
        end switch
        {
            SignInEnd.Denied => GPAccountLocaHelper.GetPermissionErrorText(method),
            SignInEnd.Ended => LocaProvider.Localize("gpa_sso_ended", LocaProvider.Localize(method.LocaKey)),
            _ => LocaProvider.Localize("gpa_sso_given_up", LocaProvider.Localize(method.LocaKey)),
        };

    void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            Check();
    }

    void Schedule()
    {
        nextCheck?.Kill();
        nextCheck = Tween.Delay(PollSeconds, Check);
    }

    bool IsLeft => isWanted?.Invoke() == false;

    void Check()
    {
        if (current != this || isAsking)
            return;
        if (IsLeft)
        {
            Leave();
            return;
        }
        // Until the account server has started the sign-in, there is nothing to ask about.
        if (!method.AwaitsRefocus)
        {
            Schedule();
            return;
        }
        if (method is ABrowserSsoMethod { PageToOpenByHand: { Length: > 0 } page })
        {
            onPageToOpenByHand?.Invoke(page);
            onPageToOpenByHand = null;
        }
        nextCheck?.Kill();
        isAsking = true;
        GPAccountRequest.CheckExternalLogin(method, OnAllowed, OnRefused, isWaiting: true);
    }

    void OnAllowed()
    {
        isAsking = false;
        if (current != this)
        {
            // Given up meanwhile: the token that came all the same must not lie ready for the next flow.
            if (Method != method)
                method.Reset();
            return;
        }
        if (IsLeft)
        {
            Leave();
            return;
        }
        Stop();
        onAllowed();
    }

    /// <summary>A lost connection is asked again, as an unanswered page is: the player can still leave the card.</summary>
    void OnRefused()
    {
        isAsking = false;
        if (current != this)
            return;
        var code = SsoManager.LastErrorCode;
        if (code is GPAccountErrorCodes.SSO_LOGIN_PENDING or GPAccountErrorCodes.CONNECTION_ERROR)
        {
            Schedule();
            return;
        }
        Stop();
        onEnded(code == GPAccountErrorCodes.SSO_TOKEN_INVALID ? SignInEnd.Denied : SignInEnd.Ended);
    }

    void Leave()
    {
        Stop();
        method.Reset();
        onEnded(SignInEnd.GivenUp);
    }

    void Stop()
    {
        nextCheck?.Kill();
        Application.FocusChanged -= OnFocusChanged;
        if (current == this)
            current = null;
    }
}
