namespace VH.LocalServer;

/// <summary>Where a sign-in on the sign-on page stands.</summary>
enum SignOnOutcome
{
    /// <summary>Its page has not been answered yet.</summary>
    Waiting,
    Allowed,
    Denied,

    /// <summary>It ran out, was collected, or its page was opened twice.</summary>
    Ended,
}
