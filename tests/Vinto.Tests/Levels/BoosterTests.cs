
/*
 * Calls the booster rewards of the levels mode directly and compares the whole board as text, in
 * which x is a locked slot, a dot an empty one and a slash parts the rows. The boards build on
 * each other within a test.
 */
namespace Vinto.Tests.Levels;

public class BoosterTests
{
    [Fact]
    public void W_takes_the_two_smallest_while_building_up_and_the_two_biggest_in_the_reverse_stage()
    {
        using var game = new LevelsGame();
        game.Lay("5 9 x .", "9 12 . .");
        game.Gm.RewardRemoveSmallestTwoTiles();
        game.Headless.Step(2);
        Assert.Equal(". . x . / 9 12 . . / . . . . / . . . .", game.Board());

        game.Gm.currentStage = 2;
        // Lay changes the rows it is given, so the 9 and 12 of the second row are still there, and
        // a dot does not remove the lock in the first row.
        game.Lay("5 9 . .");
        game.Gm.RewardRemoveSmallestTwoTiles();
        game.Headless.Step(2);
        // 5, 9, 9, 12 in scan order: the 12 goes and the 9 that comes later.
        Assert.Equal("5 9 x . / . . . . / . . . . / . . . .", game.Board());
        Assert.Equal(1, game.Gm.GetComponent<Vinto.Economy.BoosterController>()!.boostLastUsedLevels[0]);
    }

    [Fact]
    public void V_and_M_leave_the_locked_slots_and_the_continue_is_taken_once()
    {
        using var game = new LevelsGame();
        game.Lay("x 3 4 6", "5 x 7 8");
        game.Gm.RewardClearBoard();
        game.Headless.Step(2);
        Assert.Equal("x . . . / . x . . / . . . . / . . . .", game.Board());

        // Exactly four tiles lie on the board, so the random choice has to take them all and the
        // result is certain.
        game.Lay(". 3 4 6", "5 . . .");
        game.Gm.RewardRemoveRandomFourTiles();
        game.Headless.Step(2);
        Assert.Equal("x . . . / . x . . / . . . . / . . . .", game.Board());

        // The five smallest are 1 to 5, which leaves 6, 7 and 8.
        game.Lay(". 1 2 3", "4 . 5 6", "7 8 . .");
        game.Gm.RewardRemoveSmallestFiveTiles();
        game.Headless.Step(2);
        Assert.Equal("x . . . / . x . 6 / 7 8 . . / . . . .", game.Board());
        Assert.True(game.Gm.isEndTilesRemoved);
        Assert.False(game.Gm.IsRemoveTilesBoosterUsed);
        game.Gm.RemoveSmallestFiveTilesClicked();
        Assert.Contains(game.Host.Log.Recent, l => l.Contains("No adv. available", StringComparison.Ordinal));
    }
}
