using Vinto.Core;
using Vinto.Engine;
using Vinto.Services.Ads;
using Vinto.Ui;

namespace Vinto.App.ServiceScreens;

/// <summary>
/// Installs the rewarded videos, the leaderboards and the achievements in a host: persistent objects that live
/// for the whole run. Call it once, before the first scene loads; a second call returns what the first made.
/// </summary>
public static class PlayServices
{
    public static PlayServicesObjects Install(GameHost host, GameOptions options, IRewardedVideoProvider? rewardedProvider = null, Func<DateTimeOffset>? clock = null)
    {
        if (host.Singletons.Get<PlayServicesRoot>() is { objects: { } installed })
        {
            host.Log.Warning("Play services are installed already");
            return installed;
        }
        var art = SceneArt.Instance;
        var ads = AdServices.Install(host, options.Settings.Ads, art, rewardedProvider);
        var games = GameServicesInstaller.Install(host, options.Settings.GameServices, options.DataDirectory, art, clock);
        var objects = new PlayServicesObjects(ads, games);
        host.CreateObject("PlayServices").AddComponent<PlayServicesRoot>().objects = objects;
        return objects;
    }
}
