using System.Globalization;

namespace Vinto.Services.GameServices;

/// <summary>One achievement: the value of its kind that earns it, and its title on the platform.</summary>
public sealed record AchievementTier(AchievemtType Kind, int Threshold, string Title)
{
    /// <summary>What earns it, in words for the achievements screen.</summary>
    public string Description
    {
        get
        {
            var n = Threshold.ToString("N0", CultureInfo.InvariantCulture);
            return Kind switch
            {
                AchievemtType.PlayGames => $"Play {n} games",
                AchievemtType.CollectCoins => $"Have {n} coins",
                AchievemtType.TrashUsage => Threshold == 1 ? "Throw a tile into the trash" : $"Throw {n} tiles into the trash",
                _ => $"Score {n} points in one game",
            };
        }
    }
}
