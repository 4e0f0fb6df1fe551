using Vinto.Services.Ads;

namespace Vinto.Services.GameServices;

/// <summary>Everything <see cref="PlayServices.Install"/> made.</summary>
public sealed record PlayServicesObjects(AdObjects Ads, GameServicesObjects GameServices);
