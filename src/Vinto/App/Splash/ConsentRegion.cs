
namespace Vinto.App.Splash;

/// <summary>Where the law asks for consent: 32 countries by code, and the US state of California.</summary>
public static class ConsentRegion
{
    public const string CaliforniaSuffix = "_US_Ca";

    public static readonly IReadOnlySet<string> Countries = new HashSet<string>(StringComparer.Ordinal)
    {
        "BE", "BG", "CZ", "DK", "DE", "EE", "IE", "GR", "ES", "FR", "HR", "IT", "CY", "LV", "LT", "LU", "HU", "MT", "NL",
        "AT", "PL", "PT", "RO", "SI", "SK", "FI", "SE", "IS", "LI", "NO", "CH", "GB",
    };

    public static bool IsCalifornia(GeolocationReply reply) => reply.Country == "US" && reply.Region == "California";

    public static bool AsksForConsent(GeolocationReply reply) => Countries.Contains(reply.Country) || IsCalifornia(reply);

    /// <summary>The suffix of the consent events: "_US_Ca" in California, otherwise "".</summary>
    public static string EventSuffix(GeolocationReply reply) => IsCalifornia(reply) ? CaliforniaSuffix : "";
}
