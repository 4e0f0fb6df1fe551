using Vinto.Core;
using Vinto.Engine;

namespace Vinto.App.Splash;

/// <summary>
/// The app shell's outside world, per host: the clock of the daily reward and the geolocation request. Tests set
/// them before the first scene; by default they are the system clock and the HTTP request of the settings.
/// </summary>
public sealed class ShellServices
{
    private IGeolocationSource? _geolocation;
    private readonly GameHost _host;

    private ShellServices(GameHost host) => _host = host;

    public static ShellServices Of(GameHost host) => host.Services.GetOrAdd(() => new ShellServices(host));

    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public IGeolocationSource Geolocation
    {
        get => _geolocation ??= new HttpGeolocationSource(GameContext.Of(_host).Settings.Links);
        set => _geolocation = value;
    }
}
