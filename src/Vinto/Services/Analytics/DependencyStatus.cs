namespace Vinto.Services.Analytics;

/// <summary>The result of the start-up dependency check of the analytics and remote-configuration clients.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdaterequired,
    UnavailableOther,
}
