using Vinto.BoardModel;

namespace Vinto.Board;

/// <summary>Copies a mode's live board into the board model: what the bot and the hint decide on.</summary>
public static class LiveBoard
{
    /// <summary>The board's numbers, or null when the manager has built no board (it is not the mode in play).</summary>
    public static SimBoard? Of(BoardManager manager)
    {
        if (manager.AllSlots[0, 0] is null) return null;
        var board = new SimBoard();
        Fill(board, manager);
        return board;
    }

    /// <summary>
    /// Each slot's number, 0 for an empty slot; a locked slot holds −1 in both models, and a slot not yet built
    /// counts as locked so that nothing points at it.
    /// </summary>
    public static void Fill(SimBoard board, BoardManager manager)
    {
        for (var row = 0; row < BoardManager.Size; row++)
            for (var col = 0; col < BoardManager.Size; col++)
                board[row, col] = manager.AllSlots[row, col] is { } slot ? slot.numberTile?.Number ?? 0 : SimBoard.Locked;
    }

    public static (int Next, int Other) NextNumbers(BoardManager manager) =>
        (manager.GetNextTile()?.Number ?? 0, manager.GetOtherNextTile()?.Number ?? 0);

    public static int Cell(int row, int col) => row * SimBoard.Side + col;
}
