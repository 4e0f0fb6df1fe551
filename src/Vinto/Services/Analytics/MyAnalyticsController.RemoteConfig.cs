/*
 * Brings the remote values from start-up to use. `OnDependenciesChecked` leads to
 * `InitializeRemoteConfig`, whose flag opens the getters and releases the waiting
 * `GetRemoteConfig`. Each fetch ends in `FetchComplete` on the frame thread, which activates the
 * values on success. `remoteValuesSettled` then lets the experiment draw proceed, so paths that
 * end without values set it too.
 */
using System.Collections;
using Vinto.Engine;

namespace Vinto.Services.Analytics;

/// <summary>Initialisation, fetches and the getters of the remote values.</summary>
public sealed partial class MyAnalyticsController
{
    public long GetRateMinutesDelay()
    {
        var ready = isAnalyticsInitialized;
        Log.Debug($"GetRateMinutesDelay: isAnalyticsInitialized = {ready}");
        return ready ? Services.RemoteConfig.GetValue(keyRateMinutes).LongValue : defaultRateMinutes;
    }

    /// <summary>
    /// `RemoteConfigDocument` accepts only 32-bit numbers for a key with an int default, so the
    /// cast loses nothing from a value that passed it.
    /// </summary>
    public int GetLocalNotifAfterDaysValue() =>
        isAnalyticsInitialized ? (int)Services.RemoteConfig.GetValue(keyLocalNotifAfterDays).LongValue : defaultLocalNotifAfterDays;

    public long GetGlobalRankMaxValue() =>
        isAnalyticsInitialized ? Services.RemoteConfig.GetValue(keyGlobalRankMax).LongValue : defaultGlobalRankMaxValue;

    public double GetGlobalRankFactor() =>
        isAnalyticsInitialized ? Services.RemoteConfig.GetValue(keyGlobalRankFactor).DoubleValue : defaultGlobalRankFactor;

    /// <summary>The Level-mode experiment group as text ("true" selects the easy catalogue).</summary>
    public string GetIsALMEasyModeUserValue() =>
        isAnalyticsInitialized ? Services.RemoteConfig.GetValue(keyIsALMEasyModeUser).StringValue : defaultIsALMEasyModeUser;

    /// <summary>Waits for the initialisation, then fetches.</summary>
    public IEnumerator GetRemoteConfig()
    {
        // Set on a worker, which then asks for a frame: no frame-by-frame polling while the game is idle.
        yield return Wait.When(() => isAnalyticsInitialized);
        FetchDataAsync();
    }

    /// <summary>Fetches fresh values (cache age zero); <see cref="FetchComplete"/> follows on the frame thread.</summary>
    public Task FetchDataAsync()
    {
        var services = _services ?? Services;
        services.Log.Debug("Fetching data...");
        // The desktop client reuses a cached fetch only for an age above zero, so this one always
        // reads afresh.
        var fetch = services.RemoteConfig.FetchAsync(TimeSpan.Zero);
        // `FetchComplete` is queued for a frame, so awaiting the returned task does not mean the
        // values are active.
        Host.FrameQueue.WhenDone(fetch, FetchComplete);
        return fetch;
    }

    /// <summary>Activates the fetched values when the last fetch succeeded; any other state changes nothing.</summary>
    public void FetchComplete(Task fetchTask)
    {
        var services = _services ?? Services;
        if (fetchTask.IsCanceled) services.Log.Info("Fetch canceled.");
        else if (fetchTask.IsFaulted) services.Log.Warning("Fetch encountered an error.");
        else services.Log.Info("Fetch completed successfully!");
        // The status decides, not the task: the desktop client reports a failed download as
        // `Failure` on a task that completes normally.
        var info = services.RemoteConfig.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                // The fetch that just succeeded is younger than the desktop client's 12 hours, so
                // it is reused and only activation remains.
                Host.FrameQueue.WhenDone(services.RemoteConfig.FetchAndActivateAsync(), activation =>
                {
                    services.Log.Info(activation.IsCompletedSuccessfully ? "Remote data loaded and ready." : "Remote data could not be activated.");
                    // Set even when activation fails, or the draw would wait out its time limit.
                    remoteValuesSettled = true;
                });
                break;
            case LastFetchStatus.Failure:
                services.Log.Warning("Fetch failed; the current values stay.");
                remoteValuesSettled = true;
                break;
            case LastFetchStatus.Pending:
                services.Log.Info("Latest Fetch call still pending.");
                break;
            default:
                remoteValuesSettled = true;
                break;
        }
    }

    private void OnDependenciesChecked(Task<DependencyStatus> check)
    {
        var services = _services ?? Services;
        try
        {
            // A faulted or cancelled check counts as `UnavailableOther`, so its result is never
            // read.
            var status = check.IsCompletedSuccessfully ? check.ResultOfCompleted() : DependencyStatus.UnavailableOther;
            dependencyStatus = status;
            if (status == DependencyStatus.Available) InitializeRemoteConfig(services);
            else
            {
                services.Log.Error($"Could not resolve all analytics dependencies: {status}");
                remoteValuesSettled = true;
            }
        }
        catch (Exception e)
        {
            services.Log.Exception(e);
            remoteValuesSettled = true;
        }
    }

    private void InitializeRemoteConfig(AnalyticsServiceSet services)
    {
        // The fetch waits for the defaults because the desktop client checks fetched values
        // against them.
        Host.FrameQueue.WhenDone(services.RemoteConfig.SetDefaultsAsync(DefaultsTable()), _ => FetchDataAsync());
        services.Log.Info("RemoteConfig configured and ready!");
        isAnalyticsInitialized = true;
        // Requested after the flag is set, so the waiting coroutine sees it even when the game is
        // idle.
        Host.Frames.RequestFromAnyThread();
    }
}
