namespace Vinto.Services.Analytics;

/// <summary>Addresses from the settings: only absolute http and https addresses are used, and the log names only their host.</summary>
public static class SafeUrl
{
    /// <summary>The address when it is an absolute http or https one; null for an empty setting.</summary>
    public static Uri? Parse(string? setting, string what, DeferredLog log)
    {
        if (string.IsNullOrWhiteSpace(setting)) return null;
        if (Uri.TryCreate(setting.Trim(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return uri;
        log.Warning($"{what}: the address in the settings is not an http or https address; it is not used");
        return null;
    }

    /// <summary>What the log may show of an address: scheme and host, never the path, the query or user information.</summary>
    public static string Describe(Uri uri) => $"{uri.Scheme}://{uri.Host}";
}
