/*
 * Checks what a Time-challenge game writes to its save file and what a later visit makes of it.
 * Some tests save and restore on one manager through SaveGameToFile and SetScene; others leave for
 * the menu and call Reload, or put a file in a folder before the game opens on it. A running game
 * must come back paused with its board, score and time, while an ended or unreadable one must give
 * way to a new game. Reload replaces the manager, so game.Tcm is read again after it.
 */
using Vinto.App;
using Vinto.Board;
using Vinto.Modes.TimeChallenge;
using Vinto.Saves;

namespace Vinto.Tests.TimeChallenge;

public class SavedGameTests
{
    /// <summary>
    /// Throws when the file cannot be read, so a test stops with a clear message instead of
    /// comparing an empty save.
    /// </summary>
    private static TCMSave ReadSave(TimeChallengeGame game) =>
        SavedGameFiles.TryRead<TCMSave>(game.Tcm.SaveFilePath, "Vinto", game.Host.Log, out var save)
            ? save
            : throw new InvalidOperationException("No saved Time-challenge game.");

    /// <summary>
    /// Each call makes a folder with a new random name, so tests that prepare a save file cannot
    /// meet each other's.
    /// </summary>
    private static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vinto-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    [Fact]
    public void The_file_holds_the_running_game_and_a_restore_puts_it_back()
    {
        using var game = new TimeChallengeGame();
        var tcm = game.Tcm;
        game.Lay("5 . . 2", ". 7 . .");
        // The last tile goes through Place rather than Lay, which makes row 3, column 3 the target
        // slot that the save must record.
        game.Place(3, 3, 3);
        tcm.CoinsForTrashUsage = 300;
        tcm.currentLevel = 4;
        tcm.LevelView.levelSlider!.Value = 5;
        tcm.isExtra60SecondsUsed = true;
        game.Host.Singletons.Get<Vinto.Economy.BoosterController>()!.boostLastUsedLevels = [2, 0, 3];
        // Set last, with no frame between this and the save, so the exact value 42.25 can be
        // expected in the file.
        tcm.CurrentTime = 42.25f;
        tcm.SaveGameToFile();

        var save = ReadSave(game);
        Assert.Equal(game.Folder + "/tcmgamesave.save", tcm.SaveFilePath);
        Assert.Equal((5, 2, 7, 3), (save.TilePlaces[0, 0], save.TilePlaces[0, 3], save.TilePlaces[1, 1], save.TilePlaces[3, 3]));
        Assert.Equal(4, save.GetFilledTileCount());
        Assert.Equal((42.25f, 4, 5, 300), (save.SecondsLeft, save.CurrentLevel, save.LevelSliderValue, save.TrashCoinCount));
        Assert.Equal((true, false), (save.isExtra60SecondsUsed, save.isEndTilesRemoved));
        Assert.Equal((2, 0, 3), (save.Booster0LastUsedLevel, save.Booster1LastUsedLevel, save.Booster2LastUsedLevel));
        Assert.Equal((3, 3), (save.TargetSlotRow, save.TargetSlotCol));
        Assert.Equal((game.NextTile.Number, game.OtherNextTile.Number), (save.NextTileNumber, save.OtherNextTileNumber));

        // The board is emptied first, so the tiles seen afterwards can only come from the save.
        tcm.ClearAllNumberTiles();
        tcm.SetScene(save);
        // The restored tiles may need frames to come to rest. Those frames must not cost time,
        // since the clock is compared with exactly 42.25 below.
        game.Headless.StepUntil(() => tcm.gameState == GameState.None && !tcm.AreThereMovingTiles());
        // The save writes 0 for an empty cell where the board gives null, so the zeros are turned
        // into nulls before comparing.
        Assert.Equal(save.TilePlaces.Cast<int>().Select(n => n == 0 ? (int?)null : n), game.Board().Cast<int?>());
        Assert.Equal((42.25f, 4, 300, true), (tcm.currentTime, tcm.currentLevel, tcm.CoinsForTrashUsage, tcm.isExtra60SecondsUsed));
        Assert.Same(tcm.AllSlots[3, 3], tcm.targetSlot);
    }

    [Fact]
    public void A_game_left_with_37_and_a_half_seconds_comes_back_paused_and_resumes_from_there()
    {
        using var game = new TimeChallengeGame();
        game.Lay("6 . . .", ". 4 . .");
        game.Place(3, 0, 2);
        var board = game.Board();
        var score = game.Tcm.TcmScore;
        game.Tcm.CurrentTime = 37.5f;
        // Nothing is saved by hand here: leaving for the menu has to write the file.
        SceneFlow.BactToMainMenuFromTCM(game.Host);
        game.Reload();

        var tcm = game.Tcm;
        // Two seconds pass behind the pause panel to show that the clock waits for the player.
        game.Headless.StepSeconds(2);
        Assert.True(game.Shown(tcm.tcmPausePanel));
        Assert.False(game.Shown(tcm.tcmStartingPanel));
        Assert.False(tcm.timerActive);
        Assert.Equal(37.5f, tcm.currentTime);
        // The half second is dropped, not rounded, on both the clock and the panel.
        Assert.Equal("00:37", tcm.currentTimeText!.Value);
        Assert.Equal("00:37", game.Widget("TimeLeft").GetComponent<Vinto.Engine.Text>()!.Value);
        Assert.Equal(board, game.Board());
        Assert.Equal(score, tcm.TcmScore);

        game.Begin();
        game.Headless.StepSeconds(1);
        Assert.Equal(36.5f, tcm.currentTime, 0.05f);
    }

