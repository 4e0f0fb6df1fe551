using Vinto.Services.Ads;

namespace Vinto.App.ServiceScreens;

/// <summary>The persistent objects of rewarded advertising, as the installer made them.</summary>
public sealed record AdObjects(MediationManager Mediation, AdNetworkController AdNetwork, SponsorScreen Sponsor, IRewardedVideoProvider Provider);
