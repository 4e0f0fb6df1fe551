using Vinto.Services.GameServices;

namespace Vinto.App.ServiceScreens;

/// <summary>The persistent objects of the game services, as the installer made them.</summary>
public sealed record GameServicesObjects(GameCenterController Controller, LocalGameServicesPlatform Platform, LeaderboardScreen Leaderboards, AchievementsScreen Achievements, AchievementToast Toast);