    [Fact]
    public void A_saved_game_with_no_time_left_gives_way_to_a_new_game()
    {
        var folder = NewFolder();
        // The time is just below zero, as when the last frame takes more than was left. The other
        // values differ from a new game's, so any that leaked through would show.
        var old = new TCMSave { SecondsLeft = -0.02f, Score = 900, CurrentLevel = 6, TrashCoinCount = 500 };
        old.TilePlaces[2, 2] = 9;
        SavedGameFiles.Write(Path.Combine(folder, "tcmgamesave.save"), old, "Vinto");

        // Begin is left out because it would close the panel checked below and start the clock.
        using var game = new TimeChallengeGame(folder: folder, begin: false);
        var tcm = game.Tcm;
        Assert.Contains(game.Host.Log.Recent, line => line == "Game time has ended previous session");
        Assert.True(tcm.isBoardEmpty());
        Assert.Equal((100f, 0, 1, 100), (tcm.currentTime, tcm.TcmScore, tcm.currentLevel, tcm.CoinsForTrashUsage));
        // Here the pause panel covers the new game, whereas a damaged file leads to the start
        // panel.
        Assert.True(game.Shown(tcm.tcmPausePanel));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_a_new_game_starts_behind_the_start_panel()
    {
        var folder = NewFolder();
        File.WriteAllBytes(Path.Combine(folder, "tcmgamesave.save"), [0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0]);

        using var game = new TimeChallengeGame(folder: folder, begin: false, expectedErrors: ["could not be read"]);

        Assert.True(game.Tcm.isBoardEmpty());
        Assert.Equal(100f, game.Tcm.currentTime);
        Assert.True(game.Shown(game.Tcm.tcmStartingPanel));
        // Exactly one renamed copy must remain in the folder, so the damaged bytes are not lost.
        Assert.Single(Directory.GetFiles(folder, "tcmgamesave.save.damaged-*"));
    }

    [Fact]
    public void A_record_without_a_next_number_gets_the_pair_one_and_one()
    {
        using var game = new TimeChallengeGame();
        // A next number of 0 discards the whole pair: the 7 is not kept either.
        game.Tcm.SetScene(new TCMSave { SecondsLeft = 50, NextTileNumber = 0, OtherNextTileNumber = 7 });
        Assert.Equal((1, 1), (game.NextTile.Number, game.OtherNextTile.Number));
    }

    [Fact]
    public void The_used_continue_survives_a_resume_and_a_booster_after_it()
    {
        using var game = new TimeChallengeGame();
        game.Lay("1 2 3 4", "5 6 7 8", "9 10 11 12", "13 14 15 .");
        // The 16 lies beside 12 and 15, so nothing joins and the board is full.
        game.Place(3, 3, 16);
        Assert.True(game.Shown(game.Tcm.PanelView.gameOverPanel));
        // The reward is called directly, without a video, and leaves 16 - 5 = 11 tiles.
        game.Tcm.RewardRemoveSmallestFiveTiles();
        game.Headless.Step();
        Assert.Equal(11, game.Board().Cast<int?>().Count(n => n is not null));
        SceneFlow.BactToMainMenuFromTCM(game.Host);
        game.Reload();
        game.Begin();

        Assert.True(game.Tcm.isEndTilesRemoved);
        Assert.True(game.Tcm.IsEndTilesRomoved);
        // This reward also removes tiles, but it must not clear the mark of the used continue or
        // stop the clock.
        game.Tcm.RewardRemoveSmallestTwoTiles();
        Assert.True(game.Tcm.isEndTilesRemoved);
        Assert.True(game.Tcm.timerActive);
    }

    [Fact]
    public void A_full_board_left_for_the_menu_has_ended_and_does_not_come_back_to_end_again()
    {
        using var game = new TimeChallengeGame();
        game.Lay("1 2 3 4", "5 6 7 8", "9 10 11 12", "13 14 15 .");
        game.Place(3, 3, 16);
        Assert.True(game.Shown(game.Tcm.PanelView.gameOverPanel));
        SceneFlow.BactToMainMenuFromTCM(game.Host);
        game.Reload();

        var tcm = game.Tcm;
        // Thirty frames give a full board, had it been restored, time to end again. The count of 1
        // below confirms that it did not.
        game.Headless.Step(30);
        Assert.False(game.Shown(tcm.PanelView.gameOverPanel));
        Assert.True(tcm.isBoardEmpty());
        Assert.Equal(1, game.Prefs.GetInt("PlayGamesCount"));
    }
}
