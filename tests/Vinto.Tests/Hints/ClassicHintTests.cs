/*
 * Plays the Classic board headless and checks when the idle hint ring appears, where it lies and
 * what takes it away. Most tests start from WithCascade, whose best slot for the next tile is
 * (1,0), and let time pass with StepSeconds around SlotHint.DefaultIdleSeconds. HintProbe turns
 * the setting on before the game starts and finds the SlotHint in the scene. Half a second on
 * either side of the idle time keeps the checks clear of the exact frame in which the ring lights.
 */
using System.Numerics;
using Vinto.Board;
using Vinto.Board.Hints;
using Vinto.BoardModel;
using Vinto.Engine;
using Vinto.Tests.Support;

namespace Vinto.Tests.Hints;

public class ClassicHintTests
{
    /// <summary>A placed 2 at (1,0) cascades three times; by the lone 2 at (3,3) it merges once.</summary>
    private static readonly string[] Cascade = ["2 3 . .", ". 4 . .", ". . . .", ". . . 2"];

    /// <summary>
    /// Diagonal slots count as neighbours, and the cascade depends on it: the 2 placed at (1,0)
    /// merges with (0,0) to a 3, that with the diagonal (0,1) to a 4, and that with (1,1) to a 5.
    /// With hintsOn false the preference is not written at all, so the default applies.
    /// </summary>
    private static ClassicGame WithCascade(bool hintsOn = true)
    {
        var game = new ClassicGame(preferences: hintsOn ? HintProbe.TurnOn : null);
        game.Lay(Cascade);
        game.SetNextNumber(2);
        return game;
    }

    /// <summary>
    /// Drops Z, because the ring and a slot need to match only on the board plane, not in depth.
    /// </summary>
    private static Vector2 Centre(Transform t) => new(t.Position.X, t.Position.Y);

    [Fact]
    public void Off_by_default_nothing_shows_however_long_the_board_waits()
    {
        using var game = WithCascade(hintsOn: false);
        var hint = HintProbe.Of(game.Host);

        game.Headless.StepSeconds(30);

        Assert.False(game.Prefs.HasKey("hintsSetting"));
        Assert.False(hint.Shown);
        // The ring exists in the scene even with hints off; it is merely inactive.
        Assert.False(hint.ring!.ActiveSelf);
    }

    [Fact]
    public void After_the_idle_time_the_ring_lights_the_slot_the_strategy_chooses_and_nothing_is_placed()
    {
        using var game = WithCascade();
        var hint = HintProbe.Of(game.Host);
        var next = game.NextTile;
        var before = game.Board();

        game.Headless.StepSeconds(SlotHint.DefaultIdleSeconds - 0.5f);
        Assert.False(hint.Shown);

        game.Headless.StepSeconds(1);
        // The strategy is asked directly with the same board and tiles the game has, then pinned
        // to (1,0), so the test fails if either the strategy or the way the game calls it changes.
        var expected = new MostMergesStrategy(new GreedyStrategy()).ChooseCell(HintProbe.Board(Cascade), 2, game.OtherNextTile.Number, EndlessStage.BuildUp);
        Assert.Equal(LiveBoard.Cell(1, 0), expected);
        Assert.Equal((1, 0), hint.HintedSlot);
        Assert.True(hint.ring!.ActiveInHierarchy);
        Assert.Equal(Centre(game.Slot(1, 0).Transform), Centre(hint.ring.Transform));

        // A long further wait shows that the hint neither wanders nor plays the move: the board
        // and the next tile are the same as before it lit.
        game.Headless.StepSeconds(60);
        Assert.Equal((1, 0), hint.HintedSlot);
        Assert.Equal(before, game.Board());
        Assert.Same(next, game.NextTile);
        Assert.Equal(Vinto.Board.Place.NextTileFirst, next.place);
    }

    [Fact]
    public void The_ring_pulses_between_soft_and_bright()
    {
        using var game = WithCascade();
        var hint = HintProbe.Of(game.Host);
        game.Headless.StepSeconds(SlotHint.DefaultIdleSeconds + 0.5f);

        // Sampling every frame catches both ends of the pulse. The lower bound matters too: the
        // ring dims but never fades out.
        var alphas = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            game.Headless.Step();
            alphas.Add(hint.ringGroup!.Alpha);
        }

