
namespace Vinto.App.Splash;

/// <summary>A usable reply, or why there is none (no address, no answer, a bad body).</summary>
public sealed record GeolocationResult(GeolocationReply? Reply, string Failure)
{
    public static GeolocationResult Ok(GeolocationReply reply) => new(reply, "");

    public static GeolocationResult Failed(string reason) => new(null, reason);
}
