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

    /// <summary>
    /// Waits for the request without blocking a frame: its end is handed over through the host's frame queue, and the
    /// task (which stops with its component) then passes the result on, on the main thread.
    /// </summary>
    public static IEnumerator Await(GameHost host, Task<GeolocationResult> request, Action<GeolocationResult> then)
    {
        GeolocationResult? result = null;
        host.FrameQueue.WhenDone(request, done => result = done.Status == TaskStatus.RanToCompletion
            ? done.ResultOfCompleted()
            : GeolocationResult.Failed(done.Exception?.GetBaseException().Message ?? "the request was cancelled"));
        yield return Wait.Until(() => result is not null);
        then(result!);
    }

    /// <summary>The log line of a failed check: the consent panel is shown as in the consent region, and nothing is stored.</summary>
    private static string FailureMessage(GeolocationResult result) =>
        $"Geolocation failed ({result.Failure}); asking for consent, and checking again at the next start";

    public const string NoServiceMessage = "No geolocation address in the settings (the default): asking for consent";

    /// <summary>
    /// Logs a check without a reply: a warning when the service failed, an information when the settings name no
    /// service, as they do by default.
    /// </summary>
    public static void LogFailure(Log log, GeolocationResult result)
    {
        if (result.NoService) log.Info(NoServiceMessage);
        else log.Warning(FailureMessage(result));
    }
}
