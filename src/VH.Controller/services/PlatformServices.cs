namespace VH.Controller;

/// <summary>
/// The outside services that the game talks to. A store build puts its own in <see cref="Current"/> before
/// the game starts; every one must call back on the main thread.
/// </summary>
public sealed record PlatformServices
{
    static PlatformServices() => Engine.Resetting += () => Current = new();

    public static PlatformServices Current { get; set; } = new();

    public IBillingService Billing { get; init; } = new LocalStore();
    public IAdService Ads { get; init; } = new LocalAds();
    public IConsentService Consent { get; init; } = new LocalConsent();
    public IAttributionService Attribution { get; init; } = new LocalAttribution();
    public IAnalyticsService Analytics { get; init; } = new LocalAnalytics();
    public ISupportService Support { get; init; } = new LocalSupport();
    public IReviewPrompt Review { get; init; } = new LocalReviewPrompt();
    public ISocialSignIn SocialSignIn { get; init; } = new LocalSocialSignIn();
    public IGameServices GameServices { get; init; } = new LocalGameServices();
}

/// <summary>A failure as an outside service reports it.</summary>
public sealed record ServiceError(int Code, string Description)
{
    public override string ToString() => $"{Code}: {Description}";
}
