using Vinto.Board;
using Vinto.Sim;

namespace Vinto.Balancing;

/// <summary>The live board as the strategies see it: a <see cref="SimBoard"/> (0 empty, −1 locked) and the next numbers.</summary>
public static class BoardSnapshot
{
    /// <summary>The board's numbers, or null when the manager has built no board (it is not the mode in play).</summary>
    public static SimBoard? Of(BoardManager manager)
    {
        if (manager.AllSlots[0, 0] is null) return null;
        var board = new SimBoard();
        for (var row = 0; row < SimBoard.Side; row++)
            for (var col = 0; col < SimBoard.Side; col++)
                board[row, col] = manager.AllSlots[row, col]?.numberTile?.Number ?? 0;
        return board;
    }

    public static (int Next, int Other) NextNumbers(BoardManager manager) =>
        (manager.GetNextTile()?.Number ?? 0, manager.GetOtherNextTile()?.Number ?? 0);
}
