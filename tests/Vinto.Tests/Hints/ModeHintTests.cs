/*
 * Checks that the idle hint also obeys the rules of the time challenge and of level mode: their
 * panels, locked slots and stages. Each test turns hints on, lays a board, sets the next tile and
 * waits past the idle time. Where no ring is expected, the wait is a flat 20 seconds, which must
 * exceed that idle time.
 */
using Vinto.Tests.Levels;
using Vinto.Tests.TimeChallenge;

namespace Vinto.Tests.Hints;

public class ModeHintTests
{
    private const float PastIdle = Vinto.Board.Hints.SlotHint.DefaultIdleSeconds + 0.5f;

    [Fact]
    public void Time_challenge_lights_the_cascade_slot_while_the_clock_runs_and_not_behind_its_pause_panel()
    {
        using var game = new TimeChallengeGame(preferences: HintProbe.TurnOn);
        // Plenty of time on the clock, so the challenge cannot run out during the idle wait.
        game.Tcm.currentTime = 1000;
        game.Lay("2 3 . .", ". 4 . .", ". . . .", ". . . 2");
        game.SetNextNumber(2);
        var hint = HintProbe.Of(game.Host);

        game.Headless.StepSeconds(PastIdle);
        Assert.Equal((1, 0), hint.HintedSlot);

        game.Tcm.OpenMenuPanel();
        game.Headless.Step();
        Assert.False(hint.Shown);
    }

    [Fact]
    public void Level_mode_never_lights_a_locked_slot_and_follows_its_own_neighbours()
    {
        using var game = new LevelsGame(preferences: HintProbe.TurnOn);
        // The only free cell next to the 2 is (1,1); every other one is locked or holds a tile.
        game.Lay("x 2 x .", "3 . x .", "x x x .", ". . . .");
        game.NextTile.Number = 2;
        var hint = HintProbe.Of(game.Host);

        game.Headless.StepSeconds(PastIdle);

        Assert.Equal((1, 1), hint.HintedSlot);
        // The hint tries out placements to compare them; the real board must come through
        // untouched.
        Assert.Equal("x 2 x . / 3 . x . / x x x . / . . . .", game.Board());
    }

    [Fact]
    public void Level_mode_hints_the_reverse_stage_downwards_and_past_the_catalogue_plays_the_endless_stage()
    {
        using var game = new LevelsGame(preferences: HintProbe.TurnOn);
        game.Gm.currentStage = 2;
        // Lowering, a 4 at (0,1) merges the 4 and then the 3; raising, (2,2) or (3,3) would merge the 4 and the 5.
        game.Lay("4 . 3 .", "9 8 7 .", ". . . 5", ". . 4 .");
        game.NextTile.Number = 4;
        var hint = HintProbe.Of(game.Host);

        game.Headless.StepSeconds(PastIdle);

        Assert.Equal((0, 1), hint.HintedSlot);
        // The level decides before the stage does: currentStage is still 2 here, yet level 51
        // plays the endless stage, which builds up.
        game.Gm.currentLevel = 51;
        Assert.Same(Vinto.BoardModel.EndlessStage.BuildUp, game.Gm.StageInPlay);
    }

    [Fact]
    public void Level_mode_shows_nothing_where_only_locked_tiles_surround_the_free_slots()
    {
        using var game = new LevelsGame(preferences: HintProbe.TurnOn);
        game.Lay("x x x x", "x . x x", "x x x x", "x x x .");
        // Both free slots, (1,1) and (3,3), touch nothing but locked ones, and these must not
        // count as equal to a 1.
        game.NextTile.Number = 1;

        game.Headless.StepSeconds(20);

        Assert.False(HintProbe.Of(game.Host).Shown);
    }

    [Fact]
    public void Level_mode_tutorial_pages_cover_the_board_and_keep_the_ring_away()
    {
        using var game = new LevelsGame(preferences: HintProbe.TurnOn, tutorialShown: false);
        Assert.True(game.Gm.ALMTutorialPanel!.ActiveInHierarchy);
        // With the next tile also a 2, this board would offer a merge, so only the tutorial panel
        // can hold the ring back.
        game.Lay("2 . . .");
        game.NextTile.Number = 2;

        game.Headless.StepSeconds(20);

        Assert.False(HintProbe.Of(game.Host).Shown);
    }
}
