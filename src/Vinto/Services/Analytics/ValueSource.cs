namespace Vinto.Services.Analytics;

/// <summary>Where a remote-configuration value comes from.</summary>
public enum ValueSource
{
    /// <summary>Neither a default nor a fetched value exists for the key.</summary>
    StaticValue,
    DefaultValue,
    RemoteValue,
}
