namespace Vinto.Services.GameServices;

/// <summary>The achievement tiers of each kind, lowest first, and the choice of the one a value has reached.</summary>
public static class AchievementTiers
{
    public static readonly IReadOnlyList<AchievementTier> PlayGames =
    [
        new(AchievemtType.PlayGames, 5, "Rookie"),
        new(AchievemtType.PlayGames, 25, "Novice"),
        new(AchievemtType.PlayGames, 100, "Experienced"),
        new(AchievemtType.PlayGames, 200, "Master"),
        new(AchievemtType.PlayGames, 300, "Addict"),
    ];

    public static readonly IReadOnlyList<AchievementTier> CollectCoins =
    [
        new(AchievemtType.CollectCoins, 100, "Fiddler on the roof"),
        new(AchievemtType.CollectCoins, 1000, "Middle class"),
        new(AchievemtType.CollectCoins, 10000, "A rich man"),
    ];

    public static readonly IReadOnlyList<AchievementTier> TrashUsage =
    [
        new(AchievemtType.TrashUsage, 1, "Tidy"),
        new(AchievemtType.TrashUsage, 5, "Organised"),
        new(AchievemtType.TrashUsage, 20, "Obsessive"),
        new(AchievemtType.TrashUsage, 50, "Mysophobe"),
    ];

    public static readonly IReadOnlyList<AchievementTier> MakePoints =
    [
        new(AchievemtType.MakePoints, 200, "Simple minded"),
        new(AchievemtType.MakePoints, 500, "Regular everyday normal guy"),
        new(AchievemtType.MakePoints, 1500, "Smart"),
        new(AchievemtType.MakePoints, 3000, "Genius"),
        new(AchievemtType.MakePoints, 5000, "Illuminated"),
    ];

    /// <summary>Every achievement, kind by kind, lowest tier first.</summary>
    public static readonly IReadOnlyList<AchievementTier> All = [.. PlayGames, .. CollectCoins, .. TrashUsage, .. MakePoints];

    public static IReadOnlyList<AchievementTier> Of(AchievemtType kind) => kind switch
    {
        AchievemtType.PlayGames => PlayGames,
        AchievemtType.CollectCoins => CollectCoins,
        AchievemtType.TrashUsage => TrashUsage,
        AchievemtType.MakePoints => MakePoints,
        _ => [],
    };

    /// <summary>The title of the highest tier of the kind that the value reaches ("at least"), or null below the lowest.</summary>
    public static string? HighestReached(AchievemtType kind, int value)
    {
        string? reached = null;
        foreach (var tier in Of(kind))
            if (value >= tier.Threshold) reached = tier.Title;
        return reached;
    }

    public static bool IsAchievement(string title) => All.Any(t => t.Title == title);
}
