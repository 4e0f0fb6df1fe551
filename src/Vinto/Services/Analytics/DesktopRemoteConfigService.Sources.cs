/*
 * Gets remote values from two places, a document fetched over HTTP and a local file, and runs both
 * through RemoteConfigDocument.Parse against the defaults. Both reads share the _maxBytes limit
 * and the strict UTF-8 decoder, and expected failures become one warning in the deferred log
 * instead of an exception. The results differ on failure: a failed fetch gives null, while an
 * absent or unusable file gives an empty dictionary.
 */
using System.Text;
using System.Text.Json;
using Vinto.Engine;

namespace Vinto.Services.Analytics;

/// <summary>The two sources of fetched values: the document at the address and the local override file.</summary>
public sealed partial class DesktopRemoteConfigService
{
    /// <summary>
    /// Throws DecoderFallbackException on malformed bytes, which both readers catch; Encoding.UTF8
    /// would silently put replacement characters into the values.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The accepted values of the document, or null when it could not be had (logged in one line).</summary>
    private async Task<Dictionary<string, object>?> FetchDocumentAsync(Uri address, IReadOnlyDictionary<string, object> defaults)
    {
        var where = SafeUrl.Describe(address);
        // One token covers the headers and the body: GetAsync returns once the headers are in, so
        // a body that stalls afterwards is still cut off by the same _timeout.
        using var timeout = new CancellationTokenSource(_timeout);
        try
        {
            // Needs _http to be set; a null here would throw NullReferenceException, which none of
            // the catches below handle.
            using var response = await _http!.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return Fail(where, $"HTTP {(int)response.StatusCode}");
            var body = await BoundedReply.ReadAsync(response, _maxBytes, timeout.Token).ConfigureAwait(false);
            if (body is null) return Fail(where, $"the document is larger than {_maxBytes} bytes");
            return Accept(where, StrictUtf8.GetString(body), defaults);
        }
        catch (OperationCanceledException)
        {
            return Fail(where, $"no answer within {_timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            return Fail(where, e.HttpRequestError.ToString());
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException)
        {
            return Fail(where, "the document is not a JSON object");
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException)
        {
            return Fail(where, e.GetType().Name);
        }
    }

    /// <summary>
    /// Rejected entries don't fail the document: the accepted ones are still returned, possibly
    /// none, and an empty result still counts as fetched, unlike null. The warning gives the full
    /// count but names at most eight keys.
    /// </summary>
    private Dictionary<string, object> Accept(string where, string text, IReadOnlyDictionary<string, object> defaults)
    {
        var rejected = new List<string>();
        var values = RemoteConfigDocument.Parse(text, defaults, rejected);
        if (rejected.Count > 0)
            _log.Warning($"Remote configuration from {where}: {rejected.Count} value(s) ignored (unknown key or wrong type): {string.Join(", ", rejected.Take(8).Select(Printable))}");
        return values;
    }

    /// <summary>
    /// Returns null so that each failing branch can log and leave in one statement.
    /// </summary>
    private Dictionary<string, object>? Fail(string where, string reason)
    {
        _log.Warning($"Remote configuration from {where} not fetched ({reason}); the current values stay");
        return null;
    }

    /// <summary>The override file's accepted values; a missing file has none, a bad one is logged and ignored.</summary>
    private Dictionary<string, object> ReadOverrideFile(IReadOnlyDictionary<string, object> defaults)
    {
        if (_overridePath is null || FileKinds.Of(_overridePath) == FileKind.Missing) return [];
        try
        {
            var rejected = new List<string>();
            var values = RemoteConfigDocument.Parse(BoundedFile.ReadAllText(_overridePath, _maxBytes, StrictUtf8), defaults, rejected);
            if (rejected.Count > 0)
                _log.Warning($"Remote configuration override {_overridePath}: {rejected.Count} value(s) ignored (unknown key or wrong type): {string.Join(", ", rejected.Take(8).Select(Printable))}");
            return values;
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Remote configuration override {_overridePath} ignored ({(e is JsonException ? "not a JSON object" : e.Message)})");
            return [];
        }
    }

    /// <summary>The override file must be a plain file name in the config folder; anything else is not read.</summary>
    private static string? OverridePath(string? fileName, string configDirectory, DeferredLog log)
    {
        if (string.IsNullOrWhiteSpace(fileName)) return null;
        // GetFileName strips directories, so "sub/a.json" becomes "a.json", differs and is
        // refused. "." and ".." come through it unchanged and need their own test.
        if (Path.GetFileName(fileName) != fileName || fileName is "." or "..")
        {
            log.Warning("Remote configuration override: the settings must name a file in the config folder; it is not read");
            return null;
        }
        return Path.Combine(configDirectory, fileName);
    }

    private static string Printable(string key)
    {
        // Keys come from the document, so a 50-character one is cut to 40 plus the ellipsis, and
        // control characters such as line breaks become '?' to keep the warning on one line.
        var shown = key.Length > 40 ? key[..40] + "…" : key;
        return new string(shown.Select(c => char.IsControl(c) ? '?' : c).ToArray());
    }
}
