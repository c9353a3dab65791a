namespace VH.LocalServer;

/// <summary>Ends a request with an error message. Nothing that the request did so far is kept.</summary>
/// <param name="reason">The client shows the text "error_" + reason.</param>
public sealed class Refusal(string reason, ErrorCode code = ErrorCode.DEFAULT) : Exception(reason)
{
    public ErrorCode Code { get; } = code;

    /// <summary>What in a name refused breaks its rule, for the game to say so.</summary>
    public NameBreachT? NameBreach { get; init; }

    /// <summary>A request that no honest client sends.</summary>
    public static Refusal Malformed() => new("malformed_request");

    public static Refusal CannotAfford() => new("resource_missing", ErrorCode.RESOURCE_MISSING);

    /// <summary>The request names another price than the one that holds now.</summary>
    public static Refusal PriceChanged() => new("price_changed");

    public static Refusal NotUnlocked() => new("NOT_UNLOCKED", ErrorCode.INVALID_METHOD_OR_AUTHENTICATION);

    public ErrorT ToMessage() =>
        new()
        {
            Code = Code,
            Message = Message,
            NameBreach = NameBreach,
        };
}
