namespace Vinto.Services.GameServices;

/// <summary>One achievement: the value of its kind that earns it, and its title on the platform.</summary>
public sealed record AchievementTier(AchievemtType Kind, int Threshold, string Title)
{
    /// <summary>The language key of what earns it, for the achievements screen; its {0} is the threshold.</summary>
    public string DescriptionKey => Kind switch
    {
        AchievemtType.PlayGames => "Play {0} games",
        AchievemtType.CollectCoins => "Have {0} coins",
        AchievemtType.TrashUsage => Threshold == 1 ? "Throw a tile into the trash" : "Throw {0} tiles into the trash",
        _ => "Score {0} points in one game",
    };
}
