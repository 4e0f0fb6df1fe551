namespace Vinto.Services.GameServices;

/// <summary>The kinds of achievement; the mode managers evaluate one kind at a time.</summary>
public enum AchievemtType
{
    PlayGames = 0,
    CollectCoins = 1,
    TrashUsage = 2,
    MakePoints = 3,
}
