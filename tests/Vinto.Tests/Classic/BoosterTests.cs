/*
 * Checks the boosters at two levels: the removal rules of BoardGrid on plain number grids, and the
 * BoosterController buttons in a running ClassicGame. The game tests set a stock or a coin balance
 * through the preferences, choose a level and a board, press a button, and read the same
 * preferences back to see what was spent. BoosterController.instance is read after the game is
 * created, because it belongs to the running scene.
 */
using Vinto.Board;
using Vinto.Economy;
using Vinto.Engine;
using Vinto.Tests.Support;

namespace Vinto.Tests.Classic;

public class BoosterTests
{
    /// <summary>
    /// Fills the grid row by row, so index 5 lands in row 1, column 1. Cells past the end of the
    /// list stay 0, which stands for an empty cell.
    /// </summary>
    private static int[,] Grid(params int[] scan)
    {
        var grid = new int[4, 4];
        for (var i = 0; i < scan.Length; i++) grid[i / 4, i % 4] = scan[i];
        return grid;
    }

    private static int[] Scan(int[,] grid) => grid.Cast<int>().ToArray();

    [Theory]
    [InlineData(new[] { 3, 1, 1, 2 }, new[] { 3, 0, 0, 2 })]
    [InlineData(new[] { 2, 5, 2, 2 }, new[] { 0, 5, 0, 2 })]
    [InlineData(new[] { 2, 2, 1, 0 }, new[] { 2, 0, 0, 0 })]
    [InlineData(new[] { 7, 0, 0, 0 }, new[] { 0, 0, 0, 0 })]
    public void The_two_smallest_go_with_equal_numbers_in_their_order(int[] before, int[] after)
    {
        // With more equal numbers than places, the sort order decides which go. In 2 5 2 2 the
        // first and third cells are emptied; in 2 2 1 the 1 goes first and then the second 2, not
        // the first, because sorting has swapped the first 2 behind it.
        var grid = Grid(before);
        BoardGrid.RemoveSmallest(grid, 2);
        Assert.Equal(after, Scan(grid)[..4]);
    }

    [Fact]
    public void Three_tiles_are_ordered_by_three_exchanges()
    {
        // The sort does not keep equal numbers in board order. Swapping the 2 in column 0 with the
        // 1 in column 2 gives columns 2, 1, 0, where a stable sort would give 2, 0, 1. The removal
        // of the smallest tiles depends on this order.
        var sorted = BoardGrid.SortAscending([new TileInfo(2, 0, 0), new TileInfo(2, 0, 1), new TileInfo(1, 0, 2)]);
        Assert.Equal(new[] { (1, 2), (2, 1), (2, 0) }, sorted.Select(t => (t.number, t.col)));
    }

    [Fact]
    public void Four_random_removals_take_distinct_tiles_and_all_of_a_small_board()
    {
        var random = new RandomSource(4);
        // Only three cells are filled while four removals are asked for, so the call must stop
        // when the tiles run out.
        var small = Grid(3, 0, 5, 0, 0, 6);
        BoardGrid.RemoveRandom(small, 4, random);
        Assert.All(Scan(small), n => Assert.Equal(0, n));

        var full = Grid(Enumerable.Range(1, 16).ToArray());
        BoardGrid.RemoveRandom(full, 4, random);
        // 16 - 4 = 12 holds only if four different cells were drawn; a cell drawn twice would
        // leave 13 or more.
        Assert.Equal(12, Scan(full).Count(n => n > 0));
    }

    [Fact]
    public void W_is_locked_below_its_level_and_spends_one_from_its_level_on()
    {
        using var game = new ClassicGame(preferences: p => p.SetInt("booster_w_count", 2));
        var boosters = BoosterController.instance!;
        // One level below the unlock at 5. The press opens the info panel and leaves the stock of
        // 2 alone.
        game.Gm.currentLevel = 4;
        game.Lay("3 1 1 2");
        boosters.ButtonW();
        Assert.True(game.Gm.BoosterView.wBoosterInfo!.ActiveSelf);
        Assert.Equal(2, game.Prefs.GetInt("booster_w_count"));

        boosters.CloseWBoosterInfoPanel();
        game.Gm.currentLevel = 5;
        boosters.ButtonW();
        // The board is read two frames after the press. Both 1s are then gone, the 3 stays, and
        // entry 0 of boostLastUsedLevels holds level 5.
        game.Headless.Step(2);
        Assert.Equal(1, game.Prefs.GetInt("booster_w_count"));
        Assert.Equal(3, game.Slot(0, 0).numberTile!.Number);
        Assert.True(game.Slot(0, 1).IsEmpty);
        Assert.True(game.Slot(0, 2).IsEmpty);
        Assert.Equal(5, boosters.boostLastUsedLevels[0]);
    }

