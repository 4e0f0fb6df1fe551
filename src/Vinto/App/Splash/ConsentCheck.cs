using System.Collections;
using Vinto.Engine;

namespace Vinto.App.Splash;

/// <summary>The country check that the splash and the consent gate share: the request, waited for between frames.</summary>
public static class ConsentCheck
{
    /// <summary>Starts the request of the host's geolocation source; a source that throws gives a failed result.</summary>
    public static Task<GeolocationResult> GetCountryInfoFromIp(GameHost host)
    {
        try
        {
            return ShellServices.Of(host).Geolocation.GetCountryInfoAsync();
        }
        catch (Exception e)
        {
            return Task.FromResult(GeolocationResult.Failed($"the request could not be started ({e.Message})"));
        }
    }

    /// <summary>Waits for the request without blocking a frame, then hands its result over on the main thread.</summary>
    public static IEnumerator Await(Task<GeolocationResult> request, Action<GeolocationResult> then)
    {
        yield return Wait.Until(() => request.IsCompleted);
        then(request.Status == TaskStatus.RanToCompletion
            ? request.ResultOfCompleted()
            : GeolocationResult.Failed(request.Exception?.GetBaseException().Message ?? "the request was cancelled"));
    }

    /// <summary>The log line of a failed check: the consent panel is shown as in the consent region, and nothing is stored.</summary>
    public static string FailureMessage(GeolocationResult result) =>
        $"Geolocation failed ({result.Failure}); asking for consent, and checking again at the next start";
}
