/*
 * Checks how a Classic game is written to its save file and brought back. A save is made by
 * CreateSaveGameObject, by a pause or by leaving for the menu; it is restored when the scene
 * starts or through SetScene. The tests compare board, pair, score, level, price and target slot
 * on both sides, and cover a full board, a damaged file and a merge still in motion.
 */
using Vinto.Board;
using Vinto.Modes.Classic;
using Vinto.Saves;
using Vinto.Tests.Support;

namespace Vinto.Tests.Classic;

public class SavedGameTests
{
    /// <summary>
    /// Returns null when the file cannot be read as a Save, so a caller that expects one fails at
    /// its next access.
    /// </summary>
    private static Save? ReadSave(ClassicGame game) =>
        SavedGameFiles.TryRead<Save>(game.Gm.SaveFilePath, "Vinto", game.Host.Log, out var save) ? save : null;

    [Fact]
    public void An_empty_board_saves_the_pair_one_and_one_without_a_target()
    {
        using var game = new ClassicGame();
        var save = game.Gm.CreateSaveGameObject();
        Assert.All(save.TilePlaces.Cast<int>(), n => Assert.Equal(0, n));
        // Empty cells are stored as 0 and a missing target slot as row and column -1, since 0 is a
        // valid row and column.
        Assert.Equal((1, 1, -1, -1), (save.NextTileNumber, save.OtherNextTileNumber, save.TargetSlotRow, save.TargetSlotCol));
        Assert.Equal(100, save.TrashCoinCount);
    }

    [Fact]
    public void A_paused_game_comes_back_exactly_as_it_was()
    {
        using var game = new ClassicGame(preferences: p => p.SetInt("isTutorialShown", 1));
        game.Lay("5 . . 2", ". 7 . .");
        // The placed 3 has no equal neighbour and stays where it is, so (3, 3) is the target slot
        // the save has to carry.
        game.Place(3, 3, 3);
        game.Gm.CoinsForTrashUsage = 300;
        game.Gm.currentLevel = 4;
        game.Gm.LevelView.levelSlider!.Value = 5;
        var board = game.Board();
        var pair = (game.NextTile.Number, game.OtherNextTile.Number);
        var score = game.Gm.Score;

        var before = game.Gm;
        // The pause writes the file and the reload builds a new manager from it. The expected
        // values are taken beforehand, because game.Gm refers to the new manager afterwards.
        game.Host.Pause(true);
        game.Reload();

        var restored = game.Gm;
        Assert.NotSame(before, restored);
        // Restored tiles may still be moving, so the board is compared only once the game is idle.
        game.Headless.StepUntil(() => restored.gameState == GameState.None && !restored.AreThereMovingTiles());
        Assert.Equal(board, game.Board());
        Assert.Equal(pair, (restored.GetNextTile()!.Number, restored.GetOtherNextTile()!.Number));
        Assert.Equal(score, restored.Score);
        Assert.Equal((4, 5f, 300), (restored.currentLevel, restored.LevelView.levelSlider!.Value, restored.CoinsForTrashUsage));
        Assert.Same(restored.AllSlots[3, 3], restored.targetSlot);
    }

    [Fact]
    public void A_pause_writes_seventeen_tiles_but_not_a_full_board()
    {
        using var game = new ClassicGame();
        game.Lay("1 2 3 4", "5 6 7 8", "9 10 11 12", "13 14 15 .");
        // Fifteen tiles on the board and the two waiting ones make seventeen, which is still
        // saved.
        game.Host.Pause(true);
        Assert.True(File.Exists(game.Gm.SaveFilePath));
        File.Delete(game.Gm.SaveFilePath);

        // The dots leave the earlier tiles in place, so the 16 completes the board. The old file
        // was deleted first; otherwise it would hide that neither the pause nor the quit writes
        // one.
        game.Lay(". . . .", ". . . .", ". . . .", ". . . 16");
        game.Host.Pause(true);
        game.Host.Quit();
        Assert.False(File.Exists(game.Gm.SaveFilePath));
    }

    [Fact]
    public void Leaving_for_the_menu_saves_whatever_the_board_holds()
    {
        using var game = new ClassicGame();
        game.Lay("1 2 3 4", "5 6 7 8", "9 10 11 12", "13 14 15 16");
        // Unlike a pause, leaving for the menu also saves a full board.
        Vinto.App.SceneFlow.BackToMainMenuFromCM(game.Host);
        Assert.Equal(16, ReadSave(game)!.GetFilledTileCount());
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_a_new_game_starts()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vinto-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The file must be in the folder before the game is created, because it is read during
        // start-up.
        File.WriteAllBytes(Path.Combine(folder, "gamesave.save"), [0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0]);

        using var game = new ClassicGame(folder: folder, expectedErrors: ["could not be read"]);

        Assert.True(game.Gm.isBoardEmpty());
        Assert.Equal((1, 1), (game.NextTile.Number, game.OtherNextTile.Number));
        // The unreadable file is kept under a new name, exactly one copy, so starting a new game
        // does not destroy it.
        Assert.Single(Directory.GetFiles(folder, "gamesave.save.damaged-*"));
        Assert.Contains(game.Host.Log.Recent, l => l.Contains("could not be read"));
    }

    [Fact]
    public void A_restored_target_slot_runs_one_check_that_ends_in_the_game_over_test()
    {
        using var game = new ClassicGame();
        // A next number of 0 in the save must come back as 1. The target slot at (0, 0) makes the
        // restored scene run its check, and with 1 to 16 all different that check finds no merge
        // on a full board and ends the game.
        var save = new Save { TargetSlotRow = 0, TargetSlotCol = 0, NextTileNumber = 0 };
        var n = 1;
        for (var r = 0; r < 4; r++)
            for (var c = 0; c < 4; c++)
                save.TilePlaces[r, c] = n++;
        game.Gm.SetScene(save);
        Assert.Equal((1, 1), (game.NextTile.Number, game.OtherNextTile.Number));
        game.Headless.StepSeconds(0.5f);
        Assert.True(game.Gm.PanelView.gameOverPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(14)]
    [InlineData(8)]
    public void A_game_saved_during_a_merge_is_saved_as_merged(int framesAfterTheCheck)
    {
        using var game = new ClassicGame();
        game.Lay("1 . . .");
        game.SetNextNumber(1);
        game.DragNextTileTo(0, 1);
        game.Headless.StepUntil(() => game.Slot(0, 0).numberTile?.place == Place.MovingToFieldTarget);
        game.Headless.Step(framesAfterTheCheck);
        // Guards the test itself: the merging tile must still be on its old slot, or the save
        // below would not be taken in mid-merge.
        Assert.False(game.Slot(0, 0).IsEmpty);

        var save = game.Gm.CreateSaveGameObject();

        // The save already shows the outcome: the source cell is 0, the target holds 2, and the
        // merged 1 has added its one point.
        Assert.Equal((0, 2), (save.TilePlaces[0, 0], save.TilePlaces[0, 1]));
        Assert.Equal(1, save.Score);
    }
}
