using Vinto.Services.Analytics;

namespace Vinto.Tests.Services.Analytics;

/// <summary>A test double: the dependency check reports the given status.</summary>
public sealed class FixedDependencyCheck(DependencyStatus status) : IDependencyCheck
{
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(status);
}
