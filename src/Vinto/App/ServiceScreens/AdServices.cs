using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Services.Ads;
using Vinto.Ui;

namespace Vinto.App.ServiceScreens;

/// <summary>Creates the persistent objects of rewarded advertising: the two managers, the provider and the sponsor screen.</summary>
public static class AdServices
{
    /// <summary>
    /// Builds the sponsor screen and the managers of the host. <paramref name="provider"/> replaces the sponsor
    /// provider (tests pass a double).
    /// </summary>
    public static AdObjects Install(GameHost host, AdsSettings settings, SceneArt art, IRewardedVideoProvider? provider = null)
    {
        OverlayInputGuard.Ensure(host);
        var screen = SponsorScreen.Build(host, art);
        var seconds = (float)settings.SponsorSeconds;
        var autoClose = (float)settings.SponsorAutoCloseSeconds;

        if (provider is null)
        {
            var sponsor = host.CreateObject("SponsorVideoProvider").AddComponent<SponsorVideoProvider>();
            host.Scenes.DontDestroyOnLoad(sponsor.GameObject);
            sponsor.screen = screen;
            sponsor.sponsorSeconds = seconds;
            sponsor.autoCloseSeconds = autoClose;
            sponsor.failLoad = settings.FailLoad;
            sponsor.failDisplay = settings.FailDisplay;
            provider = sponsor;
        }

        var mediation = host.CreateObject("MediationManager").AddComponent<MediationManager>();
        mediation.provider = provider;
        mediation.sdkKey = settings.SdkKey;
        mediation.rewardedAdUnitId = settings.RewardedAdUnitId;

        var network = host.CreateObject("AdNetworkController");
        host.Scenes.DontDestroyOnLoad(network);
        var controller = network.AddComponent<AdNetworkController>();
        controller.networkRewardedKey = settings.NetworkRewardedKey;
        controller.network = new LocalAdNetwork(screen, seconds, autoClose);
        return new AdObjects(mediation, controller, screen, provider);
    }
}