    [Fact]
    public void V_clears_the_board_and_keeps_score_pair_and_price()
    {
        using var game = new ClassicGame(preferences: p => p.SetInt("booster_v_count", 1));
        game.Gm.currentLevel = 12;
        game.Lay("3 4 5 6", "7 . . .");
        // Score and price get values that differ from those of a new game (the price starts at
        // 100), so a booster that restarted the game instead of only clearing the board would be
        // noticed.
        game.Gm.SetScoreDirectly(321);
        game.Gm.CoinsForTrashUsage = 300;
        var pair = (game.NextTile.Number, game.OtherNextTile.Number);

        BoosterController.instance!.ButtonV();
        game.Settle();

        Assert.True(game.Gm.isBoardEmpty());
        Assert.Equal(321, game.Gm.Score);
        Assert.Equal(300, game.Gm.CoinsForTrashUsage);
        Assert.Equal(pair, (game.NextTile.Number, game.OtherNextTile.Number));
        Assert.Equal(0, game.Prefs.GetInt("booster_v_count"));
    }

    [Fact]
    public void A_booster_on_an_empty_board_is_not_spent()
    {
        using var game = new ClassicGame(preferences: p => p.SetInt("booster_m_count", 1));
        game.Gm.currentLevel = 9;
        // The level is high enough and one booster is in stock, so the empty board is the only
        // reason left for refusing.
        BoosterController.instance!.ButtonM();
        Assert.Equal(1, game.Prefs.GetInt("booster_m_count"));
    }

    [Fact]
    public void With_none_left_the_buy_panel_opens_and_a_pack_is_bought_only_when_covered()
    {
        using var game = new ClassicGame(preferences: p => p.SetInt("coins", 800));
        var boosters = BoosterController.instance!;
        game.Gm.currentLevel = 8;
        boosters.ButtonM();
        Assert.True(game.Gm.BoosterView.mBoosterBuyPanel!.ActiveInHierarchy);
        Assert.False(game.Gm.BoosterView.wBoosterBuyPanel!.ActiveInHierarchy);
        Assert.Equal(GameState.MenuPanelOpened, game.Gm.gameState);

        // The pack of three takes 750 of the 800 coins. The 50 left do not cover a single W, so
        // the second purchase must change neither stock nor coins.
        boosters.BuyMBooster3XWithGameCoin();
        Assert.Equal(50, game.Prefs.GetInt("coins"));
        Assert.Equal(3, game.Prefs.GetInt("booster_m_count"));
        Assert.False(game.Gm.PanelView.frontPanels!.ActiveSelf);
        Assert.Equal(GameState.None, game.Gm.gameState);

        boosters.BuyWBooster1XWithGameCoin();
        Assert.Equal(0, game.Prefs.GetInt("booster_w_count"));
        Assert.Equal(50, game.Prefs.GetInt("coins"));
    }

    [Fact]
    public void Offers_the_coins_do_not_cover_are_unpressable()
    {
        using var game = new ClassicGame(preferences: p => p.SetInt("coins", 299));
        game.Gm.OpenWBoosterBuyPanel();
        // The guard component gets two frames to set the buttons after the panel opens. With 299
        // coins even the cheapest offer must be out of reach.
        game.Headless.Step(2);
        var guard = game.Gm.BoosterView.wBoosterBuyPanel!.GetComponent<BuyBoosterController>()!;
        Assert.All(guard.buyButtons, b => Assert.False(b!.Interactable));
    }

    [Fact]
    public void The_second_V_video_clears_the_board_after_the_first_shows_the_marker()
    {
        using var game = new ClassicGame();
        var boosters = BoosterController.instance!;
        game.Lay("3 4 . .");
        // Two videos pay for one clearing. The first only turns the marker on; the second turns it
        // off again and empties the board.
        boosters.VictoriousBoosterVideoWatched();
        Assert.True(boosters.victoriousBooster1VideoLeftImage!.ActiveSelf);
        Assert.False(game.Gm.isBoardEmpty());

        boosters.VictoriousBoosterVideoWatched();
        Assert.False(boosters.victoriousBooster1VideoLeftImage.ActiveSelf);
        Assert.True(game.Gm.isBoardEmpty());
    }
}
