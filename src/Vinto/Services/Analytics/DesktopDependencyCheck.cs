namespace Vinto.Services.Analytics;

/// <summary>
/// The desktop dependency check, on a worker thread: the event-log folder exists (it is created if it can be) and
/// takes files, and the settings file, where there is one, can be read.
/// </summary>
public sealed class DesktopDependencyCheck(string eventLogDirectory, string settingsPath) : IDependencyCheck
{
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(Check);

    private DependencyStatus Check()
    {
        try
        {
            Directory.CreateDirectory(eventLogDirectory);
            var probe = Path.Combine(eventLogDirectory, $".events-probe-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailablePermission;
        }
        try
        {
            if (File.Exists(settingsPath))
                using (File.OpenRead(settingsPath)) { }
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailableInvalid;
        }
    }
}
