/*
 * Checks how a running total becomes an achievement title, first through HighestReached alone and
 * then through UnlockHighestTier on a signed-in game. Each call considers just the highest tier
 * reached, so lower tiers that a jump passes over stay locked.
 */
using Vinto.Services.GameServices;

namespace Vinto.Tests.Services.GameServices;

public class AchievementTierTests
{
    /// <summary>
    /// Rows sit on the tier limits, which are inclusive: trash use 4 is still "Tidy" and 5 is
    /// already "Organised". Below the first tier the result is null, and int.MaxValue stays on the
    /// top tier.
    /// </summary>
    [Theory]
    [InlineData(AchievemtType.TrashUsage, 0, null)]
    [InlineData(AchievemtType.TrashUsage, 1, "Tidy")]
    [InlineData(AchievemtType.TrashUsage, 4, "Tidy")]
    [InlineData(AchievemtType.TrashUsage, 5, "Organised")]
    [InlineData(AchievemtType.TrashUsage, 51, "Mysophobe")]
    [InlineData(AchievemtType.CollectCoins, 50, null)]
    [InlineData(AchievemtType.CollectCoins, 1500, "Middle class")]
    [InlineData(AchievemtType.CollectCoins, 10000, "A rich man")]
    [InlineData(AchievemtType.MakePoints, 199, null)]
    [InlineData(AchievemtType.MakePoints, 200, "Simple minded")]
    [InlineData(AchievemtType.MakePoints, 4999, "Genius")]
    [InlineData(AchievemtType.PlayGames, 4, null)]
    [InlineData(AchievemtType.PlayGames, 25, "Novice")]
    [InlineData(AchievemtType.PlayGames, int.MaxValue, "Addict")]
    public void The_highest_tier_reached_is_the_only_one_picked(AchievemtType kind, int value, string? expected) =>
        Assert.Equal(expected, AchievementTiers.HighestReached(kind, value));

    [Fact]
    public void Trash_uses_one_to_five_unlock_tidy_then_organised_and_a_coin_jump_skips_the_lower_tier()
    {
        using var game = new Ads.ServicesGame();
        var gc = game.GameCenter;
        // Signing in comes first, because an unlock before it is only logged and would leave no
        // date to check.
        gc.InitManaged();
        var platform = gc.Platform!;

        for (var uses = 1; uses <= 5; uses++)
        {
            gc.UnlockHighestTier(AchievemtType.TrashUsage, uses);
            Assert.NotNull(platform.GetUnlockDate("Tidy"));
            // Checks both directions: no date for uses 1 to 4, and a date at 5. "Tidy" keeps its
            // date when the higher tier arrives.
            Assert.Equal(uses == 5, platform.GetUnlockDate("Organised") is not null);
        }
        // 50 coins reach no tier, and the jump to 1500 picks "Middle class" directly, so "Fiddler
        // on the roof" is never unlocked.
        gc.UnlockHighestTier(AchievemtType.CollectCoins, 50);
        gc.UnlockHighestTier(AchievemtType.CollectCoins, 1500);

        Assert.NotNull(platform.GetUnlockDate("Middle class"));
        Assert.Null(platform.GetUnlockDate("Fiddler on the roof"));
        Assert.Equal(17, AchievementTiers.All.Select(t => t.Title).Distinct().Count());
    }
}
