namespace VH.View;

/// <summary>Names game servers for the player.</summary>
public static class ServerDomainStringExtensions
{
    /// <summary>
    /// What stands before the first of our own domains that the name holds. A local server, whose address says nothing,
    /// goes by its world's id; any other by the whole name.
    /// </summary>
    public static string ToServerName(this string? domainName)
    {
        domainName ??= "";
        var settings = BuildSettings.Current;
        foreach (var domain in (string[])[settings.ServerDomain, settings.ProductDomain, settings.LegacyDomain])
            if (
                domain.Length > 0
                && domainName.IndexOf($".{domain.TrimStart('.')}", StringComparison.OrdinalIgnoreCase)
                    is >= 0
                        and var cut
            )
                return domainName[..cut];
        return Config.KnownServerConfigs.Find(server => server.IsLocal && server.Url == domainName)?.WorldId
            ?? domainName;
    }
}
