
namespace Vinto.App.ServiceScreens;

/// <summary>Everything <see cref="PlayServices.Install"/> made.</summary>
public sealed record PlayServicesObjects(AdObjects Ads, GameServicesObjects GameServices);
