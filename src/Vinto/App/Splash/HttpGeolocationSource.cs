/*
 * Turns the configured geolocation address into a GeolocationResult with a single web request.
 * GetCountryInfoAsync checks the address, sends the request, reads the body through
 * ReadLimitedAsync and hands the text to GeolocationReplyParser. One cancellation token covers
 * both the wait for headers and the reading of the body. Bad addresses, error statuses, oversized
 * bodies and the exceptions caught here come back as failed results, which the callers answer by
 * asking for consent. ShellLinks applies the same Address check to its own links.
 */
using System.Text;
using Vinto.Core.Settings;

namespace Vinto.App.Splash;

/// <summary>
/// The desktop's geolocation request: one HTTP GET of the address in the settings (http or https only), bounded in
/// time by the settings' timeout and in size by <see cref="MaxBytes"/>. Nothing but the reply's country and region is
/// kept, and the log names only the service's host.
/// </summary>
public sealed class HttpGeolocationSource(LinkSettings settings) : IGeolocationSource
{
    public const int MaxBytes = 16 * 1024;
    private const double MinTimeoutSeconds = 0.5;
    private const double MaxTimeoutSeconds = 30;

    /// <summary>
    /// Invalid bytes raise DecoderFallbackException, which GetCountryInfoAsync reports as a
    /// failure, instead of turning into replacement characters inside a country or region name.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// A setting of 0 gives 0.5 s and 100 gives 30 s; NaN or infinity gives 4 s, since Clamp passes
    /// NaN through and FromSeconds throws on it.
    /// </summary>
    public TimeSpan Timeout => TimeSpan.FromSeconds(double.IsFinite(settings.GeolocationTimeoutSeconds)
        ? Math.Clamp(settings.GeolocationTimeoutSeconds, MinTimeoutSeconds, MaxTimeoutSeconds)
        : 4);

    /// <summary>The address when the setting is an absolute http or https one.</summary>
    public static Uri? Address(string? setting) =>
        !string.IsNullOrWhiteSpace(setting) && Uri.TryCreate(setting.Trim(), UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.UserInfo.Length == 0
            ? uri
            : null;

    public async Task<GeolocationResult> GetCountryInfoAsync()
    {
        // Kept apart from Failed because NoService makes ConsentCheck log an information, not a
        // warning.
        if (string.IsNullOrWhiteSpace(settings.GeolocationUrl)) return GeolocationResult.NoAddress();
        if (Address(settings.GeolocationUrl) is not { } address)
            return GeolocationResult.Failed("the geolocation address in the settings is not an http or https address");
        var where = $"{address.Scheme}://{address.Host}";
        using var timeout = new CancellationTokenSource(Timeout);
        // With redirects off, a 302 arrives as a non-success status and ends as a failure.
        using var handler = new HttpClientHandler { AllowAutoRedirect = false, UseCookies = false };
        using var http = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        try
        {
            // Returning at the headers leaves the body unbuffered, so the size limits below act
            // before it is read.
            using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return GeolocationResult.Failed($"{where} answered HTTP {(int)response.StatusCode}");
            // ContentLength is null when the server declares none; the comparison is then false
            // and ReadLimitedAsync enforces the limit.
            if (response.Content.Headers.ContentLength > MaxBytes) return GeolocationResult.Failed($"the reply of {where} is larger than {MaxBytes} bytes");
            await using var stream = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
            var body = await ReadLimitedAsync(stream, timeout.Token).ConfigureAwait(false);
            if (body is null) return GeolocationResult.Failed($"the reply of {where} is larger than {MaxBytes} bytes");
            var result = GeolocationReplyParser.Parse(body);
            return result.Reply is null ? GeolocationResult.Failed($"{where}: {result.Failure}") : result;
        }
        catch (OperationCanceledException)
        {
            return GeolocationResult.Failed($"no answer from {where} within {Timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            return GeolocationResult.Failed($"{where} could not be reached ({e.HttpRequestError})");
        }
        catch (DecoderFallbackException)
        {
            return GeolocationResult.Failed($"the reply of {where} is not UTF-8 text");
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or ObjectDisposedException)
        {
            return GeolocationResult.Failed($"{where}: {e.GetType().Name}");
        }
    }

    private static async Task<string?> ReadLimitedAsync(Stream stream, CancellationToken cancel)
    {
        // The extra byte tells a full body from an oversized one: 16384 bytes pass, a 16385th
        // gives null.
        var buffer = new byte[MaxBytes + 1];
        var total = 0;
        while (total < buffer.Length)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(total), cancel).ConfigureAwait(false);
            if (read == 0) break;
            total += read;
        }
        return total > MaxBytes ? null : StrictUtf8.GetString(buffer, 0, total);
    }
}
