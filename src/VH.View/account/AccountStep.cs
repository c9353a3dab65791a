namespace VH.View;

/// <summary>What is left before the character being played is played from its account.</summary>
public enum AccountStep
{
    /// <summary>The character is one of the logged-in account's: nothing is left.</summary>
    None,

    /// <summary>No account holds the character yet.</summary>
    Save,

    /// <summary>An account holds it, and waits for its address to be confirmed before the login.</summary>
    ConfirmAddress,

    /// <summary>An account holds it and has confirmed its address: only the login is left.</summary>
    LogIn,
}
