using System.Text.Json;

namespace VH.Model;

/// <summary>What differs from one deployment to the next. The values come from build-settings.json.</summary>
public sealed record BuildSettings
{
    public static BuildSettings Current { get; set; } = ReadEmbedded();

    /// <summary>The base URL of the configuration and the language files.</summary>
    public required string ContentUrl
    {
        get;
        init => field = CheckBaseUrl(value);
    }

    /// <summary>The base URL of the account server.</summary>
    public required string AccountUrl
    {
        get;
        init => field = CheckBaseUrl(value);
    }

    /// <summary>The base URL of the test account server; empty for "/test" below <see cref="AccountUrl"/>.</summary>
    public required string TestAccountUrl
    {
        get => field.Length > 0 ? field : $"{AccountUrl}/test";
        init => field = value.Length > 0 ? CheckBaseUrl(value) : "";
    }

    public required ServiceSettings Services { get; init; }

    /// <summary>The invitation to the game's community server; empty offers none.</summary>
    public required string DiscordUrl { get; init; }

    /// <summary>Shared with the account server.</summary>
    public required string PasswordSalt { get; init; }

    /// <summary>A support mail with this headline turns the device into a test device.</summary>
    public required string TestDeviceHeadline { get; init; }

    /// <summary>Stored addresses under this domain are moved to <see cref="ProductDomain"/>; empty moves none.</summary>
    public required string LegacyDomain { get; init; }

    public required string ProductDomain { get; init; }

    /// <summary>The domain of the game servers, left out of the names shown for them; empty names none.</summary>
    public required string ServerDomain { get; init; }

    /// <summary>Fights are logged on servers whose domain holds this name; empty names none.</summary>
    public required string PeerServerName { get; init; }

    /// <summary>The game's page in a phone's store; empty while it has none.</summary>
    public required string StorePageUrl { get; init; }

    /// <summary>The developers' page on how skills are made, opened from the overlay; empty while there is none.</summary>
    public string SkillDocUrl { get; init; } = "";

    /// <summary>The writers' page on the skills' texts, opened from the overlay; empty while there is none.</summary>
    public string LocaDocUrl { get; init; } = "";

    static BuildSettings ReadEmbedded()
    {
        using var json = typeof(BuildSettings).Assembly.GetManifestResourceStream("build-settings.json")!;
        return JsonSerializer.Deserialize<BuildSettings>(json)!;
    }

    static string CheckBaseUrl(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && uri is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
            ? url.TrimEnd('/')
            : throw new ArgumentException($"'{url}' must be an https address, or an http address on this machine.");
}
