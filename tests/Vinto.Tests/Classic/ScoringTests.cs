/*
 * Checks what merging earns: score, level progress, the level-up and booster panels, coins, the
 * global rank and the biggest number. Most tests set the level bar or score just short of a
 * threshold, cause one merge or one score write, and read the manager and the preferences. Panels
 * and coins arrive later than the event that causes them, so those tests step further frames
 * before reading.
 */
using Vinto.Board;
using Vinto.Modes.Classic;
using Vinto.Scenes;
using Vinto.Tests.Support;

namespace Vinto.Tests.Classic;

public class ScoringTests
{
    [Fact]
    public void Each_merged_tile_writes_the_score_once_and_moves_the_level_bar_one_step()
    {
        using var game = new ClassicGame();
        game.Lay("4 4 . .", "4 . . .");
        // The placed 4 takes in three neighbours: 3 x 4 = 12 points and three steps on the bar.
        game.Place(1, 1, 4);

        Assert.Equal(12, game.Gm.Score);
        Assert.Equal(3, game.Gm.LevelView.levelSlider!.Value);
        Assert.Equal(12, game.Prefs.GetInt("highScore"));
        Assert.Equal("12", game.Gm.highscoreText!.Value);
    }

    [Fact]
    public void The_tenth_step_of_a_ten_step_bar_raises_the_level_once_and_empties_the_bar()
    {
        using var game = new ClassicGame();
        game.Gm.LevelView.levelSlider!.MaxValue = 10;
        // Three merges start from 8 of 10: the first gives 9, the second fills the bar and raises
        // the level, and the third counts on the emptied bar, leaving 1.
        game.Gm.LevelView.levelSlider.Value = 8;
        game.Lay("3 3 3 .", ". . . .");
        game.Place(1, 1, 3);

        Assert.Equal(2, game.Gm.currentLevel);
        Assert.Equal(1, game.Gm.LevelView.levelSlider.Value);
        Assert.Equal(("2", "3"), (game.Gm.LevelView.currentLevelText!.Value, game.Gm.LevelView.nextLevelText!.Value));
    }

    [Fact]
    public void The_level_up_panel_waits_for_the_cascade_and_praises_in_turn()
    {
        using var game = new ClassicGame();
        game.Gm.LevelView.levelSlider!.Value = ClassicHud.LevelBarMaximum - 1;
        // The 2 dropped beside the 2 becomes a 3, which then merges with the 3 on its right. The
        // bar lacks one step, so the level rises at the first merge while the second is still to
        // come, and the panel must wait for it.
        game.Lay("2 . 3 .");
        game.SetNextNumber(2);
        game.DragNextTileTo(0, 1);
        game.Headless.StepUntil(() => game.Gm.currentLevel == 2);
        Assert.False(game.Gm.LevelView.levelUpPanel!.ActiveSelf);

        game.Settle();
        game.Headless.StepSeconds(0.3f);
        Assert.True(game.Gm.LevelView.levelUpPanel.ActiveSelf);
        Assert.Equal("Excellent", game.Gm.LevelView.levelUpPanelText!.Value);
        Assert.Equal("2", game.Gm.LevelView.levelUpPanelNewLevelText!.Value);
        Assert.Equal(1, game.Gm.levelUpPanelStringIndex);
        Assert.Contains("level_up_sound", game.Audio.Played);
    }

    [Fact]
    public void The_praise_words_go_round_and_start_again_after_the_eighth()
    {
        var progress = new LevelProgress();
        var praised = new List<int>();
        for (var level = 2; level <= 10; level++)
        {
            // The index is read before each level-up. Levels 2 to 10 are nine readings, so the
            // last one shows the return to 0 after eight words.
            praised.Add(progress.PraiseIndex);
            progress.ShowLevelUp(level);
        }
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 0], praised);
    }

    [Fact]
    public void Reaching_a_booster_level_shows_the_booster_panel_instead()
    {
        using var game = new ClassicGame();
        // Level 5 unlocks a booster, so one merge on a bar that lacks one step must open the
        // unlock panel. The praise index stays at 0, which keeps the next ordinary level-up on the
        // first word.
        game.Gm.currentLevel = 4;
        game.Gm.LevelView.levelSlider!.Value = ClassicHud.LevelBarMaximum - 1;
        game.Lay("6 . . .");
        game.Place(0, 1, 6);
        game.Headless.StepSeconds(0.3f);

        Assert.Equal(5, game.Gm.currentLevel);
        Assert.True(game.Gm.LevelView.boosterUnlockedPanel!.ActiveSelf);
        Assert.False(game.Gm.LevelView.levelUpPanel!.ActiveSelf);
        Assert.Equal(0, game.Gm.levelUpPanelStringIndex);
        // It names what the level unlocked: the first booster, and what it does.
        Assert.Equal(("Tidy up", "Removes the two smallest tiles."), (game.Gm.LevelView.boosterUnlockedPanelNameText!.Value, game.Gm.LevelView.boosterUnlockedPanelExplanationText!.Value));
    }

    [Fact]
    public void Coins_come_in_steps_of_one_hundred_points()
    {
        using var game = new ClassicGame();
        var gm = game.Gm;
        gm.SetScoreDirectly(10000);
        // The remainder is set after the score, just below a hundred: 95 + 8 = 103 pays one step
        // and carries 3 over.
        gm.partialGainedScore = 95;

        gm.Score = 10008;
        Assert.Equal(3, gm.partialGainedScore);
        // Coins are credited when their animation ends, so the balance is read only after 1.2
        // seconds.
        game.Headless.StepSeconds(1.2f);
        Assert.Equal(10, game.Prefs.GetInt("coins"));

        // The divisor follows the score before the write: 10008 pays 5 coins, above 20000 it pays 4.
        gm.partialGainedScore = 99;
        gm.Score = 25000;
        game.Headless.StepSeconds(1.2f);
        Assert.Equal(10 + 5, game.Prefs.GetInt("coins"));
        // One score write pays for one step only. 99 + 14992 holds many hundreds, yet 5 coins are
        // paid and the rest stays in the counter.
        Assert.True(gm.partialGainedScore >= 100);

        gm.partialGainedScore = 99;
        // One point lifts 99 to exactly 100, which is enough for a step.
        gm.Score = 25001;
        game.Headless.StepSeconds(1.2f);
        Assert.Equal(10 + 5 + 4, game.Prefs.GetInt("coins"));
    }

    [Theory]
    [InlineData(1, 99)]
    [InlineData(2, 98)]
    [InlineData(5, 94)]
    [InlineData(10, 84)]
    [InlineData(20, 59)]
    [InlineData(30, 31)]
    [InlineData(39, 4)]
    [InlineData(40, 1)]
    [InlineData(77, 1)]
    [InlineData(78, 1)]
    public void The_global_rank_falls_with_the_level(int level, int rank)
    {
        // The rank falls to 1 by level 40 and stays there up to 78, the maximum passed in, without
        // reaching 0.
        Assert.Equal(rank, GameManager.GlobalRank(level, 78, 1.5));
    }

    [Fact]
    public void The_biggest_number_ever_is_kept()
    {
        using var game = new ClassicGame(preferences: p => p.SetInt("highestNumber", 9));
        game.Lay("7 . . .");
        // A board whose biggest tile is 7 must not lower the stored 9; only the 12 laid afterwards
        // replaces it.
        game.Gm.StoreHighestNumber();
        Assert.Equal(9, game.Prefs.GetInt("highestNumber"));
        game.Lay(". 12 . .");
        game.Gm.StoreHighestNumber();
        Assert.Equal(12, game.Prefs.GetInt("highestNumber"));
    }
}
