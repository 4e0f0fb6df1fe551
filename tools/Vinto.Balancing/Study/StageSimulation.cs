using Vinto.BoardModel;
using Vinto.Engine;
using Vinto.Modes.Levels;

namespace Vinto.Balancing.Study;

/// <summary>
/// Plays a stage with the game's rules: the strategy places the next tile, the other next tile moves up and a new
/// one is drawn (from the board with the placed tile, before its cascade, as the game draws it), then the cascade
/// runs. The stage ends when a merge step reaches its target, or fails when a settled board has no empty slot.
/// No trash and no boosters are used.
/// </summary>
public sealed class StageSimulation
{
    private readonly ALMNumberRules _rules;
    private readonly IPlacementStrategy _strategy;
    private readonly int _maxMoves;

    public StageSimulation(ALMNumberRules rules, IPlacementStrategy strategy, int maxMoves = 5000)
    {
        _rules = rules;
        _strategy = strategy;
        _maxMoves = maxMoves;
    }

    /// <summary>The stage's first board; the tile kept from the stage before lands in a random free cell.</summary>
    public static StageRun Start(ALMLevel level, SimStage stage, RandomSource random)
    {
        var board = new SimBoard();
        var (next, other) = stage.Prepare(board, free => free[random.Range(0, free.Count)]);
        return new StageRun(level, stage, board, next, other);
    }

    /// <summary>Plays on until the stage ends, or until <paramref name="pauseWhen"/> holds for a settled board.</summary>
    public StageOutcome Play(StageRun run, Func<StageRun, bool>? pauseWhen = null)
    {
        var stage = run.Stage;
        var board = run.Board;
        while (run.Moves < _maxMoves)
        {
            var cell = _strategy.ChooseCell(board, run.Next, run.Other, stage);
            if (cell < 0) return Outcome(run, false);
            board[cell] = run.Next;
            run.Moves++;
            var drawn = Draw(run);
            board.Cascade(cell, stage.Step, stage.IsReached, out var reached);
            run.Best = stage.Step > 0 ? Math.Max(run.Best, board.Biggest()) : Math.Min(run.Best, board.Smallest());
            if (reached) return Outcome(run, true);
            if (board.IsFull) return Outcome(run, false);
            (run.Next, run.Other) = (run.Other, drawn);
            if (pauseWhen?.Invoke(run) == true) return Outcome(run, false, paused: true);
        }
        return Outcome(run, false);
    }

    public static ALMBoardNumbers ToNumbers(SimBoard board, int lastBiggest)
    {
        var cells = new int?[SimBoard.Side, SimBoard.Side];
        for (var row = 0; row < SimBoard.Side; row++)
            for (var col = 0; col < SimBoard.Side; col++)
                cells[row, col] = board[row, col] == 0 ? null : board[row, col];
        return new ALMBoardNumbers(cells, lastBiggest);
    }

    /// <summary>Draws until the number is at least 1, as the game makes the other next tile.</summary>
    private int Draw(StageRun run)
    {
        var candidate = _rules as CandidateNumberRules;
        var fallbacks = candidate?.FallbackCalls ?? 0;
        var drawn = 0;
        while (drawn < 1)
        {
            var numbers = ToNumbers(run.Board, run.LastBiggest);
            drawn = _rules.GetNextNumber(numbers, run.Stage.Stage, run.Level);
            run.LastBiggest = numbers.LastBiggestTileNumber;
            run.Draws++;
        }
        run.FallbackDraws += (candidate?.FallbackCalls ?? 0) - fallbacks;
        return drawn;
    }

    private static StageOutcome Outcome(StageRun run, bool finished, bool paused = false) =>
        new(finished, paused, run.Moves, run.Progress, run.Draws, run.FallbackDraws);
}
