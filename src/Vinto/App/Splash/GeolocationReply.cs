
namespace Vinto.App.Splash;

/// <summary>What the geolocation service says about the player's public address: a two-letter country code and a region name.</summary>
public sealed record GeolocationReply(string Country, string Region);
