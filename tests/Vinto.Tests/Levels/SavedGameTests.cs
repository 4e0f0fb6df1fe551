/*
 * Plays the Level mode headlessly and checks what is left of a game after leaving it: the save
 * file, the preferences and the state found on the next visit. The tests set up a board through
 * LevelsGame, most of them leave by one route or plant a bad file, and then look at the disk, at
 * the game after Reload, or both. After Reload they read game.Gm again and do not use a manager
 * taken earlier.
 */
using Vinto.Modes.Levels;
using Vinto.Saves;

namespace Vinto.Tests.Levels;

public class SavedGameTests
{
    /// <summary>
    /// Board strings read row by row: x is a locked slot, a dot an empty one. Place counts rows and
    /// columns from 0, so Place(1, 1, 1) shows as the 1 in the second row.
    /// </summary>
    [Fact]
    public void Leaving_for_the_menu_writes_the_game_and_the_next_visit_resumes_its_level_and_stage()
    {
        using var game = new LevelsGame();
        var gm = game.Gm;
        gm.currentLevel = 16;
        gm.RestartCurrentLevel();
        game.Headless.Step(2);
        game.Place(1, 1, 1);
        game.Place(2, 2, 3);
        gm.CoinsForTrashUsage = 300;
        game.Gm.currentStage = 2;

        Vinto.App.SceneFlow.BackToMainMenuFromALM(game.Host);
        var saved = SavedGameFiles.Read<ALMSave>(game.SaveFile, "Vinto", game.Host.Log).Record!;
        Assert.Equal((16, 2, 300), (saved.CurrentLevel, saved.CurrentStage, saved.TrashCoinCount));
        // Locked slots are numbered from 1 along the rows of four, so 1 and 16 are the two x
        // corners of the board string below.
        Assert.Equal([1, 16], saved.LockedTiles);
        Assert.Empty(saved.targetNums);
        // A locked slot is stored as -1 in the grid.
        Assert.Equal(-1, saved.TilePlaces[0, 0]);

        game.Headless.Step(2);
        game.Prefs.SetInt("GameMode", 2);
        game.Reload();
        Assert.Equal((16, 2), (game.Gm.currentLevel, game.Gm.currentStage));
        Assert.Equal("x . . . / . 1 . . / . . 3 . / . . . x", game.Board());
        Assert.Equal(300, game.Gm.CoinsForTrashUsage);
        Assert.True(game.Gm.Targets.targetNumber2Images[1]!.Enabled);
        Assert.Equal("7", game.Gm.Targets.targetNumber2Texts[0]!.Value);
    }

    [Fact]
    public void A_pause_writes_the_game_only_while_the_board_is_short_of_full()
    {
        using var game = new LevelsGame();
        game.Lay("1 2 3 4", "5 6 7 8", "9 10 11 12", "13 14 15 .");
        game.Host.Pause(true);
        Assert.True(File.Exists(game.SaveFile));
        game.Host.Pause(false);
        // Without this delete the first pause's file would still be there, and the last check
        // could not tell whether the second pause wrote one.
        File.Delete(game.SaveFile);
        // The dots leave the fifteen tiles of the first Lay standing: 16 takes the last free slot,
        // and the full board is not written.
        game.Lay(". . . .", ". . . .", ". . . .", ". . . 16");
        game.Host.Pause(true);
        Assert.False(File.Exists(game.SaveFile));
    }

    [Fact]
    public void A_game_over_left_by_closing_the_window_keeps_the_level()
    {
        using var game = new LevelsGame();
        game.Gm.CurrentLevel = 16;
        game.Gm.CurrentStage = 2;
        game.Lay("1 2 3 4", "5 6 7 8", "9 10 11 12", "13 14 15 16");
        game.Gm.GameOver();
        game.Host.Quit();
        Assert.False(File.Exists(game.SaveFile));

        game.Reload();
        // With no save file the level comes back from the preferences: 16 is kept, while stage 2
        // falls back to 1.
        Assert.Equal((16, 1), (game.Gm.currentLevel, game.Gm.currentStage));
        Assert.Equal("x . . . / . . . . / . . . . / . . . x", game.Board());
        Assert.Equal((16, 1), (game.Prefs.GetInt("almCurrentLevel"), game.Prefs.GetInt("almCurrentStage")));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_level_one_starts()
    {
        using var game = new LevelsGame();
        File.WriteAllBytes(game.SaveFile, [0, 1, 2, 3, 4, 5]);
        // Must come before Reload, because the error is logged while the file is being read.
        game.Headless.ExpectError("could not be read");
        game.Reload();
        Assert.Equal((1, 1), (game.Gm.currentLevel, game.Gm.currentStage));
        Assert.Equal(100, game.Gm.CoinsForTrashUsage);
        Assert.Single(Directory.GetFiles(game.Folder, "almgamesave.save.damaged-*"));
    }

    [Fact]
    public void The_easy_catalogue_has_its_own_locked_slots()
    {
        using var game = new LevelsGame(preferences: p => p.SetString("isALMEasyModeUser", "true"));
        game.Gm.currentLevel = 4;
        game.Gm.RestartCurrentLevel();
        game.Headless.Step(2);
        // Level 4 of this catalogue locks slot 1 alone.
        Assert.Equal("x . . . / . . . . / . . . . / . . . .", game.Board());
        Assert.Equal(50, game.Gm.GetALMLevelsCount());
        Assert.True(game.Gm.isALMEasyModeUser);
    }
}
