/*
 * Fills one leaderboard past its limit directly in the store, without a game around it, then saves
 * and reopens it to compare what was kept.
 */
using Vinto.Engine;
using Vinto.Services.GameServices;

namespace Vinto.Tests.Services.GameServices;

public class GameServicesStoreTests
{
    [Fact]
    public void A_board_keeps_its_best_scores_only_so_the_file_stays_small()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vinto-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var log = new Log();
            var store = GameServicesStore.Open(folder, log);
            var day = new DateTimeOffset(2026, 12, 1, 0, 0, 0, TimeSpan.Zero);
            // The best value, 999, comes at i = 27, since 27 * 37 = 999. That is among the first
            // 50 entries, so a store that dropped the oldest scores instead of the lowest could
            // lose it.
            for (var i = 0; i < GameServicesStore.MaxScoresKept + 50; i++)
                store.AddScore(LeaderboardTitles.Classic, "id", new ScoreEntry((i * 37) % 1000, day.AddMinutes(i)));

            var kept = store.Scores(LeaderboardTitles.Classic);
            Assert.Equal(GameServicesStore.MaxScoresKept, kept.Count);
            Assert.Equal(999, kept.Max(s => s.Value));
            Assert.True(store.Save());

            var reopened = GameServicesStore.Open(folder, log).Scores(LeaderboardTitles.Classic);
            // Sorted by date because the order inside the board is not what is tested; each entry
            // has its own minute, so the order is unambiguous.
            Assert.Equal(kept.OrderBy(s => s.Date), reopened.OrderBy(s => s.Date));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
