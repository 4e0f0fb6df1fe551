
namespace Vinto.App.Splash;

/// <summary>Asks where the player is. The task may complete on any thread; it never throws.</summary>
public interface IGeolocationSource
{
    Task<GeolocationResult> GetCountryInfoAsync();
}
