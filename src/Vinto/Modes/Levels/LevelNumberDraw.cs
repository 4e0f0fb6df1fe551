using Vinto.Board;

namespace Vinto.Modes.Levels;

/// <summary>
/// Level mode's next numbers drawn on the board in play: each draw reads the board's numbers (locked slots as −1)
/// and runs the stage's rule, and the board keeps the memory of its biggest number and the rejection count the
/// rule leaves.
/// </summary>
public sealed class LevelNumberDraw(ALMNumberRules rules)
{
    /// <summary>The next number for the stage stored in "almCurrentStage": odd builds up, even (0 included) works down.</summary>
    public int Next(BoardManager board, int storedStage, ALMLevel level) =>
        On(board, numbers => rules.GetNextNumber(numbers, storedStage, level));

    /// <summary>The building-up rule below <paramref name="max"/>.</summary>
    public int BuildingUp(BoardManager board, int max, int diff) =>
        On(board, numbers => rules.CalculateRandomNormalUnionSmallsUniform(numbers, max, diff));

    /// <summary>The reverse rule between the level's first two targets; a level without a second target builds up.</summary>
    public int Reverse(BoardManager board, ALMLevel level, int diff)
    {
        if (level.TargetOfStage(2) is not { } stage2Target) return BuildingUp(board, board.GetBiggestTileNumber(), diff);
        return On(board, numbers => rules.CalculateRandomNormalUnionSmallsUniformForReverseMechanic(numbers, level.TargetOfStage(1)!.Value, stage2Target, diff));
    }

    /// <summary>The reverse rule's bell-shaped draw between the smallest tile and the previous stage's target.</summary>
    public int ReverseBell(BoardManager board, int previousStageTarget, int currentStageTarget) =>
        On(board, numbers => rules.CalcualteRandomWithNormalDistributionForReverseMechanic(numbers, previousStageTarget, currentStageTarget));

    /// <summary>The smallest tile number, locked tiles not counted; on a board without tiles the last biggest number seen.</summary>
    public int Smallest(BoardManager board) => On(board, numbers => numbers.GetSmallestTileNumber());

    private T On<T>(BoardManager board, Func<ALMBoardNumbers, T> rule)
    {
        var size = BoardManager.Size;
        var cells = new int?[size, size];
        for (var row = 0; row < size; row++)
            for (var col = 0; col < size; col++)
                cells[row, col] = board.AllSlots[row, col]?.numberTile?.Number;
        var numbers = new ALMBoardNumbers(cells, board.lastBiggestTileNumber);
        rules.notInRange = board.notInRange;
        var result = rule(numbers);
        board.notInRange = rules.notInRange;
        board.lastBiggestTileNumber = numbers.LastBiggestTileNumber;
        return result;
    }
}
