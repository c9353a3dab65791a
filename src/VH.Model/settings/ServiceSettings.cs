namespace VH.Model;

/// <summary>The keys and ids by which outside services know the game. The local stand-ins need none of them.</summary>
public sealed record ServiceSettings
{
    public static ServiceSettings Current => BuildSettings.Current.Services;

    public required OAuthClient AccountClient { get; init; }
    public required OAuthClient TestAccountClient { get; init; }
    public required int SteamAppId { get; init; }
    public required string AdAppKey { get; init; }
    public required string ConsentApiKey { get; init; }
    public required string ConsentNoticeId { get; init; }
    public required string AttributionVendorId { get; init; }
    public required string AnalyticsVendorId { get; init; }
    public required string AttributionDevKey { get; init; }
    public required string AppStoreId { get; init; }
    public required string SupportDomain { get; init; }
    public required string SupportPlatformId { get; init; }
    public required string SupportFaqSection { get; init; }
}

/// <summary>The game's identity at an account server.</summary>
public sealed record OAuthClient(string Id, string Secret)
{
    public override string ToString() => nameof(OAuthClient);
}