        Assert.InRange(alphas.Min(), 0.5f, 0.7f);
        Assert.InRange(alphas.Max(), 0.95f, 1f);
    }

    /// <summary>
    /// The ways a player can show to be present. FullscreenKey stands for a key that has nothing to
    /// do with the board.
    /// </summary>
    public enum Input { PointerDown, PointerMove, DragAndPutBack, ArrowKey, FullscreenKey }

    [Theory]
    [InlineData(Input.PointerDown)]
    [InlineData(Input.PointerMove)]
    [InlineData(Input.DragAndPutBack)]
    [InlineData(Input.ArrowKey)]
    [InlineData(Input.FullscreenKey)]
    public void Any_input_hides_the_ring_at_once_and_the_idle_time_starts_again(Input input)
    {
        using var game = WithCascade();
        var hint = HintProbe.Of(game.Host);
        game.Headless.StepSeconds(SlotHint.DefaultIdleSeconds + 0.5f);
        Assert.True(hint.Shown);
        var tile = Centre(game.NextTile.Transform);
        var before = game.Board();

        switch (input)
        {
            case Input.PointerDown:
                // Checked while the button is still held, so hiding cannot depend on the release.
                game.Headless.PointerDown();
                game.Headless.Step();
                Assert.False(hint.Shown);
                game.Headless.PointerUp();
                break;
            case Input.PointerMove:
                game.Headless.PointerMoveTo(new Vector2(30, 30));
                break;
            case Input.DragAndPutBack:
                // The tile is picked up and let go away from the slots, so it returns and the
                // board stays as it was; the ring has to be gone already during the drag.
                game.Headless.PointerMoveTo(tile);
                game.Headless.PointerDown();
                game.Headless.Step();
                // Downwards, so that the tile hanging above the pointer stays clear of the board.
                game.Headless.PointerMoveTo(tile - new Vector2(0, 80));
                game.Headless.Step();
                Assert.False(hint.Shown);
                game.Headless.PointerUp();
                break;
            case Input.ArrowKey:
                game.Headless.PressKey(Key.Up);
                break;
            case Input.FullscreenKey:
                game.Headless.PressKey(Key.Fullscreen);
                break;
        }
        game.Headless.Step();
        Assert.False(hint.Shown);
        Assert.Equal(before, game.Board());

        // If the input had only hidden the ring without restarting the count, it would be back
        // within this wait.
        game.Headless.StepSeconds(SlotHint.DefaultIdleSeconds - 0.5f);
        Assert.False(hint.Shown);
        game.Headless.StepSeconds(1);
        Assert.Equal((1, 0), hint.HintedSlot);
        Assert.Null(game.Slot(1, 0).numberTile);
    }

    [Fact]
    public void A_placement_hides_the_ring_and_the_next_hint_follows_the_new_board()
    {
        using var game = WithCascade();
        var hint = HintProbe.Of(game.Host);
        game.Headless.StepSeconds(SlotHint.DefaultIdleSeconds + 0.5f);

        game.Place(1, 0, 2);
        Assert.False(hint.Shown);
        Assert.Equal(5, game.Slot(1, 0).numberTile?.Number);

        // The cascade left a 5 at (1,0) and the lone 2 at (3,3): a 2 now merges only next to that one.
        game.SetNextNumber(2);
        game.Headless.StepSeconds(SlotHint.DefaultIdleSeconds + 0.5f);
        Assert.True(hint.HintedSlot is (2, 2) or (2, 3) or (3, 2), $"hinted {hint.HintedSlot}");
    }

    [Fact]
    public void A_board_that_changes_untouched_is_asked_again_and_the_ring_never_stays_on_a_filled_slot()
    {
        using var game = WithCascade();
        var hint = HintProbe.Of(game.Host);
        game.Headless.StepSeconds(SlotHint.DefaultIdleSeconds + 0.5f);
        Assert.Equal((1, 0), hint.HintedSlot);

        // As a restore or a reward would: a tile appears in the lit slot with no input.
        game.Lay(". . . .", "9 . . .");
        game.Headless.Step();

        Assert.True(hint.HintedSlot is (2, 2) or (2, 3) or (3, 2), $"hinted {hint.HintedSlot}");
        var (row, col) = hint.HintedSlot!.Value;
        Assert.Equal(Centre(game.Slot(row, col).Transform), Centre(hint.ring!.Transform));
    }

    public static TheoryData<string[]> NoMerge => new()
    {
        // Full: nowhere to put the tile.
        { ["1 3 5 7", "9 11 13 15", "17 19 21 23", "25 27 29 31"] },
        // One free slot, but nothing there equals the next tile.
        { ["1 3 5 7", "9 11 13 15", "17 19 21 23", "25 27 29 ."] },
    };

    [Theory]
    [MemberData(nameof(NoMerge))]
    public void A_board_where_the_tile_merges_nowhere_shows_no_hint(string[] rows)
    {
        using var game = new ClassicGame(preferences: HintProbe.TurnOn);
        game.Lay(rows);
        game.SetNextNumber(2);

        // This wait has to stay longer than SlotHint.DefaultIdleSeconds, or the missing hint would
        // prove nothing.
        game.Headless.StepSeconds(20);

        Assert.False(HintProbe.Of(game.Host).Shown);
    }

    [Fact]
    public void An_open_panel_keeps_the_ring_away_and_closes_it_when_it_opens()
    {
        using var game = WithCascade();
        var hint = HintProbe.Of(game.Host);
        // The panel is open from the start, so the idle time passes behind it without lighting the
        // ring. After closing, a full idle wait brings it, and opening the panel again removes it
        // in one step.
        game.Gm.OpenMenuPanel();
        game.Headless.StepSeconds(20);
        Assert.False(hint.Shown);

        game.Gm.CloseAllPanels();
        game.Headless.StepSeconds(SlotHint.DefaultIdleSeconds + 0.5f);
        Assert.True(hint.Shown);

        game.Gm.OpenMenuPanel();
        game.Headless.Step();
        Assert.False(hint.Shown);
    }

    [Fact]
    public void The_tutorial_gets_no_hint()
    {
        using var game = new ClassicGame(preferences: p =>
        {
            // Hints are turned on as well, so that the tutorial is the only reason for the ring to
            // stay away.
            HintProbe.TurnOn(p);
            p.SetInt("isTutorialShown", 0);
        });
        Assert.True(game.Gm.isTutorialMode);

        game.Headless.StepSeconds(20);

        Assert.False(HintProbe.Of(game.Host).Shown);
    }
}
