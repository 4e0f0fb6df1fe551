/*
 * Turns a geolocation reply body into a GeolocationResult without letting malformed JSON escape as
 * an exception. The country decides success, while an unusable region is only blanked.
 */
using System.Text.Json;

namespace Vinto.App.Splash;

/// <summary>
/// Reads the service's JSON object. It must have "country" as a two-letter code; "region" is optional text. Any other
/// body is unusable.
/// </summary>
public static class GeolocationReplyParser
{
    private const int MaxRegionLength = 100;

    public static GeolocationResult Parse(string body)
    {
        try
        {
            // Nesting deeper than 16 throws JsonException too, so it is reported as "not JSON".
            using var document = JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = 16 });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return GeolocationResult.Failed("the reply is not a JSON object");
            if (!root.TryGetProperty("country", out var country) || country.ValueKind != JsonValueKind.String)
                return GeolocationResult.Failed("the reply has no \"country\" text");
            // Trimming and upper-casing come before the check, so " us " passes as "US" while "U1"
            // or "USA" fails.
            var code = country.GetString()!.Trim().ToUpperInvariant();
            if (code.Length != 2 || !code.All(char.IsAsciiLetterUpper))
                return GeolocationResult.Failed("\"country\" is not a two-letter code");
            var region = root.TryGetProperty("region", out var r) && r.ValueKind == JsonValueKind.String ? r.GetString()!.Trim() : "";
            // Exactly 100 characters are kept; 101, or a control character, empties the region.
            if (region.Length > MaxRegionLength || region.Any(char.IsControl)) region = "";
            return GeolocationResult.Ok(new GeolocationReply(code, region));
        }
        catch (JsonException)
        {
            return GeolocationResult.Failed("the reply is not JSON");
        }
    }
}
