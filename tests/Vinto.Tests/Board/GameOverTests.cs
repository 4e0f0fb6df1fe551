/*
 * Checks how a placement affects a whole ClassicGame: whether a full board ends the game, and how
 * the biggest number drives the theme. Each test lays rows of numbers, acts on that board and
 * reads the result back through game.Gm. In Lay a dot is an empty slot, and Place and Slot take
 * the row before the column.
 */
using Vinto.Board;
using Vinto.Tests.Support;

namespace Vinto.Tests.Board;

public class GameOverTests
{
    /// <summary>
    /// The 2 meets 15 on its left and 12 above, so nothing merges; the two 9s in the third row do
    /// not save the game.
    /// </summary>
    [Fact]
    public void Filling_the_last_slot_without_a_match_ends_the_game_even_when_equal_tiles_touch_elsewhere()
    {
        using var game = new ClassicGame();
        game.Lay("1 2 3 4", "5 6 7 8", "9 9 11 12", "13 14 15 .");
        game.Place(3, 3, 2);

        Assert.Equal(GameState.MenuPanelOpened, game.Gm.gameState);
        Assert.True(game.Gm.PanelView.gameOverPanel!.ActiveInHierarchy);
        Assert.Contains("game_over_sound", game.Audio.Played);
        Assert.False(game.NextTile.GetComponent<DragAndDrop>()!.Enabled);
    }

    /// <summary>
    /// The placed 15 merges with its left neighbour into 16 at (3, 3), which frees (3, 2), so the
    /// board is no longer full.
    /// </summary>
    [Fact]
    public void A_last_placement_that_merges_keeps_the_game_going()
    {
        using var game = new ClassicGame();
        game.Lay("1 2 3 4", "5 6 7 8", "9 10 11 12", "13 14 15 .");
        game.Place(3, 3, 15);

        Assert.Equal(GameState.None, game.Gm.gameState);
        Assert.False(game.Gm.PanelView.gameOverPanel!.ActiveInHierarchy);
        Assert.Equal(16, game.Slot(3, 3).numberTile!.Number);
        Assert.True(game.Slot(3, 2).IsEmpty);
    }

    [Fact]
    public void The_theme_follows_the_biggest_number_after_each_placement()
    {
        using var game = new ClassicGame();
        game.Lay("9 . . .");
        game.Place(3, 3, 1);

        Assert.Equal(3, game.Gm.themeNumber);
        Assert.Equal(game.Gm.Theme.theme3BackColor, game.Gm.rootPanel!.Color);
    }

    [Fact]
    public void The_biggest_number_keeps_its_last_value_on_an_emptied_board()
    {
        using var game = new ClassicGame();
        game.Lay("7 . . .");
        Assert.Equal(7, game.Gm.GetBiggestTileNumber());
        game.Gm.ClearAllNumberTiles();
        Assert.Equal(7, game.Gm.GetBiggestTileNumber());
    }
}
