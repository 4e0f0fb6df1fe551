namespace Vinto.Services.Analytics;

/// <summary>Checks, and where it can fixes, what the analytics and remote-configuration clients need.</summary>
public interface IDependencyCheck
{
    /// <summary>May complete on a worker thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}
