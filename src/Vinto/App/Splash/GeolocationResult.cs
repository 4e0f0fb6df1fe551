
namespace Vinto.App.Splash;

/// <summary>A usable reply, or why there is none (no address, no answer, a bad body).</summary>
public sealed record GeolocationResult(GeolocationReply? Reply, string Failure)
{
    /// <summary>No service was asked because the settings name none: the default, which asks for consent.</summary>
    public bool NoService { get; private init; }

    public static GeolocationResult Ok(GeolocationReply reply) => new(reply, "");

    public static GeolocationResult Failed(string reason) => new(null, reason);

    public static GeolocationResult NoAddress() => new(null, "no geolocation address in the settings") { NoService = true };
}
