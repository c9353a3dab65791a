/*
 * Builds the calls of a real-money purchase, which ARequest then posts with their method name and
 * request id. The catalogue request writes its fields once, in its constructor, and sorts the
 * answer into two callbacks. The order requests read their properties in SetData at each send, so
 * a caller must set them before Execute.
 */
namespace VH.Controller;

/// <summary>Asks for the real-money shop's catalogue.</summary>
public sealed class ShopGetCatalogueRequest : ARequest
{
    readonly Action<ShopCatalogue>? onRequestCompleted;
    readonly Action<string>? onRequestFailed;

    public ShopGetCatalogueRequest(
        PaymentPlatformID platform,
        Action<ShopCatalogue>? onRequestCompleted,
        Action<string>? onRequestFailed
    )
        : base(RequestNames.ShopGetCatalogue)
    {
        this.onRequestCompleted = onRequestCompleted;
        this.onRequestFailed = onRequestFailed;
        // Start this request with Execute, because Send would replace Report and with it both
        // callbacks.
        ResponseAction = Report;
        this.Add(PaymentFields.PlatformId, (int)platform).Add(PaymentFields.Currency, "");
    }

    /// <summary>
    /// Ends in just one of the two callbacks; a refusal without a message passes on an empty text.
    /// A transfer that fails for good does not come here, because ARequest.OnFailure leaves
    /// ResponseAction alone.
    /// </summary>
    void Report(Response response)
    {
        if (response.HasError)
            onRequestFailed?.Invoke(response.TryGetFirstError(out var error) ? error.Message ?? "" : "");
        else if (response.TryGetFlatBuffer(MessageType.ShopCatalogue, out ShopCatalogue catalog))
            onRequestCompleted?.Invoke(catalog);
        else
            onRequestFailed?.Invoke("no catalog data");
    }
}

/// <summary>Creates the order that a store purchase will pay.</summary>
public sealed class ShopCreateOrderRequest() : ARequest(RequestNames.ShopCreateOrder)
{
    public PaymentPlatformID PlatformId { get; set; }
    public string ArticleId { get; set; } = "";
    public string ShopDetails { get; set; } = "";
    public string Currency { get; set; } = "";
    public string Description { get; set; } = "";
    public string PlayerAppId { get; set; } = "";
    public int ProviderId { get; set; }

    /// <summary>
    /// Runs again before each retry. Add replaces the value under a known key, so the form does not
    /// grow.
    /// </summary>
    protected override void SetData()
    {
        this.Add(PaymentFields.PlatformId, (int)PlatformId)
            .Add(PaymentFields.ArticleId, ArticleId)
            .Add(PaymentFields.ShopDetails, ShopDetails)
            .Add(PaymentFields.Currency, Currency)
            .Add(PaymentFields.Description, Description)
            .Add(PaymentFields.PlayerAppId, PlayerAppId)
            .Add(PaymentFields.ProviderId, ProviderId);
    }
}

/// <summary>Hands in the store's receipt for an order.</summary>
public sealed class ShopFinishOrderRequest() : ARequest(RequestNames.ShopFinishOrder)
{
    public string OrderId { get; set; } = "";
    public PaymentPlatformID PlatformId { get; set; }
    public string ArticleId { get; set; } = "";

    /// <summary>See <see cref="SignedPurchase"/>.</summary>
    public string Signature { get; set; } = "";

    protected override void SetData()
    {
        this.Add(PaymentFields.OrderId, OrderId)
            .Add(PaymentFields.PlatformId, (int)PlatformId)
            .Add(PaymentFields.ArticleId, ArticleId)
            .Add(PaymentFields.Signature, Signature);
    }

    /// <summary>
    /// A signature of 900 characters is logged as "900 characters". This replaces the base rule
    /// that blanks password and token fields, so a new secret field needs its own case here.
    /// </summary>
    protected override string Loggable(string key, string value) =>
        key == PaymentFields.Signature ? $"{value.Length} characters" : value;
}
