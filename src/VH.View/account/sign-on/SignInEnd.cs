namespace VH.View;

/// <summary>How a sign-in in the browser ended without an identity to use.</summary>
public enum SignInEnd
{
    /// <summary>The player denied it on its page.</summary>
    Denied,

    /// <summary>It ran out, or its page was opened by someone else as well.</summary>
    Ended,

    /// <summary>The player left the card that waited for it.</summary>
    GivenUp,
}
