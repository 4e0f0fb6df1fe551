using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Services.GameServices;
using Vinto.Ui;

namespace Vinto.App.ServiceScreens;

/// <summary>Creates the persistent objects of the game services: the controller, the local platform, its two screens and the unlock toast.</summary>
public static class GameServicesInstaller
{
    /// <param name="dataDirectory">The folder of the platform's file.</param>
    /// <param name="clock">The platform's clock for the dates it keeps; the local time when null.</param>
    public static GameServicesObjects Install(GameHost host, GameServicesSettings settings, string dataDirectory, SceneArt art, Func<DateTimeOffset>? clock = null)
    {
        var leaderboards = LeaderboardScreen.Build(host, art);
        var achievements = AchievementsScreen.Build(host, art);

        var platformObject = host.CreateObject("LocalGameServicesPlatform");
        host.Scenes.DontDestroyOnLoad(platformObject);
        var platform = platformObject.AddComponent<LocalGameServicesPlatform>();
        platform.store = GameServicesStore.Open(dataDirectory, host.Log);
        platform.playerName = string.IsNullOrWhiteSpace(settings.PlayerName) ? LeaderboardScreen.DefaultPlayerName : settings.PlayerName.Trim();
        platform.failSignIn = settings.FailSignIn;
        platform.leaderboardIds = new Dictionary<string, string>
        {
            [LeaderboardTitles.Classic] = settings.ClassicLeaderboardId,
            [LeaderboardTitles.TimeChallenge] = settings.TimeChallengeLeaderboardId,
            [LeaderboardTitles.MaxNumber] = settings.MaxNumberLeaderboardId,
            [LeaderboardTitles.ReachedLevel] = settings.ReachedLevelLeaderboardId,
        };
        if (clock is not null) platform.clock = clock;

        var controller = host.CreateObject("GameCenterController").AddComponent<GameCenterController>();
        controller.Platform = platform;
        controller.leaderboardScreen = leaderboards;
        controller.achievementsScreen = achievements;
        var toast = AchievementToast.Build(host, art);
        controller.AchievementUnlocked += toast.Enqueue;
        return new GameServicesObjects(controller, platform, leaderboards, achievements, toast);
    }
}
